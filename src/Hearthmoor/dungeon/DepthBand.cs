using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Hearthmoor;

/// <summary>
/// How deep floors look: every ten dungeon levels another band, with its own cast over the stone, the darkness
/// at the edge of the torchlight, and its own set of decorations and floor stones (some of the pieces the rooms
/// are drawn with give way to others). After the last band the first comes round again.
/// </summary>
public sealed record DepthBand(string name, Color stone, Color shade, Color water, Color darkness,
                               IReadOnlyDictionary<string, string> swaps)
{
    public const int LevelsPerBand = 10;

    static readonly Dictionary<string, string> None = new();

    public static readonly DepthBand[] Bands =
    {
        // the old cellars: cold grey stone
        new("cellars", new(196, 204, 226), new(128, 134, 158), new(120, 140, 178), new(7, 6, 11), None),
        // the mossy deeps: green-grey stone, moss underfoot, rubble where bones lay
        new("mossy deeps", new(176, 212, 178), new(110, 140, 116), new(92, 150, 138), new(4, 10, 7),
            new Dictionary<string, string> { ["floor_stone_d"] = "floor_moss", ["floor_stone_b"] = "floor_moss", ["bones"] = "rubble" }),
        // the ember halls: warm red stone, cracked floors, chains and skulls
        new("ember halls", new(236, 184, 160), new(150, 102, 92), new(176, 92, 64), new(15, 5, 4),
            new Dictionary<string, string> { ["floor_stone_b"] = "floor_cracked", ["banner"] = "chain_wall", ["rubble"] = "skull", ["cobweb"] = "bones" }),
        // the frost vaults: pale blue stone, bare and cracked
        new("frost vaults", new(150, 192, 255), new(92, 118, 180), new(150, 200, 240), new(3, 6, 16),
            new Dictionary<string, string> { ["floor_stone_c"] = "floor_cracked", ["bones"] = "skull", ["banner"] = "chain_wall", ["pot"] = "rubble" }),
    };

    /// <summary>The band of a dungeon level; levels below zero count as the first.</summary>
    public static DepthBand For(int dungeonLevel) => Bands[Math.Max(0, dungeonLevel) / LevelsPerBand % Bands.Length];

    /// <summary>The band of the floor being built.</summary>
    public static DepthBand Current => For(Prefs.GetInt(ProfileKeys.DungeonLevel, 0));

    /// <summary>The sprite this band draws in place of the one a room asks for.</summary>
    [return: NotNullIfNotNull(nameof(sprite))]
    public string? Swap(string? sprite) => sprite != null && swaps.TryGetValue(sprite, out var other) ? other : sprite;
}
