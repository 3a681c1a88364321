namespace Hearthmoor.Tests.Flow;

/// <summary>The scripts of what a new player meets, run headless: their screenshots are skipped, their checks hold.</summary>
public class FirstTimeScriptTests
{
    [Theory]
    // walking off the entrance closes its question; a locked exit offers one Back
    [InlineData("popups")]
    // the key taken from the chest shows as one key on the belt
    [InlineData("key-pickup")]
    [InlineData("focus")]
    [InlineData("layout")]
    [InlineData("map")]
    [InlineData("town")]
    [InlineData("crowd")]
    [InlineData("depth")]
    // the boss's lair has its corner map and whole map, with the boss's room marked once seen
    [InlineData("boss-map")]
    public void A_first_time_script_runs_with_every_check_holding(string name)
    {
        var run = GameRun.Script($"firsttime/{name}.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }
}
