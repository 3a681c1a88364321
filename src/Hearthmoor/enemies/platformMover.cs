using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A moving platform: it swings between its two end points on the game clock and carries the player across pits;
/// the player riding it floats over the holes. Its flag says the player stands on one.
/// </summary>
public class platformMover : Behaviour
{
    public Vector3 pos1, pos2;
    public float speed = 0.1f;
    public static bool isOnPlatform { get => GameState.Current.isOnPlatform; set => GameState.Current.isOnPlatform = value; }

    protected override void Start() => isOnPlatform = false;

    protected override void Update() => transform.position = At(Time.time);

    /// <summary>Where the platform is at a time: a sine swing from one end to the other and back.</summary>
    public Vector3 At(float t) => Vector3.Lerp(pos1, pos2, (MathF.Sin(speed * t) + 1f) / 2f);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        isOnPlatform = true;
        other.sceneObject.layer = GameLayers.IgnoreCollision;
        other.sceneObject.SetParent(sceneObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        isOnPlatform = false;
        other.sceneObject.layer = GameLayers.PlayerLayer;
        if (other.sceneObject.Parent == sceneObject) other.sceneObject.SetParent(null);
    }
}
