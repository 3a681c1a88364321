using Engine;

namespace Hearthmoor;

/// <summary>
/// A persistent singleton on the object it keeps: when it starts, the first of its kind keeps its object for the
/// run and every later one (the copy each new load of the home scene brings) removes its own object.
/// </summary>
public abstract class KeptOnce : Behaviour
{
    protected override void Start() => PersistentSingleton.Keep(this);
}
