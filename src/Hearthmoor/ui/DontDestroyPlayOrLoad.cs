namespace Hearthmoor;

/// <summary>Keeps one of the choice of new game, continue or load for the run.</summary>
public sealed class DontDestroyPlayOrLoad : KeptOnce
{
    public static bool playOrLoad => PersistentSingleton.Exists<DontDestroyPlayOrLoad>();
}
