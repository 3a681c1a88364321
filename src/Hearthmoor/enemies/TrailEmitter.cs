using System.Collections;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Drops damaging trail pieces behind a moving enemy from a small pool. Every frame the first piece still in the
/// pool gets a drop (after <see cref="timebetweenColliders"/>, at the follower) and a return to the pool (after
/// <see cref="waitTime"/>). A piece waiting for its drop is still in the pool, so it can be dropped again and again
/// meanwhile, each time where the follower is then; no more than <see cref="poolSize"/> pieces lie out at once.
/// </summary>
public abstract class TrailEmitter : Behaviour
{
    public SceneObject TrailFollower;
    public SceneObject ColliderPrefab;
    public int poolSize = 5;
    public SceneObject[] pool;
    public float timebetweenColliders;
    public float waitTime = 3f;

    /// <summary>Whether pieces are dropped now; asked when a drop begins.</summary>
    protected abstract bool Dropping { get; }

    /// <summary>Where a dropped piece lands, given the follower's position.</summary>
    protected virtual Vector3 DropPoint(Vector3 follower) => follower;

    /// <summary>Runs before the pool is looked at each frame; false skips the drops of this frame.</summary>
    protected virtual bool BeforeDrops() => true;

    protected override void Awake()
    {
        if (TrailFollower == null) Log.Line($"{GetType().Name} on {name}: no trail follower, pieces drop at the enemy");
        if (ColliderPrefab == null)
        {
            Log.Line($"{GetType().Name} on {name}: no trail piece to pool, it leaves no trail");
            pool = Array.Empty<SceneObject>();
            return;
        }
        pool = new SceneObject[Math.Max(0, poolSize)];
        for (int i = 0; i < pool.Length; i++) pool[i] = SceneObject.Instantiate(ColliderPrefab, sceneObject);
    }

    protected override void Update()
    {
        if (!BeforeDrops()) return;
        var piece = FirstFree();
        if (piece == null) return;
        StartRoutine(Drop(piece));
        StartRoutine(Hide(piece));
    }

    SceneObject FirstFree()
    {
        foreach (var piece in pool)
            if (piece != null && !piece.IsDestroyed && !piece.ActiveSelf) return piece;
        return null;
    }

    /// <summary>Switches every pooled piece off, wherever it lies.</summary>
    protected void HideAll()
    {
        foreach (var piece in pool)
            if (piece != null && !piece.IsDestroyed) piece.SetActive(false);
    }

    IEnumerator Drop(SceneObject piece)
    {
        if (!Dropping) yield break;
        yield return new WaitSeconds(timebetweenColliders);
        if (piece.IsDestroyed) yield break;
        piece.SetActive(true);
        piece.SetParent(null);
        var follower = TrailFollower != null && !TrailFollower.IsDestroyed ? TrailFollower.transform : transform;
        piece.transform.position = DropPoint(follower.position);
    }

    IEnumerator Hide(SceneObject piece)
    {
        yield return new WaitSeconds(waitTime);
        if (piece.IsDestroyed) yield break;
        piece.SetParent(sceneObject);
        piece.SetActive(false);
    }
}
