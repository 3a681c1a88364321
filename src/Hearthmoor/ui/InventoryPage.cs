using Engine;

namespace Hearthmoor;

/// <summary>
/// Opens and closes the inventory page: the HUD's bag button toggles it, and so may any key or menu entry bound
/// to <see cref="Toggle"/>. It lives on the HUD, which is always on, so it can be reached while the page is hidden.
/// Opening the page wakes its equipment slots, which rebuild their items from the profile.
/// </summary>
public sealed class InventoryPage : Behaviour
{
    public SceneObject page;

    public bool IsOpen => page != null && page.ActiveSelf;

    /// <summary>Opens the page; a comparison open before gives way to it.</summary>
    public void Open()
    {
        if (page == null) return;
        HideTooltips();
        page.SetActive(true);
    }

    /// <summary>Closes the page and any tooltip opened from it.</summary>
    public void Close()
    {
        if (page == null) return;
        page.SetActive(false);
        HideTooltips();
    }

    void HideTooltips()
    {
        foreach (var slot in page.GetComponentsInChildren<LoadSlotItem>(true)) slot.HideCompareToolTip();
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }
}
