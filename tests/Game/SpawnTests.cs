namespace Hearthmoor.Tests.Game;

public class SpawnTests
{
    [Fact]
    public void A_spawned_template_works_as_the_game_makes_it_at_the_feet_or_where_the_script_says()
    {
        var run = GameRun.Text(
            "click Play\nframes 2\npref int Gold 0\n" +
            // a coin at the feet is picked up within the step spawn runs
            "spawn GoldCoin\nframes 2\nexpect pref Gold > 0\nexpect count PickUpGold == 0\n" +
            "spawn HealthPotion 40 40\nexpect count Pickup == 1\nexpect field Pickup transform.position.X == 40\n" +
            "spawn Fantom 30 30\nexpect count EnemyHealthManager >= 1\n");
        Assert.True(run.ExitCode == 0, run.Errors);
    }
}
