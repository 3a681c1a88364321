using System.Text.Json;

namespace Hearthmoor.Tests.Game;

/// <summary>The game's rules driven through its command line on the real scenes.</summary>
public class ScriptedRulesTests
{
    [Theory]
    [InlineData("hub/player-rules.txt")]
    [InlineData("combat/level-ten.txt")]
    [InlineData("items/equipment.txt")]
    [InlineData("items/potion-shop.txt")]
    [InlineData("items/skill-shop.txt")]
    [InlineData("input/inventory-key.txt")]
    [InlineData("saves/menus.txt")]
    [InlineData("saves/new-game-equipment.txt")]
    public void The_script_holds(string script)
    {
        var run = GameRun.Script(script);
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Fact]
    public void Enemies_on_a_level_ten_floor_have_their_template_health_plus_twelve()
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "floor.json");
        var run = GameRun.Text($"frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\npref int DungeonLevel 10\nload Dungeon\nframes 10\ndump \"{dump}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        var templateHealth = new Dictionary<string, double> { ["Fantom"] = 60, ["FlameMob"] = 80, ["ElderSheepman"] = 150 };
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        int seen = 0;
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            if (!o.GetProperty("active").GetBoolean()) continue;
            foreach (var c in o.GetProperty("components").EnumerateArray())
            {
                if (c.GetProperty("type").GetString() != "EnemyHealthManager") continue;
                string name = o.GetProperty("name").GetString();
                Assert.True(templateHealth.ContainsKey(name), $"unexpected enemy {name}");
                Assert.Equal(templateHealth[name] + 12, c.GetProperty("fields").GetProperty("enemyMaxHealth").GetDouble());
                seen++;
            }
        }
        Assert.True(seen >= 3, $"only {seen} enemies on the floor");
    }
}
