namespace Hearthmoor;

/// <summary>Keeps one of the new game's introduction for the run.</summary>
public sealed class DontDestroyNewGameText : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.NewGameUnique;
}
