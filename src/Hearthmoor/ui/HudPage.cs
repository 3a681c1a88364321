using Engine;

namespace Hearthmoor;

/// <summary>
/// Opens and closes one full-screen page of the HUD. It sits on the HUD, which is always on, so a button, a key or
/// a menu entry can reach it while the page itself is hidden.
/// </summary>
public abstract class HudPage : Behaviour
{
    public SceneObject? page;

    public bool IsOpen => page != null && page.ActiveSelf;

    public void Open()
    {
        if (page == null) return;
        Settle(page);
        page.SetActive(true);
    }

    public void Close()
    {
        if (page == null) return;
        page.SetActive(false);
        Settle(page);
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    /// <summary>What else gives way when the page opens or closes.</summary>
    protected virtual void Settle(SceneObject page) { }
}
