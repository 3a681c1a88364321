namespace Hearthmoor;

/// <summary>A tile layer of a map: its name and the kind of each cell (null where it has no tile), cell (x, y) at y * width + x.</summary>
public sealed record TiledLayer(string name, string?[] kinds);
