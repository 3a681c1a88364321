/*
 * Each test plays a script through Run, which returns the result and the folder of its dumps;
 * PlayerAt then reads positions from those dumps. The exit code is checked first, so a script that
 * failed shows its own errors and not a missing dump file.
 */
using System.Numerics;
using System.Text.Json;

namespace Hearthmoor.Tests.Game;

/// <summary>The controls driven through the command line on the real scenes; the scripts' dumps show where the player went.</summary>
public class InputScriptTests
{
    [Fact]
    public void Holding_an_arrow_with_the_stat_panel_open_moves_the_focus_and_not_the_player()
    {
        var (run, dir) = Run("input/stat-panel-arrows.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(PlayerAt(dir, "before"), PlayerAt(dir, "after"));
    }

    [Fact]
    public void A_tap_of_M_shorter_than_a_frame_toggles_the_map()
    {
        var (run, _) = Run("input/map-tap.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Fact]
    public void A_full_diagonal_walks_root_two_times_five_units_a_second()
    {
        var (run, dir) = Run("input/diagonal.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
        // Each walk is measured between two dumps. The straight one must cover 5 units and the
        // diagonal about 7.07, each within 0.1, so a diagonal slowed to the straight speed would
        // fail.
        float diagonal = Vector2.Distance(PlayerAt(dir, "start"), PlayerAt(dir, "diagonal"));
        float straight = Vector2.Distance(PlayerAt(dir, "back"), PlayerAt(dir, "straight"));
        Assert.InRange(straight, 4.9f, 5.1f);
        Assert.InRange(diagonal, 5 * MathF.Sqrt(2) - 0.1f, 5 * MathF.Sqrt(2) + 0.1f);
    }

    /// <summary>Runs a script of tests/scripts with {out} standing for a fresh folder for its dumps.</summary>
    static (GameRun.Result run, string dir) Run(string script)
    {
        var dir = GameRun.NewDataDir();
        return (GameRun.Text(File.ReadAllText(GameRun.ScriptPath(script)).Replace("{out}", dir)), dir);
    }

    static Vector2 PlayerAt(string dir, string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, dump + ".json")));
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            // Inactive objects of that name are passed over; the first active one gives the
            // position.
            if (o.GetProperty("name").GetString() != "Player" || !o.GetProperty("active").GetBoolean()) continue;
            var p = o.GetProperty("position");
            return new Vector2(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle());
        }
        // Failing here keeps a dump without an active player from passing as position (0, 0).
        throw new InvalidOperationException($"no player in {dump}");
    }
}
