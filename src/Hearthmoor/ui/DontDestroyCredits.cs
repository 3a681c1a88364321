namespace Hearthmoor;

/// <summary>Keeps one of the credits panel for the run.</summary>
public sealed class DontDestroyCredits : KeptOnce
{
    public static bool CreditsUnique => PersistentSingleton.Exists<DontDestroyCredits>();
}
