/*
 * Lists, for each kind name a town layout can hold, the sprite, frame rate and solid footprint
 * that TownPieceBuilder.Build works from. Build looks up a piece's kind here; a name that is
 * missing is logged and skipped, and one without a sprite, like "start", puts nothing in the town.
 */
using System.Numerics;

namespace Hearthmoor;

/// <summary>The standing pieces the town's file may name, by kind. Footprints cover what stands on the ground, not roofs and crowns.</summary>
public static class TownProps
{
    /// <summary>
    /// Stands for a zero size and a zero offset alike, and a zero size makes TownPropKind.solid
    /// false. The kinds that use it, apart from the skipped "start", have their own cases in Build,
    /// which add whatever collider they need.
    /// </summary>
    static readonly Vector2 None = Vector2.Zero;

    /// <summary>
    /// Offsets run from the feet to the box's centre: a house's 2.1 high box raised by 1.05 covers
    /// 0 to 2.1 above the feet.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, TownPropKind> Kinds = new Dictionary<string, TownPropKind>
    {
        ["house_a"] = new("house_a", 0, new(2.8f, 2.1f), new(0, 1.05f)),
        ["house_b"] = new("house_b", 0, new(2.8f, 2.1f), new(0, 1.05f)),
        ["shop_stall"] = new("shop_stall", 0, new(2.8f, 1.1f), new(0, 0.55f)),
        ["skill_stall"] = new("shop_stall", 0, new(2.8f, 1.1f), new(0, 0.55f)),
        ["shopkeeper"] = new("shopkeeper_idle", 2, new(0.6f, 0.4f), new(0, 0.2f)),
        ["tree_oak"] = new("tree_oak", 0, new(0.7f, 0.5f), new(0, 0.3f)),
        ["tree_pine"] = new("tree_pine", 0, new(0.6f, 0.5f), new(0, 0.3f)),
        ["bush"] = new("bush", 0, new(0.8f, 0.5f), new(0, 0.3f)),
        ["well"] = new("well", 0, new(1.7f, 1.0f), new(0, 0.5f)),
        ["fountain"] = new("fountain", 6, new(2.7f, 1.7f), new(0, 0.85f)),
        ["lamp_post"] = new("lamp_post", 0, new(0.35f, 0.3f), new(0, 0.15f)),
        ["signpost"] = new("signpost", 0, new(0.35f, 0.3f), new(0, 0.15f)),
        ["barrel"] = new("barrel", 0, new(0.8f, 0.6f), new(0, 0.3f)),
        ["crate"] = new("crate", 0, new(0.9f, 0.7f), new(0, 0.35f)),
        ["flower_pot"] = new("flower_pot", 0, new(0.6f, 0.5f), new(0, 0.25f)),
        ["notice_board"] = new("notice_board", 0, new(1.3f, 0.4f), new(0, 0.2f)),
        ["torch"] = new("torch", 8, new(0.4f, 0.3f), new(0, 0.15f)),
        ["checkpoint"] = new("checkpoint", 6, None, None),
        // the grappling hook's post; its footprint comes with the post itself
        ["hook_post"] = new("hook_post", 0, None, None),
        ["entrance"] = new("dungeon_entrance", 0, new(2.8f, 1.9f), new(0, 0.95f)),
        ["catacomb_portal"] = new("portal", 8, None, None),
        ["waves_portal"] = new("portal", 8, None, None),
        ["start"] = new(null, 0, None, None),
    };
}
