using System.Numerics;

namespace Engine;

/// <summary>
/// Everything one frame reads of its input, and its frame time: the buttons' state as a row of bits, the pointer,
/// the sticks, the window's size and the characters typed. A replay keeps each frame as its changes from the frame
/// before; the characters, which are over with their frame, only when there are some.
/// </summary>
sealed class InputFrame
{
    [Flags]
    public enum Change
    {
        None = 0,
        FrameTime = 1,
        Buttons = 2,
        Pointer = 4,
        PointerButton = 8,
        PadStick = 16,
        ScriptedStick = 32,
        Window = 64,
        Commands = 128,
        /// <summary>No frame: the end of the replay.</summary>
        End = 256,
        /// <summary>Characters typed; past the end mark, so replays recorded before text fields read as they did.</summary>
        Typed = 512,
    }

    /// <summary>Every mark a frame may carry.</summary>
    public const Change FrameChanges = Change.End - 1 | Change.Typed;

    public readonly bool[] bits;
    public float frameTime = float.NaN;
    public Vector2 pointer, padStick, window;
    public bool pointerHeld, pointerPressed, pointerReleased;
    public Vector2? scriptedStick;
    public string typed = "";

    public InputFrame(int buttonBits) => bits = new bool[buttonBits];

    public void Read(InputState s, float delta)
    {
        s.CopyButtons(bits);
        frameTime = delta;
        pointer = s.PointerPosition;
        pointerHeld = s.PointerHeld;
        pointerPressed = s.PointerPressed;
        pointerReleased = s.PointerReleased;
        padStick = s.PadStick;
        scriptedStick = s.ScriptedStick;
        window = s.WindowSize;
        // a new text only when something was typed, so the usual frame allocates nothing
        var chars = s.Typed;
        typed = chars.IsEmpty ? "" : chars.SequenceEqual(typed) ? typed : new string(chars);
    }

    public void Write(InputState s)
    {
        s.RestoreButtons(bits);
        s.PointerPosition = pointer;
        s.PointerHeld = pointerHeld;
        s.PointerPressed = pointerPressed;
        s.PointerReleased = pointerReleased;
        s.PadStick = padStick;
        s.ScriptedStick = scriptedStick;
        s.WindowSize = window;
        s.SetTyped(typed);
    }

    public byte PointerButton => (byte)((pointerHeld ? 1 : 0) | (pointerPressed ? 2 : 0) | (pointerReleased ? 4 : 0));

    public void SetPointerButton(byte b)
    {
        pointerHeld = (b & 1) != 0;
        pointerPressed = (b & 2) != 0;
        pointerReleased = (b & 4) != 0;
    }

    /// <summary>What differs from the frame before; the same frame time bit for bit counts as unchanged.</summary>
    public Change ChangesFrom(InputFrame before)
    {
        var c = Change.None;
        if (BitConverter.SingleToInt32Bits(frameTime) != BitConverter.SingleToInt32Bits(before.frameTime)) c |= Change.FrameTime;
        if (!bits.AsSpan().SequenceEqual(before.bits)) c |= Change.Buttons;
        if (pointer != before.pointer) c |= Change.Pointer;
        if (PointerButton != before.PointerButton) c |= Change.PointerButton;
        if (padStick != before.padStick) c |= Change.PadStick;
        if (scriptedStick != before.scriptedStick) c |= Change.ScriptedStick;
        if (window != before.window) c |= Change.Window;
        if (typed.Length > 0) c |= Change.Typed;
        return c;
    }
}
