namespace Engine;

/// <summary>
/// Packs every tile sprite a runtime's tile layers use into one image, so a whole layer draws from one texture in
/// one GPU batch. Each tile gets a one-pixel border copied from its edge, so neighbours never bleed in when scaled.
/// The image is remade only when unseen tiles appear; tiles that do not fit are drawn from their own image.
/// </summary>
internal sealed class TileAtlas
{
    const int AtlasWidth = 512, MaxHeight = 4096;

    readonly Dictionary<Sprite, Sprite?> packed = new();
    readonly List<Sprite> sources = new();
    bool dirty;

    public PixelImage? image { get; private set; }

    /// <summary>Counts the times the tiles were packed anew, so layers know when what they looked up is stale.</summary>
    public int version { get; private set; }

    /// <summary>Notes a tile to pack at the end of the frame.</summary>
    public void Want(Sprite? s)
    {
        if (s == null || packed.ContainsKey(s)) return;
        packed[s] = null;
        sources.Add(s);
        dirty = true;
    }

    /// <summary>The packed copy of the tile, or the tile itself while it is not packed.</summary>
    public Sprite Lookup(Sprite s) => packed.TryGetValue(s, out var p) && p != null ? p : s;

    public void RebuildIfNeeded()
    {
        if (!dirty) return;
        dirty = false;
        int x = 0, y = 0, rowHeight = 0, used = 0;
        var places = new (int x, int y)[sources.Count];
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            int w = s.width + 2, h = s.height + 2;
            if (x + w > AtlasWidth) { x = 0; y += rowHeight; rowHeight = 0; }
            if (w > AtlasWidth || y + h > MaxHeight) { places[i] = (-1, -1); continue; }
            places[i] = (x, y);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
            used = Math.Max(used, y + h);
        }
        if (used == 0) return;
        var atlas = new PixelImage("tile atlas", AtlasWidth, used);
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var (px, py) = places[i];
            if (px < 0) { packed[s] = null; continue; }
            CopyWithBorder(s, atlas, px, py);
            packed[s] = new Sprite(s.name, atlas, px + 1, py + 1, s.width, s.height, s.pivot, s.pixelsPerUnit);
        }
        image = atlas;
        version++;
    }

    static void CopyWithBorder(Sprite s, PixelImage into, int px, int py)
    {
        for (int dy = -1; dy <= s.height; dy++)
            for (int dx = -1; dx <= s.width; dx++)
            {
                int sx = s.x + Math.Clamp(dx, 0, s.width - 1), sy = s.y + Math.Clamp(dy, 0, s.height - 1);
                into.SetPixel(px + 1 + dx, py + 1 + dy, s.image.GetPixel(sx, sy));
            }
    }
}
