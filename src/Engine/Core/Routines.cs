using System.Collections;

namespace Engine;

/// <summary>
/// Runs the timed routines of every behaviour. Routines waiting for a time sit in a wheel by the time they resume
/// (game time and real time apart), those waiting one frame or one physics step in a list for it, so a frame
/// touches only the routines that are due. After the frame updates: first those that waited one frame, then those
/// whose time has come, earliest first and, at equal times, in the order they were started. After each physics
/// step: those that waited for it. Stopping a routine only marks it; the queues drop it when they come to it.
/// </summary>
public sealed class Routines
{
    readonly struct Waiting
    {
        public readonly Routine routine;
        public readonly int ticket;
        public Waiting(Routine r) { routine = r; ticket = r.ticket; }
        public bool Current => routine.IsRunning && routine.ticket == ticket;
    }

    readonly Runtime runtime;
    readonly RoutineWheel gameTime = new(), realTime = new();
    List<Waiting> nextFrame = new(), frameSpare = new();
    List<Waiting> nextStep = new(), stepSpare = new();
    long started;
    int live;

    internal Routines(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Routines running, whether waiting or asleep.</summary>
    public int Count => live;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, this, ++started, body);
        // a destroyed behaviour (say, from its OnDestroy) would never have the routine stopped
        if (owner.destroyed)
        {
            r.IsRunning = false;
            return r;
        }
        var list = owner.routines ??= new List<Routine>();
        r.ownerSlot = list.Count;
        list.Add(r);
        live++;
        r.lastFrameRun = runtime.frameCount;
        r.asleep = owner.owner is { asleepInTree: true };
        Advance(r);
        return r;
    }

    internal void Tick(bool afterPhysics)
    {
        if (afterPhysics)
        {
            RunList(ref nextStep, ref stepSpare, false);
            return;
        }
        RunList(ref nextFrame, ref frameSpare, true);
        RunDue(gameTime, runtime.time.time);
        RunDue(realTime, runtime.time.unscaledTime);
    }

    /// <summary>Resumes the routines of a list; those that wait again go on a fresh list.</summary>
    void RunList(ref List<Waiting> next, ref List<Waiting> spare, bool oncePerFrame)
    {
        var due = next;
        next = spare;
        spare = due;
        int frame = runtime.frameCount;
        for (int i = 0; i < due.Count; i++)
        {
            var w = due[i];
            if (!w.Current) continue;
            var r = w.routine;
            if (oncePerFrame)
            {
                // started or already resumed this frame: its frame is the next one
                if (r.lastFrameRun == frame) { next.Add(w); continue; }
                r.lastFrameRun = frame;
            }
            Advance(r);
        }
        due.Clear();
    }

    void RunDue(RoutineWheel wheel, double now)
    {
        int frame = runtime.frameCount;
        var due = wheel.TakeDue(now);
        for (int i = 0; i < due.Length; i++)
        {
            // a routine stopped by one resumed before it in this frame
            if (!due[i].Current) continue;
            var r = due[i].routine;
            // started or already resumed this frame: it resumes on the next one
            if (r.lastFrameRun == frame) { wheel.Push(r, due[i].at); continue; }
            r.lastFrameRun = frame;
            Advance(r);
        }
    }

    void Advance(Routine r)
    {
        r.wait = RoutineWait.None;
        while (r.IsRunning && r.top != null)
        {
            var top = r.top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                r.Stop();
                if (runtime.RethrowErrors) throw;
                Log.Line($"routine of {r.owner?.GetType().Name} failed: {e}");
                return;
            }
            if (!r.IsRunning) return;
            if (!more)
            {
                r.top = r.outer is { Count: > 0 } ? r.outer.Pop() : null;
                continue;
            }
            switch (top.Current)
            {
                case WaitSeconds w: Schedule(r, RoutineWait.GameTime, runtime.time.time + w.seconds); return;
                case WaitRealSeconds w: Schedule(r, RoutineWait.RealTime, runtime.time.unscaledTime + w.seconds); return;
                case WaitPhysicsStep: Schedule(r, RoutineWait.PhysicsStep, 0); return;
                case Routine other: WaitFor(r, other); return;
                case IEnumerator nested:
                    (r.outer ??= new Stack<IEnumerator>()).Push(top);
                    r.top = nested;
                    continue;
                // null, and anything else, waits one frame
                default: Schedule(r, RoutineWait.Frame, 0); return;
            }
        }
        if (r.IsRunning && r.top == null) r.Stop();
    }

    void Schedule(Routine r, RoutineWait wait, double at)
    {
        r.wait = wait;
        r.resumeAt = at;
        r.ticket++;
        if (!r.asleep) Enqueue(r);
        else
        {
            // put to sleep while it ran: it sleeps with the wait it has just begun
            r.frozen = false;
            Freeze(r, alreadyOut: true);
        }
    }

    void WaitFor(Routine r, Routine other)
    {
        if (!other.IsRunning)
        {
            Schedule(r, RoutineWait.Frame, 0);
            return;
        }
        r.wait = RoutineWait.OtherRoutine;
        r.waitsFor = other;
        r.ticket++;
        (other.waiters ??= new List<Routine>()).Add(r);
        if (r.asleep) r.frozen = true;
    }

    void Enqueue(Routine r)
    {
        switch (r.wait)
        {
            case RoutineWait.Frame: nextFrame.Add(new Waiting(r)); break;
            case RoutineWait.PhysicsStep: nextStep.Add(new Waiting(r)); break;
            case RoutineWait.GameTime: gameTime.Push(r, r.resumeAt); break;
            case RoutineWait.RealTime: realTime.Push(r, r.resumeAt); break;
        }
    }

    /// <summary>Takes a routine out of the queues; a timed wait keeps the time it has left.</summary>
    void Freeze(Routine r, bool alreadyOut)
    {
        if (r.frozen) return;
        r.frozen = true;
        r.remaining = r.wait switch
        {
            RoutineWait.GameTime => r.resumeAt - runtime.time.time,
            RoutineWait.RealTime => r.resumeAt - runtime.time.unscaledTime,
            _ => 0,
        };
        if (alreadyOut || r.wait == RoutineWait.OtherRoutine) return;
        r.ticket++;
        QueueOf(r)?.Forget();
    }

    void Thaw(Routine r)
    {
        if (!r.frozen) return;
        r.frozen = false;
        switch (r.wait)
        {
            case RoutineWait.GameTime: r.resumeAt = runtime.time.time + r.remaining; break;
            case RoutineWait.RealTime: r.resumeAt = runtime.time.unscaledTime + r.remaining; break;
            case RoutineWait.OtherRoutine: return;
        }
        r.ticket++;
        Enqueue(r);
    }

    RoutineWheel? QueueOf(Routine r) => r.wait switch
    {
        RoutineWait.GameTime => gameTime,
        RoutineWait.RealTime => realTime,
        _ => null,
    };

    /// <summary>A routine stopped or ran to its end: off its owner's list, and those waiting for it go on.</summary>
    internal void Ended(Routine r)
    {
        live--;
        var list = r.owner.routines;
        int slot = r.ownerSlot;
        if (list != null && slot >= 0 && slot < list.Count && list[slot] == r)
        {
            var last = list[^1];
            list[slot] = last;
            last.ownerSlot = slot;
            list.RemoveAt(list.Count - 1);
        }
        r.ownerSlot = -1;
        if (!r.frozen) QueueOf(r)?.Forget();
        r.ticket++;
        if (r.waiters == null) return;
        foreach (var w in r.waiters)
        {
            if (!w.IsRunning || w.waitsFor != r) continue;
            w.waitsFor = null;
            if (w.frozen) w.wait = RoutineWait.Frame;
            else Schedule(w, RoutineWait.Frame, 0);
        }
        r.waiters = null;
    }

    /// <summary>Stops every routine of a behaviour (its object was switched off or destroyed).</summary>
    internal static void StopAll(Behaviour b)
    {
        var list = b.routines;
        while (list is { Count: > 0 }) list[^1].Stop();
    }

    /// <summary>Holds a behaviour's routines while its object sleeps, each with the wait it has left.</summary>
    internal void FreezeAll(Behaviour b)
    {
        var list = b.routines;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].asleep = true;
            Freeze(list[i], alreadyOut: false);
        }
    }

    /// <summary>Lets a woken behaviour's routines go on with the waits they had left.</summary>
    internal void ThawAll(Behaviour b)
    {
        var list = b.routines;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            list[i].asleep = false;
            Thaw(list[i]);
        }
    }

    public static IEnumerator After(float delay, Action action)
    {
        yield return new WaitSeconds(delay);
        action();
    }

    public static IEnumerator Repeat(float delay, float interval, Action action)
    {
        yield return new WaitSeconds(delay);
        var wait = new WaitSeconds(interval);
        while (true)
        {
            action();
            yield return wait;
        }
    }
}
