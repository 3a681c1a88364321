namespace Hearthmoor;

/// <summary>Keeps one of the new game's introduction for the run.</summary>
public sealed class DontDestroyNewGameText : KeptOnce
{
    public static bool NewGameUnique => PersistentSingleton.Exists<DontDestroyNewGameText>();
}
