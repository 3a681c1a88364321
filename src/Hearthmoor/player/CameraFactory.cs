using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Builds the game camera that follows the player; the first one made is kept for the whole run.</summary>
public static class CameraFactory
{
    public const string Name = "Main Camera";

    /// <summary>Half the view's height in world units.</summary>
    const float ViewHalfHeight = 7f;
    const float ShakeIntensity = 0.3f;
    /// <summary>Where the camera sits from the player; a flat view uses only x and y.</summary>
    static readonly Vector3 Offset = new(0, 0, -10);

    public static SceneObject Create(SceneObject player)
    {
        using (Runtime.Current.DeferActivation())
        {
            var cam = new SceneObject(Name) { tag = "MainCamera" };
            cam.transform.position = (player?.transform.position ?? Vector3.Zero) + Offset;
            // first, so a copy arriving with a later scene removes itself before its camera is switched on
            var follow = cam.AddComponent<CameraController>();
            follow.player = player;
            follow.Intensity = ShakeIntensity;
            cam.AddComponent<Camera>().orthographicSize = ViewHalfHeight;
            return cam;
        }
    }
}
