namespace Hearthmoor;

/// <summary>An object of a map's object layer: the kind of mark it is, the cell its middle lies in and its name.</summary>
public readonly record struct TiledMark(string kind, int x, int y, string name);
