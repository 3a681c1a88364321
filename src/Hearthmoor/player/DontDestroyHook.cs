using Engine;

namespace Hearthmoor;

/// <summary>Keeps the first hook rope for the whole run; a copy arriving with a later scene removes itself.</summary>
public class DontDestroyHook : Behaviour
{
    public static bool HookExists { get => GameState.Current.HookExists; set => GameState.Current.HookExists = value; }

    protected override void Awake() => PersistentSingleton.Keep(this, ref GameState.Current.HookExists);
}
