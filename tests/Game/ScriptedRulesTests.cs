/*
 * Plays rule scripts through the game and checks the outcome. In the theory the scripts carry
 * their own expectations and the exit code decides; the other two tests write a dump at the end
 * and read enemy health or label texts out of its JSON.
 */
using System.Text.Json;

namespace Hearthmoor.Tests.Game;

/// <summary>The game's rules driven through its command line on the real scenes.</summary>
public class ScriptedRulesTests
{
    [Theory]
    [InlineData("hub/player-rules.txt")]
    [InlineData("combat/level-ten.txt")]
    [InlineData("dungeon/hazards.txt")]
    [InlineData("dungeon/boss.txt")]
    [InlineData("qa/boss-exit.txt")]
    [InlineData("dungeon/tile-board.txt")]
    [InlineData("items/equipment.txt")]
    [InlineData("items/potion-shop.txt")]
    [InlineData("items/skill-shop.txt")]
    [InlineData("input/inventory-key.txt")]
    [InlineData("input/back-closes.txt")]
    [InlineData("spells/spell-button.txt")]
    [InlineData("spells/hook-yard.txt")]
    [InlineData("spells/flail.txt")]
    [InlineData("spells/enemies.txt")]
    [InlineData("saves/menus.txt")]
    [InlineData("saves/new-game-equipment.txt")]
    public void The_script_holds(string script)
    {
        // A new rule script is run only once it has a line in the list above.
        var run = GameRun.Script(script);
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Fact]
    public void Enemies_on_a_level_ten_floor_have_their_template_health_plus_twelve()
    {
        // floor 10 is the boss's lair, whose rooms grow for a moment before their enemies are all there
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "floor.json");
        var run = GameRun.Text($"frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\npref int DungeonLevel 10\nload Dungeon\nframes 10\nwait 2\ndump \"{dump}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        // Health before the level is added; at level 10 a Fantom must have 60 + 12 = 72. An enemy
        // type newly placed on this floor needs an entry here.
        var templateHealth = new Dictionary<string, double> { ["Fantom"] = 60, ["FlameMob"] = 80, ["ElderSheepman"] = 150, ["LaserGhost"] = 70, ["Worm"] = 90 };
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        int seen = 0;
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            if (!o.GetProperty("active").GetBoolean()) continue;
            foreach (var c in o.GetProperty("components").EnumerateArray())
            {
                if (c.GetProperty("type").GetString() != "EnemyHealthManager") continue;
                string name = o.GetProperty("name").GetString()!;
                // Checked before the lookup, so an unlisted enemy fails with its name and not with
                // a missing key exception.
                Assert.True(templateHealth.ContainsKey(name), $"unexpected enemy {name}");
                Assert.Equal(templateHealth[name] + 12, c.GetProperty("fields").GetProperty("enemyMaxHealth").GetDouble());
                seen++;
            }
        }
        // Without a minimum, a floor with no enemies would pass, since the loop would have
        // compared nothing.
        Assert.True(seen >= 3, $"only {seen} enemies on the floor");
    }

    [Fact]
    public void The_waves_portal_shows_its_announcement_each_time_it_is_walked_into()
    {
        var dir = GameRun.NewDataDir();
        var dump = Path.Combine(dir, "waves.json");
        var script = File.ReadAllText(GameRun.ScriptPath("dungeon/waves-portal.txt"));
        // The dump command is appended to the script text, so the script file has to end with a
        // line break, or the command would join its last line.
        var run = GameRun.Text(script + $"dump \"{dump}\"\n", dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // The query runs only when the assertion reads it, while the document is still open.
        // Components are filtered by type before their text is read, because GetProperty throws
        // where a field is missing.
        var shown = doc.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("active").GetBoolean())
            .SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Where(c => c.GetProperty("type").GetString() == "Label")
            .Select(c => c.GetProperty("fields").GetProperty("text").GetString());
        Assert.Contains("Endless waves of monsters heading towards you!\n\nComing soon..", shown);
    }
}
