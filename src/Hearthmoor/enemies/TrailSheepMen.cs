using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>The elder sheepman's trail: pieces drop at his feet while he is set on a charge.</summary>
public class TrailSheepMen : TrailEmitter
{
    /// <summary>From the middle of his body down to where his hooves touch the ground.</summary>
    const float FeetBelow = 0.78f;

    public ElderSheepmenMovements? sheepmov;

    protected override void Awake()
    {
        sheepmov = GetComponent<ElderSheepmenMovements>();
        if (sheepmov == null) Log.Line($"TrailSheepMen on {name}: no sheepman to follow, it leaves no trail");
        base.Awake();
    }

    protected override bool Dropping => sheepmov != null && sheepmov.isCharging;

    protected override Vector3 DropPoint(Vector3 follower) => new(follower.X, follower.Y - FeetBelow, 0f);
}
