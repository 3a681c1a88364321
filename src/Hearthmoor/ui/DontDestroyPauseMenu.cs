namespace Hearthmoor;

/// <summary>Keeps one of the pause menu's canvas for the run.</summary>
public sealed class DontDestroyPauseMenu : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.canvasPauseMenuExists;
}
