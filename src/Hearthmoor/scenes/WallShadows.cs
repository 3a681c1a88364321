using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The shade the town's walls throw with the light from the top left: a band along the ground east of a wall
/// and south of it, and along the pond's northern bank, so walls stand up from the grass and the water sits low.
/// Drawn as one tile layer over the ground, in strips made once.
/// </summary>
public static class WallShadows
{
    public const int Order = -24;

    static readonly Color Deep = new(20, 16, 28, 88), Soft = new(20, 16, 28, 40);
    sealed class Made { public Sprite? west, north, corner; }

    static Made Art => Runtime.Current.State<Made>();

    static Sprite West => Art.west ??= Make("town_shade_west", true, false);
    static Sprite North => Art.north ??= Make("town_shade_north", false, true);
    static Sprite Corner => Art.corner ??= Make("town_shade_corner", true, true);

    public static void Build(SceneObject root, TownLayout town)
    {
        var holder = new SceneObject("WallShadows", root);
        var tiles = holder.AddComponent<TileLayer>();
        tiles.Resize(town.width, town.height);
        tiles.sortingOrder = Order;
        for (int y = 0; y < town.height; y++)
            for (int x = 0; x < town.width; x++)
            {
                string here = town.Ground(x, y);
                if (here == "wall") continue;
                bool fromWest = town.Ground(x - 1, y) == "wall";
                bool fromNorth = town.Ground(x, y + 1) == "wall" || (here == "water" && town.Ground(x, y + 1) != "water");
                if (fromWest || fromNorth) tiles.Set(x, y, fromWest && fromNorth ? Corner : fromWest ? West : North);
            }
    }

    /// <summary>A clear 16-pixel tile with a shaded band five pixels deep along its west and/or north edge.</summary>
    static Sprite Make(string name, bool westEdge, bool northEdge)
    {
        var image = new PixelImage(name, 16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                int depth = Math.Min(westEdge ? x : 99, northEdge ? y : 99);
                if (depth < 3) image.SetPixel(x, y, Deep);
                else if (depth < 5) image.SetPixel(x, y, Soft);
            }
        return new Sprite(image, new Vector2(0.5f));
    }
}
