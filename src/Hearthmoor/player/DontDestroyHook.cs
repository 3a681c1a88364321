using Engine;

namespace Hearthmoor;

/// <summary>Keeps the first hook rope for the whole run; a copy arriving with a later scene removes itself.</summary>
public class DontDestroyHook : Behaviour
{
    public static bool HookExists => PersistentSingleton.Exists<DontDestroyHook>();

    protected override void Awake() => PersistentSingleton.Keep(this);
}
