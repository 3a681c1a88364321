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

/// <summary>
/// A timed routine: an iterator that yields null (wait one frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitPhysicsStep"/>, another iterator (run it to its end) or another
/// routine (wait for it to end).
/// </summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeAtGameTime = double.NegativeInfinity;
    internal double resumeAtRealTime = double.NegativeInfinity;
    internal bool waitsForPhysics;
    internal Routine waitsFor;
    internal int lastFrameRun = -1;

    public bool IsRunning { get; internal set; } = true;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        owner?.routines?.Remove(this);
    }
}
