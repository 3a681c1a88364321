/*
 * Start runs an iterator at once up to its first wait; after that Runtime.Frame calls Tick, which
 * resumes the routines whose wait has ended. Advance does the stepping for both and writes the
 * next wait into the Routine, where a later Tick reads it. Stopping a routine only clears
 * IsRunning and the owner's list; the running list is purged at the end of a Tick.
 */
using System.Collections;

namespace Engine;

/// <summary>Runs the timed routines of every behaviour: once after the frame updates, and once after each physics step for those waiting on it.</summary>
public sealed class Routines
{
    readonly Runtime runtime;
    readonly List<Routine> running = new();
    readonly List<Routine> snapshot = new();

    internal Routines(Runtime runtime) { this.runtime = runtime; }

    /// <summary>
    /// Includes routines that have ended since the last Tick purged the list.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // a destroyed behaviour (say, from its OnDestroy) would never have the routine stopped
        if (owner.destroyed)
        {
            r.IsRunning = false;
            return r;
        }
        (owner.routines ??= new List<Routine>()).Add(r);
        running.Add(r);
        // Marks this frame as used, so a routine started in Update that yields null goes on in the
        // next frame, not in this frame's Tick.
        r.lastFrameRun = runtime.frameCount;
        Advance(r);
        return r;
    }

    /// <summary>Resumes every routine whose wait is over (frame phase) or that waits for a physics step.</summary>
    internal void Tick(bool afterPhysics)
    {
        // Resumed code may start routines and so change running, hence the pass over a copy;
        // newcomers wait for the next Tick.
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var r in snapshot)
        {
            if (!r.IsRunning) continue;
            if (afterPhysics)
            {
                if (!r.waitsForPhysics) continue;
                r.waitsForPhysics = false;
                Advance(r);
                continue;
            }
            if (r.waitsForPhysics || r.lastFrameRun == runtime.frameCount) continue;
            if (r.waitsFor != null)
            {
                // A routine that starts another and waits for it stands earlier in the list, so it
                // sees the other's end one frame later.
                if (r.waitsFor.IsRunning) continue;
                r.waitsFor = null;
            }
            if (runtime.time.time < r.resumeAtGameTime || runtime.time.unscaledTime < r.resumeAtRealTime) continue;
            r.lastFrameRun = runtime.frameCount;
            Advance(r);
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    void Advance(Routine r)
    {
        r.resumeAtGameTime = double.NegativeInfinity;
        r.resumeAtRealTime = double.NegativeInfinity;
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Line($"routine of {r.owner?.GetType().Name} failed: {e}");
                r.Stop();
                return;
            }
            if (!more) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitSeconds w: r.resumeAtGameTime = runtime.time.time + w.seconds; return;
                case WaitRealSeconds w: r.resumeAtRealTime = runtime.time.unscaledTime + w.seconds; return;
                case WaitPhysicsStep: r.waitsForPhysics = true; return;
                case Routine other: r.waitsFor = other; return;
                // The nested iterator starts within this call, and when it ends its parent goes on
                // without losing a frame.
                case IEnumerator nested: r.stack.Push(nested); continue;
                default: return;
            }
        }
        if (r.IsRunning && r.stack.Count == 0) r.Stop();
    }

    /// <summary>Stops every routine of a behaviour (its object was switched off or destroyed).</summary>
    internal static void StopAll(Behaviour b)
    {
        if (b.routines == null || b.routines.Count == 0) return;
        // Stop removes the routine from b.routines, so the loop needs a copy.
        foreach (var r in b.routines.ToArray()) r.Stop();
    }

    public static IEnumerator After(float delay, Action action)
    {
        yield return new WaitSeconds(delay);
        action();
    }

    public static IEnumerator Repeat(float delay, float interval, Action action)
    {
        yield return new WaitSeconds(delay);
        while (true)
        {
            action();
            // The wait counts from when the action ran: due at 1.00 but run at 1.02 with interval
            // 0.5, it is next due at 1.52.
            yield return new WaitSeconds(interval);
        }
    }
}
