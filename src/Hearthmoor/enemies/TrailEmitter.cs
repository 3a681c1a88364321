using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Drops damaging trail pieces behind a moving enemy from a small pool. Every frame the first piece still in the
/// pool gets a drop (after <see cref="timebetweenColliders"/>, at the follower) and a return to the pool (after
/// <see cref="waitTime"/>). A piece waiting for its drop is still in the pool, so it can be dropped again and again
/// meanwhile, each time where the follower is then; no more than <see cref="poolSize"/> pieces lie out at once.
/// Each piece keeps the frames it was asked for as runs of frames on the emitter's own clock, which stands still
/// while the enemy sleeps; a frame's due drops and returns happen after the frame's updates.
/// </summary>
public abstract class TrailEmitter : Behaviour
{
    public SceneObject? TrailFollower;
    public SceneObject? ColliderPrefab;
    public int poolSize = 5;
    public SceneObject[] pool = [];
    public float timebetweenColliders;
    public float waitTime = 3f;

    [NonSerialized] TrailRequests[] drops = [], hides = [];
    /// <summary>Seconds of this emitter's frames, and the times of the two frames before this one.</summary>
    [NonSerialized] double clock, frameBefore, twoFramesBefore;

    /// <summary>Whether pieces are dropped now; asked when a drop is asked for.</summary>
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
        }
        else
        {
            pool = new SceneObject[Math.Max(0, poolSize)];
            for (int i = 0; i < pool.Length; i++) pool[i] = SceneObject.Instantiate(ColliderPrefab, sceneObject);
        }
        drops = new TrailRequests[pool.Length];
        hides = new TrailRequests[pool.Length];
        for (int i = 0; i < pool.Length; i++)
        {
            drops[i] = new TrailRequests();
            hides[i] = new TrailRequests();
        }
    }

    // switched off, the pending drops and returns are dropped with it
    protected override void OnDisable()
    {
        for (int i = 0; i < pool.Length; i++)
        {
            drops[i].Clear();
            hides[i].Clear();
        }
    }

    protected override void Update()
    {
        double before = clock;
        clock += Time.deltaTime;
        if (!BeforeDrops()) return;
        int free = FirstFree();
        if (free < 0) return;
        if (Dropping) drops[free].Add(clock, before);
        hides[free].Add(clock, before);
    }

    protected override void LateUpdate()
    {
        // a step asked for on a frame is due on a later frame, once its delay has passed
        bool hideFirst = waitTime > timebetweenColliders;
        for (int i = 0; i < pool.Length; i++)
        {
            bool hide = Due(hides[i], waitTime), drop = Due(drops[i], timebetweenColliders);
            if (hide && hideFirst) Hide(pool[i]);
            if (drop) Drop(pool[i]);
            if (hide && !hideFirst) Hide(pool[i]);
        }
        twoFramesBefore = frameBefore;
        frameBefore = clock;
    }

    bool Due(TrailRequests asked, float delay) =>
        asked.Due(Math.Min(frameBefore - delay, twoFramesBefore), Math.Min(clock - delay, frameBefore));

    int FirstFree()
    {
        for (int i = 0; i < pool.Length; i++)
            if (pool[i] != null && !pool[i].IsDestroyed && !pool[i].ActiveSelf) return i;
        return -1;
    }

    /// <summary>Switches every pooled piece off, wherever it lies.</summary>
    protected void HideAll()
    {
        foreach (var piece in pool)
            if (piece != null && !piece.IsDestroyed) piece.SetActive(false);
    }

    void Drop(SceneObject piece)
    {
        if (piece == null || piece.IsDestroyed) return;
        // placed before it comes on, so its collider is put in the world once, where it lies
        piece.SetParent(null);
        var follower = TrailFollower != null && !TrailFollower.IsDestroyed ? TrailFollower.transform : transform;
        piece.transform.position = DropPoint(follower.position);
        piece.SetActive(true);
    }

    void Hide(SceneObject piece)
    {
        if (piece == null || piece.IsDestroyed) return;
        piece.SetActive(false);
        piece.SetParent(sceneObject);
    }
}
