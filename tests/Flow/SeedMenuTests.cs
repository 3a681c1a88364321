/*
 * Tests the seed field of the introduction, the seed line of the pause menu and the replay button
 * of the death menu by running whole scripted games. Each test joins commands into a script, one
 * to a line, and hands it to GameRun.Text; the expect lines do the checking inside the run, and
 * the test then asks for exit code 0 and prints the run's errors if it differs. TypedOnIntro
 * supplies the opening for both seed tests.
 */
using Engine;

namespace Hearthmoor.Tests.Flow;

public class SeedMenuTests
{
    /// <summary>Play, New Game, then up from Begin onto the seed field and the text typed into it.</summary>
    static string TypedOnIntro(string typed) =>
        "frames 1\nclick Play\nclick NewGame\nframes 30\nkey UP 0.05\n" + (typed.Length > 0 ? $"type \"{typed}\"\n" : "") + "frames 2\n";

    [Theory]
    [InlineData("42", "key ENTER 0.05", 42)]
    [InlineData("42", "click BeginButton", 42)]
    [InlineData("-7", "click BeginButton", -7)]
    // the field takes digits and a sign only, so the letters never reach the seed
    [InlineData("x4 y2!", "click BeginButton", 42)]
    public void A_seed_typed_on_the_introduction_starts_the_run_from_it_and_the_pause_menu_shows_it(string typed, string begin, int seed)
    {
        // One seed must turn up in RunSeed, the log, the pause menu and the copied text. A
        // SeedEntry count of 0 shows that the introduction has closed, and the button's caption
        // must be back to Copy after the two-second wait.
        var run = GameRun.Text(TypedOnIntro(typed) + $"{begin}\nframes 3\n" +
                               $"expect field RunSeed Seed == {seed}\nexpect count SeedEntry == 0\nexpect log == 1 \"new game: seed {seed}\"\n" +
                               $"key ESCAPE 0.05\nframes 3\nexpect field PauseSeed seedText.text == \"Seed: {seed}\"\n" +
                               "click CopySeed\nframes 2\nexpect field PauseSeed copyCaption.text == Copied\n" +
                               $"expect field Application copiedText == {seed}\nwait 2\nexpect field PauseSeed copyCaption.text == Copy\n");
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
    }

    /// <summary>
    /// Each text gets past the field's filter of digits and sign, yet is no int: a sign alone, a
    /// sign inside the number, and a number above 2147483647.
    /// </summary>
    [Theory]
    [InlineData("-")]
    [InlineData("4-2")]
    [InlineData("99999999999")]
    public void A_text_that_is_no_seed_is_refused_and_the_introduction_stays_to_mend_it(string typed)
    {
        // A refusal leaves RunSeed at 1 and the introduction open. The first Backspace must clear
        // the message; the other Length - 1 empty the field, so "4-2" takes 1 + 2 presses.
        var run = GameRun.Text(TypedOnIntro(typed) + "click BeginButton\nframes 3\n" +
                               $"expect field SeedEntry problem.text == \"{SeedEntry.Problem}\"\nexpect count SeedEntry == 1\nexpect field RunSeed Seed == 1\n" +
                               // Backspace takes the text back a character at a time; empty, the run picks a seed of its own
                               "key BACKSPACE 0.05\nexpect field SeedEntry problem.text == \"\"\n" +
                               string.Concat(Enumerable.Repeat("key BACKSPACE 0.05\n", typed.Length - 1)) +
                               "expect field TextField text == \"\"\nkey ENTER 0.05\nframes 3\nexpect count SeedEntry == 0\nexpect field RunSeed Seed != 1\n");
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
    }

    [Fact]
    public void The_death_menu_keeps_the_replay_of_the_run_that_killed_the_player_once_a_death()
    {
        var dir = GameRun.NewDataDir();
        // Health of 5 is low enough for the spikes to kill within the second of waiting. The
        // script uses this piece twice, once for each death.
        const string Die = "pref float playerCurrentHealth 5\nframes 3\nspawn Spikes\nwait 1\nexpect field DeathMenu PlayerIsDead == true\n";
        // After the first death the button is pressed and must go dead; the player then returns by
        // way of the town to a second death, where button and caption must be as new.
        var run = GameRun.Text("frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 5\nload Dungeon\nframes 12\ngoto StartPoint\nframes 5\n" +
                               Die + $"click {DeathReplay.ButtonName}\nframes 2\nexpect field DeathReplay caption.text == \"{DeathReplay.Kept}\"\n" +
                               "expect field DeathReplay button.interactable == false\n" +
                               $"click {DeathMenuBuilder.TownName}\nframes 5\ngoto DungeonEntrance\nframes 2\nclick EnterYes\nframes 12\ngoto StartPoint\nframes 5\n" +
                               Die + "expect field DeathReplay button.interactable == true\n" +
                               $"expect field DeathReplay caption.text == \"{DeathReplay.Caption}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors + run.Output);
        // The player died twice but kept one replay, so exactly one file may be there.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(dir, ReplayRecorder.Folder, ReplayRecorder.KeptFolder)));
        Assert.True(ReplayPlayer.Open(kept).FrameCount > 0);
    }
}
