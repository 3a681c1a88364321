using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's input, filled by the host before the frame: keys and buttons held, pressed and released, the
/// pointer (in window pixels) and the gamepad's left stick. Pressed and released last one frame.
/// </summary>
public sealed class InputState
{
    // a key is held while the keyboard or a script holds it; the edges follow the combined state
    readonly HashSet<Key> held = new(), pressed = new(), released = new(), physical = new(), scripted = new();
    readonly HashSet<PadButton> padHeld = new(), padPressed = new();

    public Vector2 PointerPosition;
    public bool PointerHeld, PointerPressed, PointerReleased;
    public Vector2 PadStick;
    public Vector2 WindowSize = new(1280, 720);

    public bool IsHeld(Key k) => held.Contains(k);
    public bool WasPressed(Key k) => pressed.Contains(k);
    public bool WasReleased(Key k) => released.Contains(k);
    public bool IsHeld(PadButton b) => padHeld.Contains(b);
    public bool WasPressed(PadButton b) => padPressed.Contains(b);

    /// <summary>Sets a key's state as the keyboard reports it; the edge flags follow from the change.</summary>
    public void SetKey(Key k, bool down) => Set(physical, k, down);

    /// <summary>Holds or lets go of a key on behalf of a script, whatever the keyboard does.</summary>
    public void SetScriptedKey(Key k, bool down) => Set(scripted, k, down);

    void Set(HashSet<Key> source, Key k, bool down)
    {
        if (down) source.Add(k); else source.Remove(k);
        bool now = physical.Contains(k) || scripted.Contains(k);
        if (now && held.Add(k)) pressed.Add(k);
        else if (!now && held.Remove(k)) released.Add(k);
    }

    public void SetPad(PadButton b, bool down)
    {
        if (down && padHeld.Add(b)) padPressed.Add(b);
        else if (!down) padHeld.Remove(b);
    }

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    internal void EndFrame()
    {
        pressed.Clear();
        released.Clear();
        padPressed.Clear();
        PointerPressed = PointerReleased = false;
    }

    public void ReleaseAll()
    {
        foreach (var k in held.ToArray())
        {
            SetKey(k, false);
            SetScriptedKey(k, false);
        }
        padHeld.Clear();
        PadStick = Vector2.Zero;
    }
}
