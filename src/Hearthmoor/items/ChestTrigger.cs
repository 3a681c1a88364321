using Engine;

namespace Hearthmoor;

/// <summary>The key chest of a floor. Its flag says the floor's key has been produced.</summary>
public class ChestTrigger : Behaviour
{
    public static bool keySPawned;
}
