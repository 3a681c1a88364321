using Engine;

namespace Hearthmoor;

/// <summary>The boss carries the floor's key: it falls where the boss dies, once.</summary>
public class BossKeyDrop : Behaviour
{
    public SceneObject? key;
    BossHealthManager? health;
    bool dropped;

    protected override void Awake() => health = GetComponent<BossHealthManager>();

    protected override void Update()
    {
        if (dropped || health == null || !health.Dead) return;
        dropped = true;
        if (key == null) Log.Line("boss: no key to drop; the floor's exit stays shut");
        else Instantiate(key, transform.position);
    }
}
