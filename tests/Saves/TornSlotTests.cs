/*
 * Checks that slot files survive interruption and that unreadable files do not stop the game. One
 * test starts the game as a child process, counts the saves it reports, kills it and parses what
 * is on disk. The others plant bad content before an in-process run through GameRun, then look for
 * the .bad copy, the log line and the state of the slot. Random choices use fixed seeds, so the
 * chosen kill points and garbage repeat, though the exact instant of a kill still depends on
 * timing.
 */
using System.Globalization;
using System.Text;
using Engine;
using System.Text.Json;

namespace Hearthmoor.Tests.Saves;

/// <summary>What a kill, or a data folder full of garbage, leaves of the saved files.</summary>
public class TornSlotTests
{
    /// <summary>
    /// Save number i stores Gold i, so the gold found in a file tells which save it holds, from 1
    /// up to this number.
    /// </summary>
    const int Saves = 200;

    /// <summary>
    /// Needs Unix because GameProcess.Signal calls kill in libc.
    /// </summary>
    [UnixFact]
    public void Killing_the_game_at_random_moments_of_200_slot_saves_never_leaves_a_torn_slot_file()
    {
        var random = new Random(12);
        for (int round = 0; round < 8; round++)
        {
            var dir = GameRun.NewDataDir();
            var script = new StringBuilder(SlotScripts.NewGame + SlotScripts.OpenSlots);
            for (int i = 1; i <= Saves; i++) script.Append(CultureInfo.InvariantCulture, $"pref int Gold {i}\nclick SaveSlot1\nframes 1\n");
            // still there when the kill comes, however fast the saves went
            script.Append("frames 100000000\n");
            var path = Path.Combine(dir, "saves.txt");
            File.WriteAllText(path, script.ToString());

            using var game = new GameProcess(new[] { "--headless", "--data-dir", dir, "--script", path });
            // the kill lands somewhere in the middle of a save, or between two
            int after = random.Next(1, Saves);
            // Each ReadUntil consumes output up to the next save report, so the loop ends once
            // that many saves are known to be done. False means the output closed early, and the
            // failure then carries the game's exit code and output.
            for (int seen = 0; seen < after; seen++)
                if (!game.ReadUntil("Saved Data to:")) Assert.Fail($"round {round}: the game ended after {seen} saves: {game.WaitForExit()}");
            // Zero to two milliseconds shift the kill within the save cycle.
            Thread.Sleep(random.Next(0, 3));
            // Signal 9 is SIGKILL, which a process cannot catch, so no cleanup code runs. Waiting
            // for the exit afterwards ensures nothing is still writing when the files are read.
            game.Signal(9);
            game.WaitForExit();

            var slot = Path.Combine(dir, "data", "playerSlot1.txt");
            var bytes = File.ReadAllBytes(slot);
            using var doc = JsonDocument.Parse(bytes);
            // Parsing catches a cut-off file; the property count catches one that is valid JSON
            // but lacks fields. The garbage test expects the same 91, so a change to the saved
            // fields touches both.
            Assert.Equal(91, doc.RootElement.EnumerateObject().Count());
            int gold = doc.RootElement.GetProperty("gold").GetInt32();
            // The game runs ahead of the reader: after 57 reports the slot may hold any save from
            // 57 to 200, but none older.
            Assert.InRange(gold, after, Saves);
            // the older saves kept beside it are whole too, each no newer than the one before it
            for (int version = 1; version <= DataSaver.KeptVersions; version++)
            {
                var older = Path.Combine(dir, "data", $"playerSlot1.{version}.txt");
                // An early kill leaves fewer older versions, so a missing one is no failure.
                if (!File.Exists(older)) continue;
                using var kept = JsonDocument.Parse(File.ReadAllBytes(older));
                int olderGold = kept.RootElement.GetProperty("gold").GetInt32();
                Assert.True(olderGold <= gold, $"round {round}: {older} holds gold {olderGold} after {gold}");
                // Carries the bound down the chain: with 57 in the slot, 56 then 55 pass, while 55
                // then 56 fails. Equal neighbours are allowed.
                gold = olderGold;
            }
            // what a kill leaves is at most a temporary file, never a slot file kept aside as damaged
            Assert.DoesNotContain(Directory.GetFiles(Path.Combine(dir, "data")), f => f.EndsWith(".bad", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void With_every_data_file_garbage_the_game_starts_logs_what_it_kept_aside_and_plays()
    {
        var data = GameRun.NewDataDir();
        var work = GameRun.NewDataDir();
        var random = new Random(5);
        // Order matters: files[3], the second slot, is the one the script saves over and the last
        // assertion reads again.
        var files = new[]
        {
            Path.Combine(data, PreferenceStore.FileName), Path.Combine(data, "saveload.json"),
            Path.Combine(data, "data", "playerSlot1.txt"), Path.Combine(data, "data", "playerSlot2.txt"), Path.Combine(data, "data", "playerSlot3.txt"),
            Path.Combine(work, "Saves", "save.dat"), Path.Combine(work, "Saves", "saveObjects.dat"),
        };
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var garbage = new byte[300];
            random.NextBytes(garbage);
            File.WriteAllBytes(file, garbage);
        }

        var run = GameRun.Text(SlotScripts.NewGame + SlotScripts.OpenSlots + "frames 2\nclick SaveSlot2\nframes 1\n" +
                               "expect field SaveJson Slot1text.text == \"Empty slot\"\n" +
                               "click ExitSaveMenu\nclick Resume\nframes 1\nkey F5 0.05\nframes 2\nexpect scene HearthmoorLvl0\n", data,
                               "--work-dir", work);
        Assert.True(run.ExitCode == 0, run.Errors);
        foreach (var file in files)
        {
            // Only the fixed start of the log line is matched, since the reason in the brackets
            // varies with the file.
            Assert.Contains($"could not read {file} (", run.Output);
            Assert.True(File.Exists(file + ".bad"), file);
        }
        // and what the run wrote afterwards is sound
        Assert.Contains("Saved!", run.Output);
        Assert.Equal(91, JsonDocument.Parse(File.ReadAllBytes(files[3])).RootElement.EnumerateObject().Count());
    }

    /// <summary>
    /// Four of these are valid JSON with the wrong shape or value type, and one breaks off inside a
    /// name, so a successful parse is not enough to accept a slot.
    /// </summary>
    [Theory]
    [InlineData("{\"life\": \"very long\"}")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"life\": 500, \"stam")]
    [InlineData("{\"ID\": {}}")]
    public void A_slot_file_that_is_no_record_is_an_empty_slot_kept_aside(string content)
    {
        var data = GameRun.NewDataDir();
        Directory.CreateDirectory(Path.Combine(data, "data"));
        var slot = Path.Combine(data, "data", "playerSlot1.txt");
        File.WriteAllText(slot, content);
        // Gold is set to 12 before the load, so finding 12 afterwards shows the refused slot
        // changed nothing. The log count of exactly 1 means that listing the slot and then
        // clicking its load set the file aside only once.
        var run = GameRun.Text(SlotScripts.NewGame + "pref int Gold 12\n" + SlotScripts.OpenSlots + "frames 3\nclick LoadSlot1\nframes 3\n" +
                               "expect pref Gold == 12\nexpect field SaveJson Slot1text.text == \"Empty slot\"\n" +
                               "expect log == 1 \"kept it as\"\n", data);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(content, File.ReadAllText(slot + ".bad"));
    }
}
