/*
 * Checks that the seed of a run decides its floors and its loot, whatever was drawn or played
 * before. ThreeFloors plays a whole scripted game and returns text that Placed and Prefs take from
 * its dumps, so two games can be compared as strings. The other tests work directly on
 * RandomSource and RunSeed: BeginStage starts the draws over from the seed and a stage number, and
 * BeginFloor sets that stage for each entry to a floor.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Hearthmoor.Tests.Flow;

public class SeededRunTests
{
    /// <summary>
    /// A new game with the seed, then down three floors through the real entrance and exits; on each floor the dump
    /// on arrival, and the prefs after a loot chest opened at the player's feet. The town visit before the first
    /// floor lasts as long as the caller says, at the caller's frame rate, as a window's would vary.
    /// </summary>
    static List<(string arrival, string loot)> ThreeFloors(int seed, float frameRate, float townSeconds, int launchSeed)
    {
        var dir = GameRun.NewDataDir();
        string Dump(string name) => Path.Combine(dir, name + ".json");
        // Written with the invariant culture, so that 2.3 reaches the script with a point on any
        // machine.
        var town = townSeconds.ToString(CultureInfo.InvariantCulture);
        // NewRun comes first and replaces the seed given at launch; level and key are set before
        // the town loads. The town time is used twice, once waiting and once walking, so the stay
        // lasts about double the given number.
        var script = $"call RunSeed NewRun {seed}\npref int DungeonLevel 0\npref int requiredKey 0\nload HearthmoorLvl0\n" +
                     $"wait {town}\nstick 1 0 {town}\ngoto DungeonEntrance\nframes 2\nclick EnterYes\nframes 1\n";
        for (int floor = 1; floor <= 3; floor++)
        {
            // Floors after the first are reached through the exit, which needs the key, so the
            // script visits the chest first.
            if (floor > 1) script += "goto ChestTrigger\nframes 5\ngoto ExitDungeon\nframes 2\nclick ExitYes\nframes 1\n";
            // The arrival dump comes before the loot chest is spawned, so the chest and what falls
            // from it stay out of the comparison of layouts.
            script += $"dump \"{Dump("arrival" + floor)}\"\nspawn LootChest\nframes 3\ndump \"{Dump("loot" + floor)}\"\n";
        }
        var run = GameRun.Run(new[] { "--headless", "--seed", launchSeed.ToString(CultureInfo.InvariantCulture),
            "--frame-rate", frameRate.ToString(CultureInfo.InvariantCulture), "--script", Write(dir, script), "--data-dir", dir });
        Assert.True(run.ExitCode == 0, run.Errors);
        return Enumerable.Range(1, 3).Select(f => (Placed(Dump("arrival" + f)), Prefs(Dump("loot" + f)))).ToList();
    }

    static string Write(string dir, string script)
    {
        var path = Path.Combine(dir, "script.txt");
        File.WriteAllText(path, script);
        return path;
    }

    /// <summary>Every object of the world (the UI left out): name, tag, whether active, and where it stands.</summary>
    static string Placed(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var lines = new List<string> { doc.RootElement.GetProperty("scene").GetString()! };
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
        {
            if (o.GetProperty("components").EnumerateArray().Any(c => c.GetProperty("type").GetString() == "UiRect")) continue;
            var p = o.GetProperty("position");
            // The JSON values go in as the dump wrote them, without parsing the numbers, so
            // positions must agree to the last digit.
            lines.Add($"{o.GetProperty("name")} {o.GetProperty("tag")} {o.GetProperty("active")} {p.GetProperty("x")} {p.GetProperty("y")}");
        }
        return string.Join('\n', lines);
    }

    static string Prefs(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        // Takes the whole block as raw text, so a difference in any pref, or in their order, makes
        // two games unequal.
        return doc.RootElement.GetProperty("prefs").GetRawText();
    }

    [Fact]
    public void A_seeded_new_game_lays_out_and_fills_its_first_three_floors_alike_however_long_the_town_took()
    {
        // The first two games share just the seed 42: frame rate, town time and launch seed all
        // differ. The third repeats the first with seed 43 and nothing else changed.
        var first = ThreeFloors(42, 144, 0.5f, launchSeed: 1);
        var second = ThreeFloors(42, 50, 2.3f, launchSeed: 9);
        var other = ThreeFloors(43, 144, 0.5f, launchSeed: 1);
        for (int floor = 0; floor < 3; floor++)
        {
            Assert.Equal(first[floor].arrival, second[floor].arrival);
            Assert.Equal(first[floor].loot, second[floor].loot);
            Assert.NotEqual(first[floor].arrival, other[floor].arrival);
        }
        // Compares the loot of all three floors together, because two seeds may happen to give the
        // same loot on one floor.
        Assert.NotEqual(first.Select(f => f.loot), other.Select(f => f.loot));
    }

    /// <summary>Loot, drop and block rolls draw from fresh generators: their draws follow the seed.</summary>
    static int[] Rolls(int seed)
    {
        // A new world for each call starts the generators from the seed again. Eight rounds of
        // three rolls give 24 numbers, which makes it unlikely that two seeds agree by chance.
        using var w = new TestWorld(seed: seed);
        var rolls = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            rolls.Add(LootChest.Lootnumber(0, 20));
            rolls.Add(EnemyHealthManager.number(0, 20));
            rolls.Add(RandomAttributes.RandomAttributesNumber(1, 6));
        }
        return rolls.ToArray();
    }

    [Fact]
    public void Seeds_five_six_and_seven_roll_different_loot_and_each_rolls_it_again_alike()
    {
        var five = Rolls(5);
        Assert.Equal(five, Rolls(5));
        Assert.NotEqual(five, Rolls(6));
        Assert.NotEqual(five, Rolls(7));
        Assert.NotEqual(Rolls(6), Rolls(7));
    }

    [Fact]
    public void A_stage_draws_the_same_numbers_however_many_were_drawn_before_it()
    {
        var random = new RandomSource();
        random.Seed(11);
        random.BeginStage(3);
        // Samples both the shared stream and a fresh generator, since a stage must fix the two of
        // them.
        var plain = (random.Range(0, 1000), random.Fresh().Next());
        random.Seed(11);
        // Uses up both kinds of draw after seeding; BeginStage must make these 57 rounds
        // irrelevant.
        for (int i = 0; i < 57; i++) { _ = random.value; _ = random.Fresh(); }
        random.BeginStage(3);
        Assert.Equal(plain, (random.Range(0, 1000), random.Fresh().Next()));
        random.BeginStage(4);
        Assert.NotEqual(plain, (random.Range(0, 1000), random.Fresh().Next()));
    }

    [Fact]
    public void Entering_a_level_again_in_one_run_gives_another_floor_and_a_new_game_starts_the_floors_over()
    {
        using var w = new TestWorld(seed: 3);
        // Calling this is itself an entry to the floor, so Stage(2) twice in one run must give two
        // different stages.
        long Stage(int level) { RunSeed.BeginFloor(level); return w.rt.random.stage; }
        long first = Stage(2);
        Assert.NotEqual(first, Stage(2));
        Assert.NotEqual(first, Stage(3));
        // The same level number in another scene must not share the first floor's stage either.
        RunSeed.BeginFloor(2, CatacombScene.Name);
        Assert.NotEqual(first, w.rt.random.stage);
        // The same seed again forgets the earlier entries, so the next entry to level 2 gets the
        // very first stage back.
        RunSeed.NewRun(3);
        Assert.Equal(first, Stage(2));
        // Text that is no number returns false and leaves the seed at 3. Spaces around a number
        // are accepted and do not appear in SeedText.
        Assert.False(RunSeed.TryNewRun("seven"));
        Assert.Equal(3, RunSeed.Seed);
        Assert.True(RunSeed.TryNewRun(" -12 "));
        Assert.Equal("-12", RunSeed.SeedText);
        RunSeed.CopySeed();
        Assert.Equal("-12", Application.copiedText);
    }
}
