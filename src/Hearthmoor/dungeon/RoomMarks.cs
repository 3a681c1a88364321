namespace Hearthmoor;

/// <summary>
/// The places a room's map marks for the code that fills the room: checkpoint, enemy, spawner, trap, chest, item,
/// hook (a grappling post), ghost, worm, and lane (the ends of a moving platform's lane over a pit).
/// </summary>
public static class RoomMarks
{
    public static readonly IReadOnlyList<string> Kinds =
        new[] { "checkpoint", "enemy", "spawner", "trap", "chest", "item", "hook", "ghost", "worm", "lane" };

    static readonly HashSet<string> kinds = new(Kinds, StringComparer.Ordinal);

    public static bool Is(string kind) => kinds.Contains(kind);
}
