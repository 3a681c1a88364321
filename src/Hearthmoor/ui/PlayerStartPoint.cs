using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Where the player appears in a newly loaded scene: player and camera are brought here when it starts.</summary>
public class PlayerStartPoint : Behaviour
{
    protected override void Start()
    {
        var at = transform.position;
        var mover = SceneObject.FindFirstOfType<PlayerMoveController>();
        if (mover == null) Log.Line("PlayerStartPoint: no player in the scene to place");
        else mover.transform.position = at;
        // the camera keeps its own depth
        var cam = SceneObject.FindFirstOfType<CameraController>();
        if (cam != null) cam.transform.position = new Vector3(at.X, at.Y, cam.transform.position.Z);
    }
}
