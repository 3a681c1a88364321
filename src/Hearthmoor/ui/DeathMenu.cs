using Engine;

namespace Hearthmoor;

/// <summary>The death menu. Its flag says the player has no health left; the menu shows while it is set.</summary>
public class DeathMenu : Behaviour
{
    public static bool PlayerIsDead { get => GameState.Current.PlayerIsDead; set => GameState.Current.PlayerIsDead = value; }
}
