namespace Hearthmoor;

/// <summary>A standing piece of the town: its kind ("house_a", "fountain", …) and the cell its feet are in.</summary>
public readonly record struct TownPiece(string kind, int x, int y);
