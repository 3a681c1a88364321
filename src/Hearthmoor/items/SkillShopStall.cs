using Engine;

namespace Hearthmoor;

/// <summary>The front of the town's skill stall: the player walking up to it opens the skill shop page.</summary>
public class SkillShopStall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerFactory.Tag)) return;
        var page = SceneObject.FindFirstOfType<SkillShopPage>();
        if (page == null) Log.Line($"{name}: no skill shop page on the HUD");
        else page.Open();
    }
}
