namespace Hearthmoor;

/// <summary>Keeps one of the start menu for the run.</summary>
public sealed class DontDestroyStartMenu : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.StartMenu;
}
