using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Places a room's decoration as sprites under a "Decor" child, the depth band's pieces for those it swaps; flames flicker through the room's scenery animation.</summary>
public static class RoomDecorator
{
    public static void AddDecor(SceneObject room, RoomFile file, SceneryAnimation scenery, DepthBand band)
    {
        SceneObject? holder = null;
        for (int y = 0; y < file.height; y++)
            for (int x = 0; x < file.width; x++)
            {
                var glyph = file.Glyph(x, y);
                if (glyph.decor == null) continue;
                string decor = band.Swap(glyph.decor);
                var frames = SpriteBank.Frames(decor);
                if (frames.Length == 0)
                {
                    Log.Line($"rooms: no sprite '{decor}' for the {glyph.kind} in {file.name}");
                    continue;
                }
                holder ??= new SceneObject("Decor", room);
                var piece = new SceneObject(glyph.kind, holder);
                var sr = piece.AddComponent<SpriteRenderer>();
                sr.sprite = frames[0];
                // flames give their own light; everything else takes the stone's cold cast
                if (frames.Length == 1) sr.color = band.stone;
                else scenery.Add(sr, decor, RoomTileRules.Scatter(file, x, y) % frames.Length);
                Place(piece.transform, sr, glyph, file, x, y);
            }
    }

    static void Place(Transform t, SpriteRenderer sr, RoomGlyph glyph, RoomFile file, int x, int y)
    {
        var centre = RoomLayout.CellCentre(file, x, y);
        switch (glyph.style)
        {
            case DecorStyle.Standing:
                // standing sprites have their pivot at their feet: the bottom of the cell
                t.localPosition = new Vector3(centre.X, centre.Y - 0.5f, 0);
                sr.sortingOrder = RoomBuilder.StandingOrder;
                sr.sortByY = true;
                break;
            case DecorStyle.OnWall:
                t.localPosition = new Vector3(centre.X, centre.Y - 0.375f, 0);
                sr.sortingOrder = RoomBuilder.WallDecorOrder;
                break;
            default:
                t.localPosition = new Vector3(centre, 0);
                sr.sortingOrder = RoomBuilder.FlatDecorOrder;
                // cobwebs are spun into a top-left corner: mirror them into the corner they sit in
                bool web = glyph.kind == "cobweb";
                sr.flipX = web && x >= file.width / 2;
                sr.flipY = web && y < file.height / 2;
                break;
        }
    }
}
