using Engine;

namespace Hearthmoor;

/// <summary>
/// Remembers a key press until the next physics step takes it. A press lasts one frame, and at a high frame rate
/// most frames have no physics step, so a step that only looked at the key itself would miss most presses.
/// </summary>
public sealed class KeyLatch
{
    readonly Key key;
    int seenFrame = -1;
    bool pending;

    public KeyLatch(Key key) { this.key = key; }

    /// <summary>Notes a press in this frame; call it every frame and at the start of every physics step.</summary>
    public void Watch()
    {
        if (!Input.GetKeyDown(key) || seenFrame == Time.frameCount) return;
        seenFrame = Time.frameCount;
        pending = true;
    }

    /// <summary>True once per press.</summary>
    public bool Take()
    {
        Watch();
        bool was = pending;
        pending = false;
        return was;
    }
}
