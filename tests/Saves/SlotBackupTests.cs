using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hearthmoor.Tests.Saves;

/// <summary>The older saves each slot keeps, listed and put back through the real save/load screen.</summary>
public class SlotBackupTests
{
    /// <summary>Four saves into slot 1, the hero a level and ten gold further each time.</summary>
    static string FourSaves()
    {
        var script = new StringBuilder(SlotScripts.NewGame + SlotScripts.OpenSlots);
        for (int i = 1; i <= 4; i++)
            script.Append(CultureInfo.InvariantCulture, $"pref int lvl {i}\npref int DungeonLevel {i + 10}\npref int Gold {i * 10}\nclick SaveSlot1\nframes 1\n");
        return script.ToString();
    }

    static string SlotFile(string dir, int version = 0) =>
        Path.Combine(dir, "data", version == 0 ? "playerSlot1.txt" : $"playerSlot1.{version}.txt");

    static int Gold(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("gold").GetInt32();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_four_saves_each_of_the_three_older_ones_is_listed_and_comes_back_through_load(int version)
    {
        var dir = GameRun.NewDataDir();
        int level = 4 - version;
        var run = GameRun.Text(FourSaves() + "click BackupsSlot1\nframes 1\n" +
                               "expect field SlotBackupList restore1.IsInteractable == true\n" +
                               "expect field SlotBackupList restore3.IsInteractable == true\n" +
                               $"click RestoreBackup{version}\nframes 1\n" +
                               "expect count SlotBackupList == 0\n" +
                               $"pref int lvl 99\npref int Gold 0\nclick LoadSlot1\nframes 3\nexpect scene HearthmoorLvl0\n" +
                               $"expect pref lvl == {level}\nexpect pref DungeonLevel == {level + 10}\nexpect pref Gold == {level * 10}\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        // the slot holds the restored save, the one it held is the newest backup, and no save was lost
        Assert.Equal(level * 10, Gold(SlotFile(dir)));
        Assert.Equal(40, Gold(SlotFile(dir, 1)));
        var all = new[] { 0, 1, 2, 3 }.Select(v => Gold(SlotFile(dir, v))).Order();
        Assert.Equal(new[] { 10, 20, 30, 40 }, all);
    }

    [Fact]
    public void The_list_shows_each_older_save_s_time_and_label_and_a_restore_can_be_undone()
    {
        var dir = GameRun.NewDataDir();
        var listed = Path.Combine(dir, "listed.json");
        var undone = Path.Combine(dir, "undone.json");
        var run = GameRun.Text(FourSaves() + $"click BackupsSlot1\nframes 1\ndump \"{listed}\"\n" +
                               "click RestoreBackup2\nframes 1\nclick BackupsSlot1\nframes 1\nclick RestoreBackup1\nframes 1\n" +
                               $"dump \"{undone}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.Equal("Player lvl: 3\nDungeon level: 13", SaveSlotTests.LabelText(listed, "Backup1text"));
        Assert.Equal("Player lvl: 1\nDungeon level: 11", SaveSlotTests.LabelText(listed, "Backup3text"));
        // the file's write time in local time
        var written = File.GetLastWriteTime(SlotFile(dir, 3));
        Assert.Contains(written.ToString("d MMM yyyy  HH:mm:ss", CultureInfo.InvariantCulture), SaveSlotTests.LabelText(listed, "Time3text"),
                        StringComparison.Ordinal);
        // restoring the newest backup put back what the slot held before the first restore
        Assert.Equal(40, Gold(SlotFile(dir)));
        Assert.Equal("Player lvl: 4\nDungeon level: 14", SaveSlotTests.LabelText(undone, "Slot1text"));
        Assert.Equal(new[] { 10, 20, 30, 40 }, new[] { 0, 1, 2, 3 }.Select(v => Gold(SlotFile(dir, v))).Order());
    }

    [Fact]
    public void The_list_is_worked_with_the_keys_as_with_the_pointer()
    {
        var dir = GameRun.NewDataDir();
        // the focus starts on the newest backup's Restore; one step down is the second; after it, on the slot's Load
        var run = GameRun.Text(FourSaves() + "click BackupsSlot1\nframes 1\nkey DOWN 0.05\nkey ENTER 0.05\nframes 1\n" +
                               "expect count SlotBackupList == 0\nkey ENTER 0.05\nframes 3\nexpect scene HearthmoorLvl0\nexpect pref Gold == 20\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(20, Gold(SlotFile(dir)));
        Assert.Equal(40, Gold(SlotFile(dir, 1)));
    }

    [Fact]
    public void A_damaged_or_missing_older_save_is_shown_so_and_cannot_be_restored()
    {
        var dir = GameRun.NewDataDir();
        // two saves leave one older version; a third file in its place is garbage
        var script = SlotScripts.NewGame + SlotScripts.OpenSlots + "pref int Gold 5\nclick SaveSlot1\nframes 1\npref int Gold 6\nclick SaveSlot1\nframes 1\n";
        var run = GameRun.Text(script, dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        const string garbage = "{\"life\": 500, \"stam";
        File.WriteAllText(SlotFile(dir, 2), garbage);

        run = GameRun.Text("frames 1\nclick Play\nclick Load\nframes 1\nclick BackupsSlot1\nframes 1\n" +
                           "expect field SlotBackupList restore1.IsInteractable == true\n" +
                           "expect field SlotBackupList restore2.IsInteractable == false\n" +
                           "expect field SlotBackupList restore3.IsInteractable == false\n" +
                           "expect field SlotBackupList Backup2text.text == \"Damaged: cannot be restored\"\n" +
                           "expect field SlotBackupList Backup3text.text == \"No older save\"\n" +
                           "expect field SlotBackupList Time3text.text == \"\"\n" +
                           "call SaveJson RestoreBackup 0 2\nframes 1\n" +
                           "expect field SaveJson SaveMessage.text == \"Could not restore the older save into Slot 1\"\n" +
                           "expect log >= 1 \"cannot be restored\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);
        // nothing moved: the slot, its good backup and the damaged file are as they were
        Assert.Equal(6, Gold(SlotFile(dir)));
        Assert.Equal(5, Gold(SlotFile(dir, 1)));
        Assert.Equal(garbage, File.ReadAllText(SlotFile(dir, 2)));
    }
}
