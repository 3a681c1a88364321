/*
 * Keeps the enabled menus of a runtime in one list and turns the frame's key and pad presses into
 * at most one Navigate call. MenuFocus joins and leaves that list from its OnEnable and OnDisable.
 * BeforeFrame and IsFocused both go through InCharge, so the menu that receives keys is also the
 * one whose button shows as focused.
 */
namespace Engine;

/// <summary>Reads the menu keys once a frame, before the behaviours, and hands them to the menu in charge.</summary>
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

    internal void Add(MenuFocus m) => live.Add(m);
    internal void Remove(MenuFocus m) => live.Remove(m);

    /// <summary>The menu switched on last among those live.</summary>
    public MenuFocus InCharge
    {
        get
        {
            // LiveSince grows with each enable, so of menus stamped 3 and 5 the second wins, and 3
            // takes over again once 5 is removed.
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
        var s = runtime.input;
        // Opposite presses in one frame cancel to 0, while Up with Left still makes a single step.
        int step = 0;
        if (s.WasPressed(Key.Up) || s.WasPressed(Key.Left) || s.WasPressed(PadButton.DpadUp) || s.WasPressed(PadButton.DpadLeft)) step--;
        if (s.WasPressed(Key.Down) || s.WasPressed(Key.Right) || s.WasPressed(PadButton.DpadDown) || s.WasPressed(PadButton.DpadRight)) step++;
        bool confirm = s.WasPressed(Key.Enter) || s.WasPressed(PadButton.South);
        if (step != 0 || confirm) top.Navigate(step, confirm);
    }

    public void AfterFrame() { }

    internal bool IsFocused(Button b) => InCharge?.Shows(b) ?? false;
}
