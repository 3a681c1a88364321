using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Holds the point the rope grabs, for whatever draws or reads the rope.</summary>
public class hookRatio : Behaviour
{
    public SceneObject? player;
    public Vector3 grabPos;

    public void Hold(Vector3 at) => grabPos = at;
}
