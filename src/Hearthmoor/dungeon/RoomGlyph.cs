namespace Hearthmoor;

/// <summary>
/// What a kind of room cell stands for: the ground it makes, a floor tile in place of the plain stone, and a
/// decoration sprite (an animation when it has frames).
/// </summary>
public sealed class RoomGlyph
{
    public readonly string kind;
    public readonly RoomCell cell;
    /// <summary>Floor tile drawn instead of the random stone; null for the usual mix.</summary>
    public readonly string? ground;
    /// <summary>Sprite name, or the prefix of an animation's frames; null for none.</summary>
    public readonly string? decor;
    public readonly DecorStyle style;

    RoomGlyph(string kind, RoomCell cell, string? ground = null, string? decor = null, DecorStyle style = DecorStyle.Flat)
    {
        this.kind = kind;
        this.cell = cell;
        this.ground = ground;
        this.decor = decor;
        this.style = style;
    }

    static readonly RoomGlyph[] all =
    {
        new("wall", RoomCell.Wall),
        new("floor", RoomCell.Floor),
        new("moss", RoomCell.Floor, ground: "floor_moss"),
        new("cracked", RoomCell.Floor, ground: "floor_cracked"),
        new("hole", RoomCell.Hole),
        new("water", RoomCell.Water),
        new("platform", RoomCell.Platform),
        new("pillar", RoomCell.Pillar, decor: "pillar", style: DecorStyle.Standing),
        new("torch", RoomCell.Wall, decor: "torch", style: DecorStyle.OnWall),
        new("banner", RoomCell.Wall, decor: "banner", style: DecorStyle.OnWall),
        new("chain", RoomCell.Wall, decor: "chain_wall", style: DecorStyle.OnWall),
        new("brazier", RoomCell.Floor, decor: "brazier", style: DecorStyle.Standing),
        new("pot", RoomCell.Floor, decor: "pot", style: DecorStyle.Standing),
        new("skull", RoomCell.Floor, decor: "skull"),
        new("bones", RoomCell.Floor, decor: "bones"),
        new("cobweb", RoomCell.Floor, decor: "cobweb"),
        new("rubble", RoomCell.Floor, decor: "rubble"),
    };

    static readonly Dictionary<string, RoomGlyph> kinds = all.ToDictionary(g => g.kind, StringComparer.Ordinal);

    /// <summary>Every kind of cell, in a fixed order.</summary>
    public static IReadOnlyList<RoomGlyph> All => all;

    /// <summary>The glyph of a kind of cell, or null when the kind is unknown.</summary>
    public static RoomGlyph? ForKind(string? kind) => kind != null && kinds.TryGetValue(kind, out var g) ? g : null;

    public static RoomGlyph Floor => kinds["floor"];
    public static RoomGlyph Wall => kinds["wall"];

    /// <summary>Whether one can walk on the cell: floor and planks, not walls, pits, water or pillars.</summary>
    public static bool Walkable(RoomCell c) => c is RoomCell.Floor or RoomCell.Platform;
}
