using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Fills a room's hazard marks: a trap on most trap marks (spikes, a fire torch or a dart pillar aimed across
/// the room), a laser ghost on each ghost mark, a worm on each worm mark, and one moving platform
/// swinging between the first and last lane ends. The room the player starts in gets its platform only.
/// </summary>
public static class HazardPlacement
{
    public const string TrapMark = "trap", GhostMark = "ghost", WormMark = "worm", LaneMark = "lane";

    /// <summary>Chances in a hundred: a trap mark left bare, spikes, a torch; the rest are dart pillars.</summary>
    const int BareChance = 30, SpikesChance = 30, TorchChance = 20;
    /// <summary>A lane end marks the top-left plank of the two-by-two platform.</summary>
    static readonly Vector2 PlatformFromMark = new(0.5f, -0.5f);

    public static List<SceneObject> Populate(SceneObject? room)
    {
        var layout = room?.GetComponent<RoomLayout>();
        if (room == null || layout == null) return new List<SceneObject>();
        var marks = new[] { TrapMark, GhostMark, WormMark, LaneMark }
            .SelectMany(c => layout.LocalPlaces(c).Select(p => (c, p)));
        return Populate(room, marks, EnemyPlacement.IsStartRoom(room));
    }

    /// <summary>Puts the hazards on the marks (relative to the room's centre), parented to the room; returns them.</summary>
    public static List<SceneObject> Populate(SceneObject room, IEnumerable<(string mark, Vector2 position)> marks, bool startRoom)
    {
        var placed = new List<SceneObject>();
        if (room == null || room.IsDestroyed || marks == null) return placed;
        var lane = new List<Vector2>();
        foreach (var (mark, p) in marks)
        {
            if (mark == LaneMark) lane.Add(p);
            if (startRoom) continue;
            switch (mark)
            {
                case TrapMark:
                    var trap = Trap(room, p);
                    if (trap != null) placed.Add(trap);
                    break;
                case GhostMark: placed.Add(EnemyFactory.Spawn(EnemyKind.LaserGhost, At(room, p), room)); break;
                case WormMark: placed.Add(EnemyFactory.Spawn(EnemyKind.Worm, At(room, p), room)); break;
            }
        }
        if (lane.Count >= 2) placed.Add(MovingPlatform(room, lane[0], lane[^1]));
        return placed;
    }

    static SceneObject? Trap(SceneObject room, Vector2 p)
    {
        int roll = GameRandom.Range(0, 100);
        if (roll < BareChance) return null;
        if (roll < BareChance + SpikesChance) return Place(HazardFactory.Spikes, room, p);
        if (roll < BareChance + SpikesChance + TorchChance) return Place(HazardFactory.Torch, room, p);
        // a dart pillar shoots across the room, away from its nearer side wall
        return Place(HazardFactory.DartPillar, room, p, p.X < 0 ? 0f : 180f);
    }

    static SceneObject MovingPlatform(SceneObject room, Vector2 from, Vector2 to)
    {
        using (Runtime.Current.DeferActivation())
        {
            var o = Place(HazardFactory.Platform, room, from + PlatformFromMark);
            var mover = o.GetComponent<platformMover>()!; // the platform template is made with its mover
            mover.pos1 = At(room, from + PlatformFromMark);
            mover.pos2 = At(room, to + PlatformFromMark);
            return o;
        }
    }

    static Vector3 At(SceneObject room, Vector2 local) => room.transform.position + new Vector3(local, 0f);

    static SceneObject Place(string template, SceneObject room, Vector2 local, float rotation = 0f) =>
        SceneObject.Instantiate(GameTemplates.Get(template), At(room, local), rotation, room);
}
