using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The hook head. It stops on a hook post or a wall and holds it; it grabs an enemy and rides with it. What it
/// holds is the player's <see cref="grapplingHook.colliderHook"/> until it is switched off, when it goes back
/// under the player.
/// </summary>
public class HookCollider : Behaviour
{
    public static Vector3 thispos { get => GameState.Current.hookThisPos; set => GameState.Current.hookThisPos = value; }
    public static Vector3 mypos { get => GameState.Current.hookMyPos; set => GameState.Current.hookMyPos = value; }

    public SceneObject? player;
    public grapplingHook? grapplingHook;
    RigidBody? body;
    SceneObject? held;

    protected override void Awake()
    {
        FindPlayer();
        grapplingHook.HookGO = sceneObject;
        body = GetComponent<RigidBody>();
    }

    void FindPlayer()
    {
        player = SceneObject.FindWithTag(PlayerFactory.Tag);
        grapplingHook = player?.GetComponent<grapplingHook>();
    }

    protected override void OnEnable()
    {
        grapplingHook.hookHasHit = false;
        held = null;
    }

    protected override void OnDisable()
    {
        if (!SceneRef.Alive(player)) FindPlayer();
        ProjectilePool.Return(sceneObject);
        grapplingHook.hookHasHit = false;
        held = null;
        if (grapplingHook != null) grapplingHook.colliderHook = null;
    }

    protected override void Update()
    {
        if (!grapplingHook.hookHasHit || body == null) return;
        // a grabbed enemy carries the head along; anything else holds it still
        var enemyBody = held != null && held.CompareTag("Enemy") ? held.GetComponent<RigidBody>() : null;
        if (enemyBody != null) transform.position = enemyBody.transform.position;
        body.velocity = Vector2.Zero;
    }

    protected override void OnTriggerEnter(Collider other) => Catch(other.sceneObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.sceneObject;
        if (other == null) return;
        thispos = other.transform.position;
        Catch(other);
    }

    /// <summary>A head leaving a post's reach (one shot from beside the post) does not catch it.</summary>
    bool FlyingAway(SceneObject other)
    {
        if (other.layer != GameLayers.HookReach || body == null) return false;
        var toward = other.transform.position2D - transform.position2D;
        return Vector2.Dot(body.velocity, toward) <= 0;
    }

    void Catch(SceneObject other)
    {
        if (held != null || FlyingAway(other)) return;
        mypos = transform.position;
        bool holds = other.CompareTag(grapplingHook.HookableTag) || other.CompareTag("Rooms") || other.layer == GameLayers.Walls;
        if (!holds && !other.CompareTag("Enemy")) return;
        grapplingHook.hookHasHit = true;
        held = other;
        if (grapplingHook != null) grapplingHook.colliderHook = other;
        if (!holds) return;
        if (body != null) body.velocity = Vector2.Zero;
        // caught in a post's reach, the head takes hold of the post itself
        transform.position = other.layer == GameLayers.HookReach ? other.transform.position : mypos;
    }
}
