namespace Hearthmoor;

/// <summary>Keeps one of the death menu's canvas for the run.</summary>
public sealed class DontDestroyDeathMenu : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.canvasDeathMenuExists;
}
