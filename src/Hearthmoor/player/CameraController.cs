using Engine;

namespace Hearthmoor;

/// <summary>The camera that follows the player. Its flag asks for a shake.</summary>
public class CameraController : Behaviour
{
    public static bool camshaking;
}
