/*
 * Tests the hub town at three depths. GameRun plays scripts through the game, and their JSON dumps
 * are read back with PositionOf; Hub builds the scene inside a TestWorld that is stepped frame by
 * frame; and the broken layouts are checked on TownLayout alone. Expected places and damage come
 * from the loaded town where they can, so the town may be redrawn without touching the numbers
 * here.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Hearthmoor.Tests.Hub;

public class HubTests
{
    /// <summary>
    /// Seconds per frame, so 50 frames make one second of play.
    /// </summary>
    const float Step = 0.02f;

    [Fact]
    public void Play_leads_into_the_town_with_one_player_hud_and_camera_whose_controls_work()
    {
        var run = GameRun.Script("hub/play.txt");
        // A failed script shows up as a non-zero exit code, and its errors become the assert's
        // message.
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Fact]
    public void In_town_the_stick_walks_the_player_and_a_pit_drops_it_back_at_the_checkpoint()
    {
        var town = TownLayout.Load();
        // Turns a running index into a cell: in a town 10 wide, index 23 is (3, 2). First throws
        // if the town has no hole, so this test needs the map to keep at least one.
        var pit = Enumerable.Range(0, town.width * town.height).Select(i => (x: i % town.width, y: i / town.width))
                            .First(c => town.Ground(c.x, c.y) == "hole");
        var dir = GameRun.NewDataDir();
        string Dump(string name) => Path.Combine(dir, name + ".json");
        // The invariant culture keeps the decimal point in the teleport line on machines that
        // write 3,5 for 3.5. Adding 0.5 aims at the middle of the pit's cell.
        var run = GameRun.Text(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"""
            frames 1
            click Play
            click NewGame
            frames 2
            click BeginButton
            wait 0.5
            dump "{Dump("before")}"
            stick 1 0 1
            wait 0.2
            dump "{Dump("walked")}"
            pref int PlayerBlock -1
            teleport {pit.x + 0.5f} {pit.y + 0.5f}
            wait 1.5
            dump "{Dump("fallen")}"
            """), dir);
        Assert.True(run.ExitCode == 0, run.Errors);

        var before = PositionOf(Dump("before"), "Player");
        var walked = PositionOf(Dump("walked"), "Player");
        // The stick is pushed fully to the right, so x must grow by about five units while y stays
        // as it was.
        Assert.InRange(walked.X - before.X, 4.5f, 5.5f);
        Assert.Equal(before.Y, walked.Y, 0.01f);

        var fallen = PositionOf(Dump("fallen"), "Player");
        var checkpoint = PositionOf(Dump("fallen"), "CheckPoint");
        Assert.True(Vector2.Distance(fallen, checkpoint) < 0.01f, $"fell to {fallen}, checkpoint at {checkpoint}");
        using var doc = JsonDocument.Parse(File.ReadAllText(Dump("fallen")));
        // ToString gives the bare text whether the dump holds the value as a JSON number or as a
        // string, so both parse.
        float health = float.Parse(doc.RootElement.GetProperty("prefs").GetProperty("playerCurrentHealth").GetProperty("value").ToString(),
                                   System.Globalization.CultureInfo.InvariantCulture);
        // The comparison is exact: a second fall, or any health won back during the wait, would
        // fail it.
        Assert.Equal(500 - town.holeDamage, health);
    }

    /// <summary>
    /// Takes the first active object of that name, so a switched-off copy is passed over; it throws
    /// when there is none.
    /// </summary>
    static Vector2 PositionOf(string dumpFile, string objectName)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dumpFile));
        var o = doc.RootElement.GetProperty("objects").EnumerateArray()
                   .First(e => e.GetProperty("name").GetString() == objectName && e.GetProperty("active").GetBoolean());
        var p = o.GetProperty("position");
        return new Vector2(p.GetProperty("x").GetSingle(), p.GetProperty("y").GetSingle());
    }

    /// <summary>
    /// The action builds the scene, with layers, sprites and sounds set up before HubScene.Build
    /// makes the objects.
    /// </summary>
    static TestWorld Hub() => new(() =>
    {
        GameLayers.Setup();
        SpriteBank.LoadAll();
        SoundBank.RegisterAll();
        HubScene.Build();
    });

    [Fact]
    public void Loading_the_hub_again_keeps_the_first_player_hud_and_camera_and_brings_the_player_to_the_start()
    {
        using var world = Hub();
        world.Frames(5, Step);
        var player = SceneObject.FindWithTag("Player")!;
        var hud = SceneObject.FindFirstOfType<HudKeys>();
        var camera = SceneObject.FindFirstOfType<CameraController>();
        // Moved off first, so that standing at the start afterwards must be the work of the load.
        player.transform.position = new Vector3(10, 10, 0);

        // Loading twice also covers a load that meets objects which have already survived one.
        for (int load = 0; load < 2; load++)
        {
            world.rt.scenes.Load("Test");
            world.Frames(5, Step);
        }

        // Single shows that the newly built copies are gone, and Same that the survivor is the
        // first one and not its replacement.
        Assert.Same(player, Assert.Single(world.rt.FindAllOfType<PlayerHealthManager>()).sceneObject);
        Assert.Same(hud, Assert.Single(world.rt.FindAllOfType<HudKeys>()));
        Assert.Same(camera, Assert.Single(world.rt.FindAllOfType<CameraController>()));
        Assert.Single(world.rt.FindAllOfType<Joystick>());
        var start = TownBuilder.StartPoint(TownLayout.Load());
        Assert.Equal(start.X, player.transform.position.X, 0.01f);
        Assert.Equal(start.Y, player.transform.position.Y, 0.01f);
    }

    public static TheoryData<float, float> Directions => new()
    {
        { 1, 0 }, { -1, 0 }, { 0, 1 }, { 0, -1 }, { 1, 1 }, { 1, -1 }, { -1, 1 }, { -1, -1 },
    };

    /// <summary>Twelve seconds of walking is far longer than the town is wide, so every heading ends against something.</summary>
    [Theory, MemberData(nameof(Directions))]
    public void The_town_walls_keep_the_player_in_whichever_way_it_walks(float x, float y)
    {
        using var world = Hub();
        var town = TownLayout.Load();
        world.Frames(2, Step);
        var player = SceneObject.FindWithTag("Player")!;
        var stick = SceneObject.FindFirstOfType<Joystick>()!;
        // Normalised so a diagonal pushes no harder than a straight heading: (1, 1) becomes about
        // (0.71, 0.71). The stick is set once and stays pushed for all the frames below.
        stick.SetScripted(Vector2.Normalize(new Vector2(x, y)));
        world.Frames(600, Step);

        var at = player.transform.position;
        Assert.True(at.X > 0 && at.X < town.width && at.Y > 0 && at.Y < town.height, $"walked out of town to {at}");
        // A cell covers its number up to the next, so x 12.7 lies in column 12.
        Assert.False(town.Blocks((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y)), $"ended inside a wall at {at}");
    }

    /// <summary>
    /// The columns are a label, the map text (null for a file that isn't there) and the ground
    /// expected in the checked cell. Where only an upper layer is broken the grass below must stay;
    /// a cell with no tile at all becomes wall.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenLayouts => new()
    {
        { "no file at all", null, "wall" },
        { "an unknown kind over the grass", TestMaps.Map("#wall .grass ?dragon", new[] { new[] { "###", "#.#", "###" }, new[] { "   ", " ? ", "   " } }), "grass" },
        { "a layer cut short", TestMaps.Map("#wall .grass", new[] { new[] { "###", "#.#", "###" }, new[] { "#" } }), "grass" },
        { "a cell with no tile", TestMaps.Map("#wall .grass", new[] { new[] { "###", "# #", "###" } }), "wall" },
    };

    /// <summary>The cell one in from the top-left corner shows what stands in for the broken part.</summary>
    [Theory, MemberData(nameof(BrokenLayouts))]
    public void A_broken_town_map_is_mended_and_the_town_stays_walled(string how, string? text, string middle)
    {
        using var w = new TestWorld();
        var town = text == null ? TownLayout.Load(Path.Combine(TestMaps.Folder("town"), "town.tmj"))
                                : TownLayout.FromMap(TiledMap.Parse(text, ".", "town", "a bare walled square stands in")!);
        Assert.True(town.width >= 3 && town.height >= 3, how);
        // y counts up from the bottom, so height - 2 is the second row from the top; in a 3x3 map
        // this is the middle cell (1, 1).
        Assert.Equal(middle, town.Ground(1, town.height - 2));
        for (int x = 0; x < town.width; x++)
            Assert.True(town.Blocks(x, 0) && town.Blocks(x, town.height - 1), $"{how}: gap in the wall at column {x}");
    }
}
