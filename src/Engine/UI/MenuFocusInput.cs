namespace Engine;

/// <summary>
/// Reads the menu's actions once a frame, before the behaviours, and hands them to the menu in charge. While any
/// menu is live it claims the movement and confirm actions, so whatever walks or strikes gets none of them.
/// </summary>
public sealed class MenuFocusInput : IFrameService
{
    readonly Runtime runtime;
    readonly List<MenuFocus> live = new();

    MenuFocusInput(Runtime runtime) { this.runtime = runtime; }

    public static MenuFocusInput For(Runtime runtime)
    {
        var s = runtime.GetService<MenuFocusInput>();
        if (s != null) return s;
        s = new MenuFocusInput(runtime);
        runtime.AddService(s);
        return s;
    }

    internal void Add(MenuFocus m)
    {
        live.Add(m);
        runtime.actions.Claim(this, ActionNames.Menu);
    }

    internal void Remove(MenuFocus m)
    {
        live.Remove(m);
        if (live.Count == 0) runtime.actions.Unclaim(this);
    }

    /// <summary>The menu switched on last among those live.</summary>
    public MenuFocus InCharge
    {
        get
        {
            MenuFocus top = null;
            foreach (var m in live)
                if (top == null || m.LiveSince > top.LiveSince) top = m;
            return top;
        }
    }

    public void BeforeFrame()
    {
        var top = InCharge;
        if (top == null) return;
        var a = runtime.actions;
        int step = 0;
        if (a.Pressed(ActionNames.MoveUp, this) || a.Pressed(ActionNames.MoveLeft, this)) step--;
        if (a.Pressed(ActionNames.MoveDown, this) || a.Pressed(ActionNames.MoveRight, this)) step++;
        bool confirm = a.Pressed(ActionNames.Confirm, this);
        if (step != 0 || confirm) top.Navigate(step, confirm);
    }

    public void AfterFrame() { }

    internal bool IsFocused(Button b) => InCharge?.Shows(b) ?? false;
}
