namespace Hearthmoor;

/// <summary>Keeps one of the death menu's canvas for the run.</summary>
public sealed class DontDestroyDeathMenu : KeptOnce
{
    public static bool canvasDeathMenuExists => PersistentSingleton.Exists<DontDestroyDeathMenu>();
}
