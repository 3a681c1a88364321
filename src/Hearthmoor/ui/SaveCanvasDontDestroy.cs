namespace Hearthmoor;

/// <summary>Keeps one of the save/load screen for the run.</summary>
public sealed class SaveCanvasDontDestroy : KeptOnce
{
    public static bool canvasSaveExists => PersistentSingleton.Exists<SaveCanvasDontDestroy>();
}
