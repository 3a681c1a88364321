using Engine;

namespace Hearthmoor;

/// <summary>
/// Keeps the first canvas of its kind for the whole run: later copies (brought by later loads of a scene holding
/// one) remove themselves. Each kind is kept on its own.
/// </summary>
public abstract class TooltipCanvasKeeper : Behaviour
{
    /// <summary>The equipment slot whose tooltip the canvas carries, if any.</summary>
    public LoadSlotItem? slot;

    protected override void Awake() => PersistentSingleton.Keep(this);
}
