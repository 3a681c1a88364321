namespace Hearthmoor;

/// <summary>Keeps one of the start menu for the run.</summary>
public sealed class StartMenuUnique : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.StartMenuIsUnique;
}
