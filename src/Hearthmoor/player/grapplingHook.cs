using Engine;

namespace Hearthmoor;

/// <summary>The grappling hook. Its flag stops the player walking just after a shot.</summary>
public class grapplingHook : Behaviour
{
    public static bool hookstopanim { get => GameState.Current.hookstopanim; set => GameState.Current.hookstopanim = value; }
}
