using System.Text;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The kinds of a map's tiles by global id, from its tilesets: inline in the map, or in a tileset file (.tsj) that
/// must lie in the map's folder or below it. A tileset that cannot be read is logged and its tiles stay unknown.
/// </summary>
sealed class TiledTiles
{
    readonly string what;
    /// <summary>Tilesets by first global id, the highest first, so the first at or below an id holds it.</summary>
    readonly List<(int firstGid, Dictionary<int, string> kinds)> sets = new();
    readonly HashSet<uint> unknown = new();
    uint lastGid;
    string? lastKind;

    public TiledTiles(string what, string folder, List<TiledTilesetJson>? tilesets)
    {
        this.what = what;
        foreach (var t in tilesets ?? new())
        {
            var tiles = t.Source == null ? t.Tiles : Linked(folder, t.Source);
            var kinds = new Dictionary<int, string>();
            foreach (var tile in tiles ?? new())
                if ((string.IsNullOrEmpty(tile.Type) ? tile.Class : tile.Type) is { Length: > 0 } kind) kinds[tile.Id] = kind;
            sets.Add((t.FirstGid, kinds));
        }
        sets.Sort((a, b) => b.firstGid.CompareTo(a.firstGid));
    }

    List<TiledTileJson>? Linked(string folder, string source)
    {
        var root = Path.GetFullPath(folder);
        var path = Path.GetFullPath(Path.Combine(root, source));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Line($"{what}: the tileset '{source}' lies outside the map's folder; its tiles stay unknown");
            return null;
        }
        var read = SafeFile.TryReadAllBytes(path);
        string? problem = read.problem;
        var tileset = read.outcome == FileRead.Outcome.Read ? TiledMap.ReadTileset(Encoding.UTF8.GetString(read.bytes!), out problem) : null;
        if (tileset == null) Log.Line($"{what}: cannot read the tileset {path} ({problem}); its tiles stay unknown");
        return tileset?.Tiles;
    }

    /// <summary>The kind of a tile; null for no tile, and for a tile no tileset names (logged once per tile).</summary>
    public string? Kind(uint gid)
    {
        if (gid == 0) return null;
        // runs of one tile are the rule: a floor layer is mostly one
        if (gid == lastGid) return lastKind;
        lastGid = gid;
        return lastKind = Look(gid);
    }

    string? Look(uint gid)
    {
        foreach (var (firstGid, kinds) in sets)
        {
            if (gid < firstGid) continue;
            if (kinds.TryGetValue((int)(gid - firstGid), out var kind)) return kind;
            break;
        }
        if (unknown.Add(gid)) Log.Line($"{what}: tile {gid} has no kind in the map's tilesets; its cells stay empty");
        return null;
    }
}
