namespace Hearthmoor;

/// <summary>Keeps one of the start menu for the run.</summary>
public sealed class StartMenuDontDestroy : KeptOnce
{
    public static bool StartMenuUnique => PersistentSingleton.Exists<StartMenuDontDestroy>();
}
