using System.Numerics;

namespace Engine;

/// <summary>
/// Reads the menu's actions once a frame, before the behaviours, and hands them to the menu in charge. While a
/// menu is live it claims the movement and confirm actions, so whatever walks or strikes gets none of them; while
/// only notices that take no movement are live, it claims confirm alone.
/// </summary>
public sealed class MenuFocusInput : IFrameService
{
    readonly Runtime runtime;
    readonly List<MenuFocus> live = new();
    static IReadOnlyList<string> ConfirmOnly { get; } = new[] { ActionNames.Confirm };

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
        Claim();
    }

    internal void Remove(MenuFocus m)
    {
        live.Remove(m);
        Claim();
    }

    void Claim()
    {
        bool movement = false;
        foreach (var m in live) movement |= m.takesMovement;
        if (live.Count == 0) runtime.actions.Unclaim(this);
        else runtime.actions.Claim(this, movement ? ActionNames.Menu : ConfirmOnly);
    }

    /// <summary>The menu switched on last among those live.</summary>
    public MenuFocus? InCharge
    {
        get
        {
            MenuFocus? top = null;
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
        var direction = Vector2.Zero;
        if (top.takesMovement)
        {
            if (a.Pressed(ActionNames.MoveUp, this)) direction.Y += 1;
            if (a.Pressed(ActionNames.MoveDown, this)) direction.Y -= 1;
            if (a.Pressed(ActionNames.MoveLeft, this)) direction.X -= 1;
            if (a.Pressed(ActionNames.MoveRight, this)) direction.X += 1;
        }
        bool confirm = a.Pressed(ActionNames.Confirm, this);
        if (direction != Vector2.Zero || confirm) top.Navigate(direction, confirm);
    }

    public void AfterFrame() { }

    internal bool IsFocused(UiWidget w) => InCharge?.Shows(w) ?? false;
}
