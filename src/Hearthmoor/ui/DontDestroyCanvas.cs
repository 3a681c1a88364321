namespace Hearthmoor;

/// <summary>Keeps one of the start menu's canvas for the run.</summary>
public sealed class DontDestroyCanvas : KeptOnce
{
    public static bool canvasStartExists => PersistentSingleton.Exists<DontDestroyCanvas>();
}
