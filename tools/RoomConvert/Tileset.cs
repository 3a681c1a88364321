namespace RoomConvert;

/// <summary>A tileset of one tile a kind: its name (also its file names) and its kinds by tile id.</summary>
public sealed class Tileset
{
    public const int TileSize = 16, Columns = 8;

    public readonly string name;
    public readonly List<string> kinds;

    public Tileset(string name, List<string> kinds)
    {
        this.name = name;
        this.kinds = kinds;
    }

    public string FileName => name + ".tsj";
    public string ImageName => name + ".png";
    public int Rows => (kinds.Count + Columns - 1) / Columns;

    /// <summary>The global id of a kind's tile in a map that holds this tileset first, from id 1.</summary>
    public int Gid(string kind)
    {
        int id = kinds.IndexOf(kind);
        if (id < 0) throw new InvalidOperationException($"the tileset {name} has no tile for '{kind}'");
        return id + 1;
    }
}
