namespace Hearthmoor;

/// <summary>Keeps one of the start menu's canvas for the run.</summary>
public sealed class DontDestroyCanvas : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.canvasStartExists;
}
