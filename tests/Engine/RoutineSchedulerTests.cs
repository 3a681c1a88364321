/*
 * Checks when and in which order the runtime's scheduler resumes routines, and that finished,
 * stopped or failed ones are gone afterwards. A host behaviour starts small iterators that wait
 * and then write a label to a shared list. The test moves the clock by single frames or by seconds
 * and compares the list. Waits run on game time, so Time.timeScale stretches them.
 */
using System.Collections;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class RoutineSchedulerTests
{
    public sealed class Host : Behaviour { }

    /// <summary>
    /// The label is written on resuming, so the log records the order of wake-ups and not of
    /// starts.
    /// </summary>
    static IEnumerator Note(List<string> log, string label, float wait)
    {
        yield return new WaitSeconds(wait);
        log.Add(label);
    }

    static Host MakeHost() => new SceneObject("host").AddComponent<Host>();

    [Fact]
    public void Routines_due_in_one_frame_resume_earliest_first_and_equal_times_in_start_order()
    {
        var log = new List<string>();
        Host h = null!; // set by the scene build
        using var w = new TestWorld(() => h = MakeHost());
        foreach (var (label, wait) in new[] { ("a", 0.3f), ("b", 0.1f), ("c", 0.2f), ("d", 0.1f), ("e", 0.3f) })
            h.StartRoutine(Note(log, label, wait));
        w.Frames(1, 0.05f);
        Assert.Empty(log);
        // The clock reaches 0.35 s, past every wait at once. The order must then come from the due
        // times, and "b" before "d" and "a" before "e" from the order of starting.
        w.Frames(1, 0.3f);
        Assert.Equal(new[] { "b", "d", "c", "a", "e" }, log);
        Assert.Equal(0, w.rt.routines.Count);
    }

    [Fact]
    public void Long_waits_and_a_clock_that_jumps_far_keep_the_order()
    {
        var log = new List<string>();
        Host h = null!; // set by the scene build
        using var w = new TestWorld(() => h = MakeHost());
        foreach (var (label, wait) in new[] { ("a", 12f), ("b", 8.5f), ("c", 30f), ("d", 12f), ("e", 0.5f) })
            h.StartRoutine(Note(log, label, wait));
        w.Frames(1, 0.1f);
        Assert.Empty(log);
        // one frame of a third of a second, a hundred times as fast: 33 s of game time at once
        Time.timeScale = 100f;
        // Half a second is passed in but a third counts, so about 33.4 s have gone by in all,
        // enough for the 30 s wait of "c". "a" and "d" share 12 s and keep their start order.
        w.Frames(1, 0.5f);
        Assert.Equal(new[] { "e", "b", "a", "d", "c" }, log);
    }

    [Fact]
    public void A_stopped_routine_never_runs_even_when_stopped_by_one_due_in_the_same_frame()
    {
        var log = new List<string>();
        Host h = null!; // set by the scene build
        using var w = new TestWorld(() => h = MakeHost());
        var early = h.StartRoutine(Note(log, "stopped early", 0.2f));
        Routine late = null!; // started below, before the stopper stops it
        // Stopper captures the variable and not its value, and reads it after its wait, by which
        // time the next line has set it.
        h.StartRoutine(Stopper());
        late = h.StartRoutine(Note(log, "stopped by a neighbour", 0.2f));
        var kept = h.StartRoutine(Note(log, "kept", 0.2f));
        early.Stop();
        w.Seconds(0.5f);
        Assert.Equal(new[] { "stopper", "kept" }, log);
        Assert.False(late.IsRunning);
        // This one ended by running to its end, and it reads as not running just like a stopped
        // one.
        Assert.False(kept.IsRunning);
        Assert.Equal(0, w.rt.routines.Count);

        IEnumerator Stopper()
        {
            yield return new WaitSeconds(0.1f);
            log.Add("stopper");
            late.Stop();
        }
    }

    [Fact]
    public void Many_routines_started_and_stopped_leave_nothing_behind()
    {
        var log = new List<string>();
        Host h = null!; // set by the scene build
        using var w = new TestWorld(() => h = MakeHost());
        // These would be due in 100 s, so a scheduler that dropped stopped routines at their due
        // time would still hold 5000 of them at the count below.
        for (int i = 0; i < 5000; i++) h.StartRoutine(Note(log, "long", 100f)).Stop();
        h.StartRoutine(Note(log, "short", 0.1f));
        w.Seconds(0.2f);
        Assert.Equal(new[] { "short" }, log);
        Assert.Equal(0, w.rt.routines.Count);
    }

    static IEnumerator Throws()
    {
        // The wait comes first so that the exception is thrown inside a frame and not inside
        // StartRoutine.
        yield return new WaitSeconds(0.1f);
        throw new InvalidOperationException("broken step");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_throws_stops_the_run_when_errors_are_rethrown_and_is_logged_otherwise(bool rethrow)
    {
        var log = new List<string>();
        Host h = null!; // set by the scene build
        using var w = new TestWorld(() => h = MakeHost());
        w.rt.RethrowErrors = rethrow;
        var broken = h.StartRoutine(Throws());
        // Due 0.05 s after the failure: its label shows that one broken routine doesn't stop the
        // rest when errors are logged.
        h.StartRoutine(Note(log, "neighbour", 0.15f));
        if (rethrow)
        {
            var e = Assert.Throws<InvalidOperationException>(() => w.Seconds(0.2f));
            Assert.Equal("broken step", e.Message);
        }
        else
        {
            w.Seconds(0.2f);
            Assert.Equal(new[] { "neighbour" }, log);
            Assert.Contains(Log.Lines, l => l.Contains("broken step"));
        }
        // Holds in both modes: a routine that threw is finished and is not resumed again.
        Assert.False(broken.IsRunning);
    }
}
