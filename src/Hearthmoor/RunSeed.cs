using System.Globalization;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The run's seed and the floors drawn from it. Every floor begins its own stage of the run's numbers, keyed by its
/// level and by how often that level was entered this run, so with one seed the first floor, the second and the
/// third come out the same in every run, in the window as headless, whatever the player did in between.
/// </summary>
public sealed class RunSeed
{
    readonly Dictionary<(string place, int level), int> entered = new();

    static RunSeed Current => Runtime.Current.State<RunSeed>();

    /// <summary>The seed this run's numbers come from, to show and copy.</summary>
    public static int Seed => Runtime.Current.random.seed;

    public static string SeedText => Seed.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the seed on the clipboard, to share the run.</summary>
    public static void CopySeed() => Application.CopyText(SeedText);

    /// <summary>A new game's numbers from the given seed: its floors start over from the first entry.</summary>
    public static void NewRun(int seed)
    {
        Runtime.Current.random.Seed(seed);
        Current.entered.Clear();
    }

    /// <summary>A new game with a seed of its own, drawn from this run's numbers so a replay picks the same one.</summary>
    public static void NewRandomRun() => NewRun(GameRandom.Fresh().Next());

    /// <summary>A new game from a typed seed; false (and nothing changes) when the text is no whole number.</summary>
    public static bool TryNewRun(string text)
    {
        if (!int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return false;
        NewRun(seed);
        return true;
    }

    /// <summary>Starts the numbers of a floor being entered: a dungeon floor by its level, another place (the catacomb) by its name.</summary>
    public static void BeginFloor(int level, string place = DungeonPlace)
    {
        var entered = Current.entered;
        entered.TryGetValue((place, level), out int before);
        entered[(place, level)] = before + 1;
        Runtime.Current.random.BeginStage(StageOf(place, level, before));
    }

    const string DungeonPlace = "Dungeon";

    // stage 0 is the run's start; floors take the others. The place's hash is one of our own: a string's own hash
    // differs from process to process
    static long StageOf(string place, int level, int entry)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in place) hash = (hash ^ c) * 16777619;
            return ((long)hash << 32 | (uint)level) * 1_000_003 + entry + 1;
        }
    }
}
