namespace Hearthmoor;

/// <summary>Keeps one of the start menu for the run.</summary>
public sealed class DontDestroyStartMenu : KeptOnce
{
    public static bool StartMenu => PersistentSingleton.Exists<DontDestroyStartMenu>();
}
