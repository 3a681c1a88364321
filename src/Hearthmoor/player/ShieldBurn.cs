using Engine;

namespace Hearthmoor;

/// <summary>Lights the shield's burning ring once the second shield skill is bought.</summary>
public class ShieldBurn : Behaviour
{
    public SceneObject? burningshield;

    protected override void Update()
    {
        if (SkillsUnlockable.ShieldSkilllevel2 && burningshield != null && !burningshield.ActiveSelf) burningshield.SetActive(true);
    }
}
