/*
 * Plays the trip from the town to the second floor as a script, which must exit with code 0.
 */
namespace Hearthmoor.Tests.Flow;

public class FlowScriptTests
{
    [Fact]
    public void The_game_goes_from_the_town_through_a_floor_and_its_key_to_the_next_floor()
    {
        var run = GameRun.Script("flow/hub-to-second-floor.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }
}
