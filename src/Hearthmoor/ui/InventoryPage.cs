using Engine;

namespace Hearthmoor;

/// <summary>
/// The inventory page's opener: the HUD's bag button toggles it. Opening the page wakes its equipment slots,
/// which rebuild their items from the profile; a comparison open before gives way to the page, and the
/// comparisons opened from the page close with it.
/// </summary>
public sealed class InventoryPage : HudPage
{
    protected override void Settle(SceneObject page)
    {
        foreach (var slot in page.GetComponentsInChildren<LoadSlotItem>(true)) slot.HideCompareToolTip();
    }
}
