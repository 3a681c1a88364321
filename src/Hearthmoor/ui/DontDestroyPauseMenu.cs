namespace Hearthmoor;

/// <summary>Keeps one of the pause menu's canvas for the run.</summary>
public sealed class DontDestroyPauseMenu : KeptOnce
{
    public static bool canvasPauseMenuExists => PersistentSingleton.Exists<DontDestroyPauseMenu>();
}
