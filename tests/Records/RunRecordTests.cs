/*
 * Plays whole scripted games through GameRun and judges them by exit code, log and the files they
 * leave. The first tests share DieToAFantom, which returns the data folder; Records then reads
 * records.json from it and Recap reads the dumped recap card. The later tests carry their checks
 * inside the script as expect commands, so a zero exit code is their whole verdict. Every game
 * that must keep files gets its own new data folder.
 */
using System.Text.Json;

namespace Hearthmoor.Tests.Records;

/// <summary>The real game, headless: a run's death fills the recap and records.json, whatever the file held before.</summary>
public class RunRecordTests
{
    /// <summary>Runs the scripted run that kills three fantoms, gains 20 gold and dies to a fantom on level 2.</summary>
    static (GameRun.Result run, string dir) DieToAFantom(string? recordsBefore = null)
    {
        var dir = GameRun.NewDataDir();
        // An earlier records file has to be in place before the game starts; null leaves the
        // folder without one.
        if (recordsBefore != null) File.WriteAllText(Path.Combine(dir, RecordsFile.FileName), recordsBefore);
        // The script's {out} becomes the data folder, which is where Recap later looks for
        // recap.json.
        var script = File.ReadAllText(GameRun.ScriptPath("records/death-recap.txt")).Replace("{out}", dir);
        var run = GameRun.Text(script, dir);
        // The game's errors and output serve as the failure message, since the exit code alone
        // would not tell which check failed.
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        return (run, dir);
    }

    /// <summary>
    /// The returned element reads from its JsonDocument, so the document is not disposed here.
    /// </summary>
    static JsonElement Records(string dir) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, RecordsFile.FileName))).RootElement;

    /// <summary>Each object of the recap card by name: its label's text and whether it is shown.</summary>
    static Dictionary<string, (string text, bool active)> Recap(string dir)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "recap.json")));
        var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToList();
        // Objects refer to their parent by id, so the card is found by name first and its children
        // by that id. Single throws if the dump holds no card or two.
        int card = objects.Single(o => o.GetProperty("name").GetString() == DeathRecapBuilder.CardName).GetProperty("id").GetInt32();
        var shown = new Dictionary<string, (string, bool)>();
        // The kind is tested before GetInt32, which throws on a parent that is not a number.
        foreach (var o in objects.Where(o => o.GetProperty("parent").ValueKind == JsonValueKind.Number && o.GetProperty("parent").GetInt32() == card))
        {
            // Each direct child of the card must carry exactly one Label, or Single throws.
            var label = o.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "Label");
            shown[o.GetProperty("name").GetString()!] = (label.GetProperty("fields").GetProperty("text").GetString()!, o.GetProperty("active").GetBoolean());
        }
        return shown;
    }

    [Fact]
    public void A_death_shows_what_killed_the_player_and_the_runs_numbers_and_keeps_its_bests()
    {
        var (_, dir) = DieToAFantom();

        var records = Records(dir);
        Assert.Equal(2, records.GetProperty("bestFloor").GetInt32());
        Assert.Equal(3, records.GetProperty("mostKills").GetInt32());
        Assert.Equal(1, records.GetProperty("runs").GetInt32());
        // game time from Play to the death: the script's waits and frames, about two seconds
        double seconds = records.GetProperty("longestRun").GetDouble();
        // The range is wide because the time depends on the script's waits; the exact value is
        // then used to work out the text expected on the card.
        Assert.InRange(seconds, 1.5, 3.5);

        var recap = Recap(dir);
        Assert.Equal("Slain by a fantom", recap["KilledBy"].text);
        Assert.Equal("2", recap["Floor"].text);
        Assert.Equal("3", recap["Kills"].text);
        Assert.Equal("20", recap["Gold"].text);
        // ten a fantom and the bonus of level 2
        Assert.Equal("36", recap["Experience"].text);
        Assert.Equal(NumberText.Duration(seconds), recap["Time"].text);
        // the first run beats the empty records on every count
        Assert.True(recap["FloorBest"].active && recap["KillsBest"].active && recap["TimeBest"].active);
    }

    /// <summary>
    /// The three inputs fail in different ways: broken syntax, valid JSON that is an array, and an
    /// object whose member has the wrong type. All must end up unchanged under ".bad".
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"mostKills\": \"many\"}")]
    public void A_damaged_records_file_is_kept_aside_and_the_run_is_counted_afresh(string damaged)
    {
        var (run, dir) = DieToAFantom(damaged);

        Assert.Equal(damaged, File.ReadAllText(Path.Combine(dir, RecordsFile.FileName + ".bad")));
        Assert.Contains("could not read", run.Output);
        var records = Records(dir);
        Assert.Equal(1, records.GetProperty("runs").GetInt32());
        Assert.Equal(3, records.GetProperty("mostKills").GetInt32());
    }

    [Fact]
    public void Bests_from_earlier_runs_stay_when_a_run_does_not_beat_them()
    {
        // Floor 7 and 40 kills lie above the scripted run's 2 and 3, while 1.5 s lies below its
        // length. One run therefore shows both outcomes, and the count goes from 4 to 5.
        var (_, dir) = DieToAFantom("{\"bestFloor\": 7, \"mostKills\": 40, \"longestRun\": 1.5, \"runs\": 4}");

        var records = Records(dir);
        Assert.Equal((7, 40, 5), (records.GetProperty("bestFloor").GetInt32(), records.GetProperty("mostKills").GetInt32(), records.GetProperty("runs").GetInt32()));
        Assert.True(records.GetProperty("longestRun").GetDouble() > 1.5);
        var recap = Recap(dir);
        Assert.False(recap["FloorBest"].active || recap["KillsBest"].active);
        Assert.True(recap["TimeBest"].active);
    }

    /// <summary>What each hazard is called when its hit takes the player's last health.</summary>
    [Theory]
    [InlineData("Spikes 300 300", "spikes")]
    [InlineData("DartPillar 298 300", "a dart pillar")]
    [InlineData("FireTorch 302 300", "a fire torch")]
    public void The_recap_names_the_trap_that_dealt_the_last_hit(string spawn, string foe)
    {
        // The player is moved to 300 300 with 5 health left, and the trap is spawned at most 2
        // units away, so a single hit within the second kills. The comma after the name in the
        // expected log line keeps a longer name from matching.
        var run = GameRun.Text("frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\npref int PlayerBlock -1\nteleport 300 300\nframes 10\n" +
                               "pref float playerCurrentHealth 5\nframes 2\nspawn " + spawn + "\nwait 1\n" +
                               "expect field DeathMenu PlayerIsDead == true\nexpect log == 1 \"run ended: killed by " + foe + ",\"\n");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    /// <summary>
    /// Health 0 is set while the start menu is up, where ten frames must pass with no death and no
    /// log line. Only after Continue may the death be seen, and ten more frames must not log it
    /// twice.
    /// </summary>
    [Fact]
    public void A_death_the_profile_kept_shows_no_death_menu_on_the_start_menu_and_counts_once_the_game_goes_on()
    {
        var run = GameRun.Text("frames 1\npref float playerCurrentHealth 0\nframes 10\n" +
                               "expect field DeathMenu PlayerIsDead == false\nexpect log == 0 \"run ended\"\n" +
                               "click Play\nclick Continue\nframes 10\n" +
                               "expect field DeathMenu PlayerIsDead == true\nexpect log == 1 \"run ended\"\n");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Theory]
    [InlineData("shot-recap")]
    [InlineData("shot-records")]
    public void A_screenshot_script_runs_with_every_check_holding(string name)
    {
        var run = GameRun.Script($"records/{name}.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }
}
