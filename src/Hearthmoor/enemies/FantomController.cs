using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Throws its enemy back when it is hit. While the counter runs the enemy's own steering stands still; the
/// movement behaviours read it, and stop or take over the velocity once it has run out.
/// </summary>
public class FantomController : Behaviour
{
    public float knockBackForce;
    public float knockBackTime;
    public float knockBackCounter;
    public RigidBody? rBody;

    protected override void Awake() => rBody = GetComponent<RigidBody>();

    public void KnockBack(Vector2 direction)
    {
        knockBackCounter = knockBackTime;
        if (rBody != null) rBody.velocity = direction * knockBackForce;
    }

    protected override void Update() => knockBackCounter -= Time.deltaTime;
}
