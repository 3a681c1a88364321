/*
 * Checks that state which looks global, such as layers, flags, gold, the log and the random
 * numbers, belongs to one run. The first test has two runs side by side on two threads; the second
 * has one after the other on the same thread. Both write through static members and see what the
 * other run finds there.
 */
using Engine;

namespace Hearthmoor.Tests.Engine;

public class RuntimeStateTests
{
    sealed record Seen(string layer, bool paused, int gold, string[] log, float[] draws, int mask);

    /// <summary>Builds a run on this thread, writes its state, waits for the other run to write its own, then reads back.</summary>
    static Seen OneRun(int i, Barrier bothWritten)
    {
        using var w = new TestWorld(seed: 5);
        Layers.SetName(3, "run" + i);
        // Just run 1 changes the pair, so a shared table would show up in run 0's mask.
        if (i == 1) Layers.IgnoreLayerCollision(3, 4);
        Physics.queriesHitTriggers = i == 0;
        PauseMenu.GameIsPaused = i == 1;
        PickUpGold.gold = 10 * i;
        Log.Line("run " + i);
        // Neither run reads before both have written. Without this meeting point one could finish
        // before the other began, and shared state would go unnoticed.
        bothWritten.SignalAndWait();
        var draws = Enumerable.Range(0, 5).Select(_ => GameRandom.value).ToArray();
        Assert.Equal(i == 0, Physics.queriesHitTriggers);
        // The values are copied out here, while the run's world is still alive.
        return new Seen(Layers.LayerToName(3), PauseMenu.GameIsPaused, PickUpGold.gold, Log.Lines.ToArray(), draws, Layers.GetCollisionMask(3));
    }

    [Fact]
    public async Task Two_runs_on_two_threads_keep_their_own_layers_flags_log_and_random_numbers()
    {
        using var bothWritten = new Barrier(2);
        // LongRunning asks for a thread for each run; both must be going at once, since each
        // blocks at the barrier until the other arrives.
        var runs = await Task.WhenAll(Enumerable.Range(0, 2).Select(i =>
            Task.Factory.StartNew(() => OneRun(i, bothWritten), TaskCreationOptions.LongRunning)));
        var (a, b) = (runs[0], runs[1]);

        Assert.Equal(("run0", false, 0), (a.layer, a.paused, a.gold));
        Assert.Equal(("run1", true, 10), (b.layer, b.paused, b.gold));
        Assert.Equal(new[] { "run 0" }, a.log);
        Assert.Equal(new[] { "run 1" }, b.log);
        Assert.Equal(~0, a.mask);
        // Bit 4 alone is cleared, which gives -17; run 0 keeps all bits set.
        Assert.Equal(~(1 << 4), b.mask);
        // the same seed gives the same numbers in each run, whatever the other run draws meanwhile
        Assert.Equal(a.draws, b.draws);
    }

    [Fact]
    public void A_new_run_starts_from_the_flags_first_values_whatever_the_last_run_left()
    {
        // The first world is disposed before the second is made, so the two runs don't overlap.
        using (new TestWorld())
        {
            PlayerHealthManager.playerMaxHealth = 900;
            TestAnimated.speedMovements = 1;
            TestAnimated.animDirection = "Up";
            DeathMenu.PlayerIsDead = true;
        }
        using var w = new TestWorld();
        Assert.Equal((500, 50, 5f, "", false), (PlayerHealthManager.playerMaxHealth, PlayerHealthManager.playerMaxStamina,
            TestAnimated.speedMovements, TestAnimated.animDirection, DeathMenu.PlayerIsDead));
    }
}
