using System.Numerics;

namespace Engine;

/// <summary>
/// A UI object the pointer works: it catches the pointer over its UiRect, and while interactable it receives the
/// press, the drag and the release. A widget that is not interactable still catches taps, so they never fall
/// through a greyed-out button to whatever lies below it.
/// </summary>
public abstract class UiWidget : Behaviour
{
    public bool interactable = true;
    /// <summary>The frame drawn round the widget a menu's focus is on.</summary>
    public Color focusOutline = new(255, 214, 90);

    public UiRect? uiRect => owner.GetComponent<UiRect>();

    /// <summary>Live, interactable, and no CanvasGroup above it switches it off.</summary>
    public bool IsInteractable => isActiveAndEnabled && interactable && CanvasGroup.AllowsInteraction(owner);

    /// <summary>The focus of the menu in charge is on this widget.</summary>
    public bool IsFocused => MenuFocusInput.For(owner.runtime).IsFocused(this);

    /// <summary>A menu's keys and gamepad can move onto it.</summary>
    internal virtual bool TakesFocus => false;

    /// <summary>A tap on it moves its menu's focus here too, so the focus frame never stays on a widget left behind.</summary>
    internal void TakeMenuFocus()
    {
        if (TakesFocus) owner.GetComponentInParent<MenuFocus>()?.FocusOn(this);
    }

    /// <summary>The menu's confirm, while its focus is on this widget.</summary>
    internal virtual void Confirm() { }

    /// <summary>The pointer was pressed on this widget and is still held.</summary>
    public bool IsHeld => ui.Captured == this;

    protected UiInput ui => UiInput.For(owner.runtime);

    /// <summary>Where the pointer is, in the reference pixels of this widget's canvas.</summary>
    protected Vector2 PointerOnCanvas()
    {
        var canvas = owner.GetComponentInParent<Canvas>();
        var window = owner.runtime.input.PointerPosition;
        return canvas != null ? canvas.WindowToCanvas(window) : window;
    }

    protected internal override void OnEnable() => ui.Add(this);

    protected internal override void OnDisable() => ui.Remove(this);

    /// <summary>The pointer went down on this widget.</summary>
    internal virtual void PointerDown() { }

    /// <summary>The pointer that went down on this widget came up, over it or elsewhere.</summary>
    internal virtual void PointerUp(bool overThis) { }

    /// <summary>Called once per frame before the behaviours, after the pointer was handled.</summary>
    internal virtual void Tick() { }
}
