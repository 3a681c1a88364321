using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's input, filled by the host before the frame: keys and buttons held, pressed and released, the
/// pointer (in window pixels), the gamepad's left stick and the characters typed. The window host, the headless
/// host and scripts feed it the same way: states, and presses the device queued that may already be over.
/// </summary>
public sealed class InputState
{
    static readonly int keyCount = Enum.GetValues<Key>().Length, padCount = Enum.GetValues<PadButton>().Length;
    readonly ButtonEdges keys = new(keyCount);
    readonly ButtonEdges pad = new(padCount);
    readonly char[] typed = new char[MaxTyped];
    int typedCount;
    bool inStep;

    /// <summary>The most characters one frame takes; a flood beyond it is dropped.</summary>
    public const int MaxTyped = 32;

    public Vector2 PointerPosition;
    public bool PointerHeld, PointerPressed, PointerReleased;
    /// <summary>The gamepad's left stick, each axis in −1..1.</summary>
    public Vector2 PadStick;
    /// <summary>A script holding the stick; while set it stands for the gamepad's.</summary>
    public Vector2? ScriptedStick;
    public Vector2 WindowSize = new(1280, 720);

    public Vector2 Stick => ScriptedStick ?? PadStick;

    public bool IsHeld(Key k) => keys.Held((int)k);
    public bool WasPressed(Key k) => keys.Pressed((int)k, inStep);
    public bool WasReleased(Key k) => keys.Released((int)k, inStep);
    public bool IsHeld(PadButton b) => pad.Held((int)b);
    public bool WasPressed(PadButton b) => pad.Pressed((int)b, inStep);
    public bool WasReleased(PadButton b) => pad.Released((int)b, inStep);

    /// <summary>The first key (in the keys' order) pressed this frame, or <see cref="Key.None"/>; a settings screen waits on it.</summary>
    public Key PressedKey()
    {
        for (int i = (int)Key.None + 1; i < keyCount; i++)
            if (keys.Pressed(i, inStep)) return (Key)i;
        return Key.None;
    }

    /// <summary>The first gamepad button pressed this frame, or null.</summary>
    public PadButton? PressedButton()
    {
        for (int i = 0; i < padCount; i++)
            if (pad.Pressed(i, inStep)) return (PadButton)i;
        return null;
    }

    /// <summary>Sets a key's state as the keyboard reports it; the edge flags follow from the change.</summary>
    public void SetKey(Key k, bool down) => keys.SetPhysical((int)k, down);

    /// <summary>Holds or lets go of a key on behalf of a script, whatever the keyboard does.</summary>
    public void SetScriptedKey(Key k, bool down) => keys.SetScripted((int)k, down);

    /// <summary>A key press the keyboard queued since the last frame; it counts even if the key is up again.</summary>
    public void QueuePress(Key k) => keys.QueuePress((int)k);

    /// <summary>The characters typed since the last frame, in order, as the keyboard's layout made them.</summary>
    public ReadOnlySpan<char> Typed => typed.AsSpan(0, typedCount);

    /// <summary>A character the keyboard queued since the last frame; control characters are keys, not text.</summary>
    public void QueueChar(char c)
    {
        if (typedCount < typed.Length && !char.IsControl(c) && !char.IsSurrogate(c)) typed[typedCount++] = c;
    }

    /// <summary>Puts a recorded frame's characters in place of the keyboard's.</summary>
    internal void SetTyped(ReadOnlySpan<char> chars)
    {
        typedCount = 0;
        foreach (var c in chars) QueueChar(c);
    }

    public void SetPad(PadButton b, bool down) => pad.SetPhysical((int)b, down);

    /// <summary>Pointer presses and releases the device saw since the last frame, before its state is set.</summary>
    public void QueuePointer(bool pressed, bool released)
    {
        PointerPressed |= pressed;
        PointerReleased |= released;
    }

    public void SetPointer(Vector2 position, bool down)
    {
        PointerPosition = position;
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    /// <summary>Bits the buttons' state takes in a replay: the keys', then the gamepad's.</summary>
    internal int ButtonBits => keys.BitCount + pad.BitCount;

    internal void CopyButtons(bool[] bits)
    {
        keys.CopyTo(bits, 0);
        pad.CopyTo(bits, keys.BitCount);
    }

    internal void RestoreButtons(bool[] bits)
    {
        keys.RestoreFrom(bits, 0);
        pad.RestoreFrom(bits, keys.BitCount);
    }

    internal void BeginStep() => inStep = true;

    internal void EndStep()
    {
        inStep = false;
        keys.EndStep();
        pad.EndStep();
    }

    internal void EndFrame()
    {
        keys.EndFrame();
        pad.EndFrame();
        PointerPressed = PointerReleased = false;
        typedCount = 0;
    }
}
