namespace Hearthmoor;

/// <summary>Keeps one of the start menu for the run.</summary>
public sealed class StartMenuUnique : KeptOnce
{
    public static bool StartMenuIsUnique => PersistentSingleton.Exists<StartMenuUnique>();
}
