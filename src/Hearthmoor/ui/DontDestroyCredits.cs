namespace Hearthmoor;

/// <summary>Keeps one of the credits and skills panels for the run.</summary>
public sealed class DontDestroyCredits : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.CreditsUnique;
}
