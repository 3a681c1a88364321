using Engine;

namespace Hearthmoor;

/// <summary>
/// The flame mob's trail: pieces drop where it dashes. When its flame ribbon is out of every camera's sight the
/// pieces go out with it.
/// </summary>
public class TrailCollision : TrailEmitter
{
    public TrailRenderer? trail;

    FlameMobController? mob;

    protected override void Awake()
    {
        trail = GetComponent<TrailRenderer>();
        mob = GetComponent<FlameMobController>();
        if (trail == null) Log.Line($"TrailCollision on {name}: no trail renderer, the pieces never go out early");
        if (mob == null) Log.Line($"TrailCollision on {name}: no flame mob to follow, it leaves no trail");
        base.Awake();
    }

    protected override bool Dropping => mob != null && mob.moving;

    protected override bool BeforeDrops()
    {
        if (trail == null || trail.isVisible) return true;
        HideAll();
        return false;
    }
}
