/*
 * Opens the Records page from a loaded StartMenu scene and compares its labels with the
 * records.json each test wrote. StartMenu builds the world, Open presses the menu button and Shown
 * reads a label by object name. The file is written once the menu is up but before Open, so the
 * tests depend on the page reading it at opening.
 */
using Engine;

namespace Hearthmoor.Tests.Records;

/// <summary>The start menu's Records page on a test runtime, over whatever records.json holds.</summary>
public class RecordsPageTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    static TestWorld StartMenu()
    {
        var w = new TestWorld();
        HearthmoorGame.Setup(w.rt);
        w.rt.LoadFirstScene("StartMenu");
        w.Frames(3);
        return w;
    }

    static string Shown(string name) => SceneObject.Find(name)!.GetComponent<Label>()!.text;

    /// <summary>
    /// Press must return true, so a button that refuses the press fails here and not at a later
    /// label.
    /// </summary>
    static void Open(TestWorld w)
    {
        Assert.True(SceneObject.Find("Records")!.GetComponent<Button>()!.Press());
        w.Frames(2);
    }

    /// <summary>
    /// A null file means none is written. Durations drop the fraction: 3723.9 s is 3600 + 120 + 3,
    /// shown as 1:02:03. Any floor below zero reads as the town.
    /// </summary>
    public static TheoryData<string?, string, string, string, string> Files => new()
    {
        { null, "-", "-", "-", "No run has ended yet: the dungeon waits." },
        { "{\"bestFloor\": 12, \"mostKills\": 87, \"longestRun\": 3723.9, \"runs\": 5}", "12", "87", "1:02:03", "From the 5 runs that have ended" },
        { "{\"bestFloor\": -1, \"mostKills\": 2, \"longestRun\": 65, \"runs\": 1}", "the town", "2", "1:05", "From the one run that has ended" },
        // numbers no run makes count as none
        { "{\"bestFloor\": -9, \"mostKills\": -3, \"longestRun\": -60, \"runs\": 2}", "the town", "0", "0:00", "From the 2 runs that have ended" },
    };

    [Theory, MemberData(nameof(Files))]
    public void The_page_shows_the_bests_on_disk(string? file, string floor, string kills, string longest, string runs)
    {
        using var w = StartMenu();
        if (file != null) File.WriteAllText(RecordsFile.PathOf, file);

        Open(w);

        Assert.Equal((floor, kills, longest, runs), (Shown("BestFloor"), Shown("MostKills"), Shown("LongestRun"), Shown("Runs")));
    }

    [Fact]
    public void Back_closes_the_page_and_opening_it_again_reads_the_file_again()
    {
        using var w = StartMenu();
        Open(w);
        Assert.Equal("-", Shown("MostKills"));
        Assert.True(SceneObject.Find(RecordsPage.BackName)!.GetComponent<Button>()!.Press());
        w.Frames(2);
        // Find gives null for the closed page, though the last assert still counts its canvas
        // among the scene's objects.
        Assert.Null(SceneObject.Find(RecordsPage.CanvasName));

        File.WriteAllText(RecordsFile.PathOf, "{\"mostKills\": 9, \"runs\": 1}");
        Open(w);

        Assert.Equal("9", Shown("MostKills"));
        // the one page built in the scene is shown again
        Assert.Single(SceneObject.FindAllOfType<Canvas>(), c => c.sceneObject.name == RecordsPage.CanvasName);
    }
}
