using Engine;

namespace Hearthmoor;

/// <summary>A moving platform. Its flag says the player stands on one.</summary>
public class platformMover : Behaviour
{
    public static bool isOnPlatform { get => GameState.Current.isOnPlatform; set => GameState.Current.isOnPlatform = value; }
}
