namespace Engine;

/// <summary>
/// Held, pressed and released of a set of buttons by number (keys, or gamepad buttons). A button is held while the
/// device or a script holds it. A press the device reported counts even if the button was let go before the frame
/// read it, and once however long it is held. A press lasts the frame it is seen in; for physics steps it lasts
/// until a step has run, so a frame without a step does not lose it and a frame with two does not count it twice.
/// </summary>
sealed class ButtonEdges
{
    readonly bool[] physical, scripted, held, pressed, released, stepPressed, stepReleased;
    // what a frame reads, in the order a replay keeps it
    readonly bool[][] rows;

    public ButtonEdges(int count)
    {
        physical = new bool[count];
        scripted = new bool[count];
        held = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
        stepPressed = new bool[count];
        stepReleased = new bool[count];
        rows = new[] { held, pressed, released, stepPressed, stepReleased };
    }

    public bool Held(int i) => held[i];
    public bool Pressed(int i, bool inStep) => inStep ? stepPressed[i] : pressed[i];
    public bool Released(int i, bool inStep) => inStep ? stepReleased[i] : released[i];

    public void SetPhysical(int i, bool down) => Set(physical, i, down);
    public void SetScripted(int i, bool down) => Set(scripted, i, down);

    /// <summary>A press the device queued: it counts this frame whether or not the button is still down.</summary>
    public void QueuePress(int i)
    {
        pressed[i] = stepPressed[i] = true;
    }

    void Set(bool[] source, int i, bool down)
    {
        source[i] = down;
        bool now = physical[i] || scripted[i];
        if (now && !held[i]) pressed[i] = stepPressed[i] = true;
        // let go, or a queued press that was over before the frame read it
        else if (!now && (held[i] || (pressed[i] && !released[i]))) released[i] = stepReleased[i] = true;
        held[i] = now;
    }

    /// <summary>Bits a frame's state takes: held, pressed, released and the step's pressed and released, of each button.</summary>
    public int BitCount => held.Length * 5;

    public void CopyTo(bool[] bits, int at)
    {
        foreach (var row in rows)
        {
            Array.Copy(row, 0, bits, at, row.Length);
            at += row.Length;
        }
    }

    /// <summary>Takes a recorded state whole: what is held counts as the device's, nothing as a script's.</summary>
    public void RestoreFrom(bool[] bits, int at)
    {
        foreach (var row in rows)
        {
            Array.Copy(bits, at, row, 0, row.Length);
            at += row.Length;
        }
        Array.Copy(held, physical, held.Length);
        Array.Clear(scripted);
    }

    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    public void EndStep()
    {
        Array.Clear(stepPressed);
        Array.Clear(stepReleased);
    }
}
