/*
 * Plays two scripted sessions one after the other over the same folder, each a separate launch
 * inside the test process. The first goes through the dungeon, saves to slot 1 and quits; the
 * second checks the hero after Continue and again after loading the slot.
 */
namespace Hearthmoor.Tests.Saves;

/// <summary>A run as a player makes it, across a restart of the game: what was saved comes back by continue and by the slot.</summary>
public class WholeRunTests
{
    /// <summary>
    /// Gold is set before the slot save, so 20 belongs to both ways back. Neither script sets Keys;
    /// that value comes from the game.
    /// </summary>
    const string FirstSession = """
        wait 1
        click Play
        click NewGame
        wait 1
        click BeginButton
        wait 0.5
        goto DungeonEntrance
        wait 0.5
        click EnterYes
        wait 1
        expect scene Dungeon
        goto ChestTrigger
        wait 0.5
        goto ExitDungeon
        wait 0.5
        click ExitYes
        wait 1
        expect pref DungeonLevel == 1
        pref int Gold 20
        key ESCAPE 0.1
        wait 0.5
        click SaveButton
        wait 0.5
        click SaveSlot1
        click ExitSaveMenu
        click MainMenu
        wait 0.5
        click Quit
        expect field Application QuitRequested == true
        """;

    /// <summary>
    /// Gold 3 and level 0 are written between the two checks, so 20 and 1 can only return from the
    /// slot.
    /// </summary>
    const string SecondSession = """
        wait 1
        click Play
        click Continue
        wait 1
        expect scene HearthmoorLvl0
        expect pref DungeonLevel == 1
        expect pref Gold == 20
        expect pref Keys == 1
        expect field InfoGold goldtext.text == " 20"
        pref int Gold 3
        pref int DungeonLevel 0
        key ESCAPE 0.1
        wait 0.3
        click MainMenu
        wait 0.5
        click Play
        click Load
        wait 1
        click LoadSlot1
        wait 1
        expect scene HearthmoorLvl0
        expect pref DungeonLevel == 1
        expect pref Gold == 20
        expect pref Keys == 1
        expect pref playerCurrentHealth == 500
        expect field DJLVLSCRIPT djlvl.text == "DUNGEON LEVEL : 1"
        """;

    [Fact]
    public void A_hero_saved_on_the_second_floor_comes_back_after_a_restart_by_continue_and_by_its_slot()
    {
        var data = GameRun.NewDataDir();
        var first = GameRun.Text(FirstSession, data, "--work-dir", data);
        // Checked first, because the second session depends on what this one saved.
        Assert.True(first.ExitCode == 0, first.Errors);
        var second = GameRun.Text(SecondSession, data, "--work-dir", data);
        Assert.True(second.ExitCode == 0, second.Errors);
    }
}
