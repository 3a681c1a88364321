/*
 * Covers the ways from one scene to another: the town entrance, the locked dungeon exit, the
 * reload on R, and objects kept across loads, together with the easing of the popup. Most tests
 * place the player with FlowRig.Step, press a popup's button and run some frames so that the load
 * is finished before the active scene is read. Time.timeScale is shared by the whole game and a
 * popup may stop it, so the tests also check that it is running again afterwards.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Flow;

public class SceneFlowTests
{
    /// <summary>
    /// Follows child indices down from the object: 0, 1 means the second child of its first child.
    /// The paths rest on the order in which the popups are built, so adding a child ahead of a
    /// label breaks them.
    /// </summary>
    static string LabelUnder(SceneObject o, params int[] path)
    {
        foreach (int i in path) o = o.Children[i];
        return o.GetComponent<Label>()!.text;
    }

    [Fact]
    public void The_entrance_asks_with_the_dungeon_level_without_stopping_the_game_and_yes_goes_down()
    {
        using var w = FlowRig.Start(dungeonLevel: null);
        var entrance = SceneObject.Find("DungeonEntrance")!;
        var popup = SceneObject.FindFirstOfType<LoadNewArea>()!.DungeonPopup!;
        Assert.False(popup.activeInHierarchy);

        FlowRig.Step(w, entrance.transform.position);
        Assert.True(popup.activeInHierarchy);
        Assert.Equal("Enter the Dungeon...?\n\n\nCurrent dungeon level :0", LabelUnder(popup, 0, 1));
        Assert.Equal(1f, Time.timeScale);

        FlowRig.Button(PortalPopups.EnterNo).Press();
        Assert.False(popup.activeInHierarchy);

        Prefs.SetInt(ProfileKeys.DungeonLevel, 7);
        // The player still stands in the entrance after the No, so he steps four units off and
        // back to enter it anew; the popup then shows the changed level.
        FlowRig.Step(w, entrance.transform.position + new Vector3(0, -4, 0));
        FlowRig.Step(w, entrance.transform.position);
        Assert.EndsWith("level :7", LabelUnder(popup, 0, 1));
        FlowRig.Button(PortalPopups.EnterYes).Press();
        w.Frames(12);
        Assert.Equal(DungeonFlow.SceneName, w.rt.scenes.ActiveScene.name);
        // 4 + 7 = 11 rooms, so the floor was built from the level set while the town was already
        // loaded.
        Assert.Equal(4 + 7, SceneObject.FindFirstOfType<RoomManager>()!.rooms.Count);
    }

    [Theory]
    // key held: the key is used up, the level rises, and the next floor has one room more (floor 5 is the boss's)
    [InlineData(1, 3, true)]
    // no key, or a spent one: the exit stays shut and the game stays stopped
    [InlineData(0, 4, false)]
    [InlineData(-1, 2, false)]
    public void Confirming_the_exit_needs_the_key(int requiredKey, int level, bool leaves)
    {
        using var w = FlowRig.Start(level, requiredKey);
        FlowRig.EnterDungeon(w);
        // The next floor's scene has the same name, so only the identity of this object can tell a
        // new floor from the old one.
        var floor = w.rt.scenes.ActiveScene;
        int rooms = SceneObject.FindFirstOfType<RoomManager>()!.rooms.Count;
        // Set by hand so that the outcome shows: leaving the floor must clear the flag, and a
        // refused exit must keep it.
        ChestTrigger.keySPawned = true;

        FlowRig.Step(w, SceneObject.FindFirstOfType<ExitDungeon>()!.transform.position);
        var popup = ExitDungeon.ThePopup;
        Assert.NotNull(popup);
        Assert.True(popup.activeInHierarchy);
        Assert.Equal(ExitDungeon.ExitQuestion, LabelUnder(popup, 0, 0, 0));
        Assert.Equal(0f, Time.timeScale);

        FlowRig.Button(PortalPopups.ExitYes).Press();
        w.Frames(12);
        if (leaves)
        {
            Assert.NotSame(floor, w.rt.scenes.ActiveScene);
            Assert.Equal(DungeonFlow.SceneName, w.rt.scenes.ActiveScene.name);
            Assert.Equal(level + 1, Prefs.GetInt(ProfileKeys.DungeonLevel));
            Assert.Equal(DungeonFlow.NoKey, Prefs.GetInt(ProfileKeys.requiredKey, -99));
            Assert.False(ChestTrigger.keySPawned);
            Assert.Equal(1f, Time.timeScale);
            // From level 3 to 4 the count goes from 7 rooms to 8.
            Assert.Equal(rooms + 1, SceneObject.FindFirstOfType<RoomManager>()!.rooms.Count);
        }
        else
        {
            Assert.Same(floor, w.rt.scenes.ActiveScene);
            Assert.True(popup.activeInHierarchy);
            // The refusal replaces the question in the same label, and the popup stays open until
            // No is pressed.
            Assert.Equal("You try, but it's locked.. \nYou probably need a key", LabelUnder(popup, 0, 0, 0));
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal(level, Prefs.GetInt(ProfileKeys.DungeonLevel));
            Assert.Equal(requiredKey, Prefs.GetInt(ProfileKeys.requiredKey));
            Assert.True(ChestTrigger.keySPawned);

            FlowRig.Button(PortalPopups.ExitNo).Press();
            Assert.False(popup.activeInHierarchy);
            Assert.Equal(1f, Time.timeScale);
        }
    }

    [Fact]
    public void R_builds_the_active_scene_again_and_the_kept_player_stays_the_only_one()
    {
        using var w = FlowRig.Start();
        var before = w.rt.scenes.ActiveScene;
        var player = FlowRig.Player;
        // a popup had stopped time; the reloaded scene must not stay frozen
        Time.timeScale = 0f;
        w.rt.input.SetKey(Key.R, true);
        w.Frames(1);
        w.rt.input.SetKey(Key.R, false);
        w.Frames(3);
        Assert.NotSame(before, w.rt.scenes.ActiveScene);
        Assert.Equal(HubScene.Name, w.rt.scenes.ActiveScene.name);
        // Loading the town again builds another player, so this asks both that a single one is
        // left and that it is the one from before.
        Assert.Same(player, Assert.Single(SceneObject.FindAllOfType<PlayerMoveController>()).sceneObject);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_popup_eases_in_on_real_time_while_the_game_is_stopped_and_ends_exactly_as_built()
    {
        using var w = FlowRig.Start();
        var popup = SceneObject.FindFirstOfType<LoadNewArea>()!.DungeonPopup!;
        var window = popup.Children[0];
        var entry = window.GetComponent<AnimatedEntry>()!;
        // A length of one second makes the waits below easy to place: 0.5 is midway, and 0.5 +
        // 0.55 is past the end.
        entry.effectTime = 1f;
        var rect = window.GetComponent<UiRect>()!;
        // Taken while the popup is still inactive, before the animation changes size, position or
        // font; these are the values it must come back to.
        var built = (rect.size, rect.anchoredPosition, font: window.Children[1].GetComponent<Label>()!.fontSize);

        Time.timeScale = 0f;
        float gameTime = Time.time;
        popup.SetActive(true);
        w.Frames(1);
        Assert.True(rect.size.X < built.size.X, "the window starts small");
        w.Seconds(0.5f);
        // The upper bound leaves room for the window to overshoot: one built 400 wide may reach
        // 480. The lower bound shows that it has grown from its starting size.
        Assert.InRange(rect.size.X, entry.startScale.X * built.size.X + 1, built.size.X * 1.2f);
        Assert.NotEqual(built.anchoredPosition, rect.anchoredPosition);
        w.Seconds(0.55f);
        // Compares without tolerance, so the last step must set the built values themselves and
        // not merely come close to them.
        Assert.Equal(built.size, rect.size);
        Assert.Equal(built.anchoredPosition, rect.anchoredPosition);
        Assert.Equal(built.font, window.Children[1].GetComponent<Label>()!.fontSize);
        // Game time stood still throughout, which proves that the easing ran on real time.
        Assert.Equal(gameTime, Time.time);
    }

    /// <summary>Stands for an object whose home scene is loaded again and again.</summary>
    public sealed class KeptOnce : Behaviour
    {
        /// <summary>
        /// Runs for each copy that a load creates; Keep settles whether this copy stays or goes.
        /// </summary>
        protected override void Awake() => PersistentSingleton.Keep(this);
    }

    [Fact]
    public void A_new_run_keeps_its_own_instance_though_an_earlier_run_kept_one()
    {
        // Each world is disposed before the next begins. An instance remembered from the first run
        // must not make the second run's own object count as a copy.
        for (int run = 0; run < 2; run++)
        {
            using var w = new TestWorld(() => new SceneObject("Kept").AddComponent<KeptOnce>());
            w.Frames(1);
            Assert.Single(SceneObject.FindAllOfType<KeptOnce>());
        }
    }

    [Fact]
    public void Loading_a_home_scene_again_keeps_the_first_instance_and_removes_the_copy()
    {
        // The callback builds the scene again on each load of "Test", so the two loads below each
        // make another Kept object.
        using var w = new TestWorld(() => new SceneObject("Kept").AddComponent<KeptOnce>());
        var first = SceneObject.FindFirstOfType<KeptOnce>();
        for (int i = 0; i < 2; i++)
        {
            w.rt.scenes.Load("Test");
            w.Frames(2);
        }
        Assert.Same(first, Assert.Single(SceneObject.FindAllOfType<KeptOnce>()));
        // Counts scene objects by name too, because removing just the component would leave an
        // empty copy behind.
        Assert.Single(w.rt.AllObjects(), o => o.name == "Kept");
    }
}
