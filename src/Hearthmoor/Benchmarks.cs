/*
 * Maps benchmark names to functions returning their reports as text; HearthmoorGame.Definition
 * hands the table to the launcher.
 */
using Engine;

namespace Hearthmoor;

/// <summary>The benchmarks that --bench runs, by name.</summary>
public static class Benchmarks
{
    /// <summary>
    /// Builds a new table on each call and runs nothing: a benchmark starts when its function is
    /// invoked.
    /// </summary>
    public static Dictionary<string, Func<string>> All() => new()
    {
        ["frame"] = () => EngineBench.Frame(),
        ["frame-scaling"] = () => EngineBench.Frame(objects: 100_000, withUpdate: 1_000),
        ["physics"] = () => PhysicsBench.Run().ToString(),
        ["copies"] = () => EngineBench.Copies(),
        ["routines"] = () => EngineBench.Routines(),
        ["dungeon"] = DungeonBench.Run,
        ["combat"] = CombatBench.Run,
        ["draw"] = DrawBench.Run,
        ["tile-board"] = BoardBench.Board,
        ["boss-floor"] = BoardBench.BossFloor,
    };
}
