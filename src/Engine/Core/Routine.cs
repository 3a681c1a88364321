using System.Collections;

namespace Engine;

/// <summary>Pause a routine for seconds of game time; at time scale 0 it never ends.</summary>
public sealed class WaitSeconds
{
    public readonly float seconds;
    public WaitSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Pause a routine for seconds of real time; it runs on while the game is stopped.</summary>
public sealed class WaitRealSeconds
{
    public readonly float seconds;
    public WaitRealSeconds(float seconds) { this.seconds = seconds; }
}

/// <summary>Pause a routine until after the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();
}

/// <summary>What a routine waits for.</summary>
internal enum RoutineWait { None, Frame, GameTime, RealTime, PhysicsStep, OtherRoutine }

/// <summary>
/// A timed routine: an iterator that yields null (wait one frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitPhysicsStep"/>, another iterator (run it to its end) or another
/// routine (wait for it to end).
/// </summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    internal readonly Routines scheduler;
    /// <summary>The iterator running now, and those it was started from (made only when a routine nests one).</summary>
    internal IEnumerator? top;
    internal Stack<IEnumerator>? outer;
    /// <summary>Start order, which settles the order of routines due at the same moment.</summary>
    internal readonly long order;
    /// <summary>Changes whenever the routine is scheduled anew, so an older entry of it in a queue is known as stale.</summary>
    internal int ticket;
    internal RoutineWait wait;
    internal double resumeAt;
    /// <summary>While its object sleeps: the routine is out of the queues; a timed wait keeps the seconds it has left.</summary>
    internal bool frozen;
    internal double remaining;
    /// <summary>Its owner's object sleeps; kept here so that scheduling a routine looks at the routine alone.</summary>
    internal bool asleep;
    internal Routine? waitsFor;
    internal List<Routine>? waiters;
    internal int lastFrameRun = -1;
    internal int ownerSlot = -1;

    public bool IsRunning { get; internal set; } = true;

    internal Routine(Behaviour owner, Routines scheduler, long order, IEnumerator body)
    {
        this.owner = owner;
        this.scheduler = scheduler;
        this.order = order;
        top = body;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        scheduler.Ended(this);
    }
}
