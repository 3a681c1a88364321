/*
 * Draws scenes without a window and checks what reaches the canvases: the town with its HUD, a
 * scene whose objects build on start, and a new dungeon floor. These tests run frames through the
 * runtime, then let a fresh RecordingCanvas draw its present state and look at the sprites and
 * texts it recorded. The last test reads the engine assembly's references instead.
 */
using System.Numerics;
using Engine;
using Hearthmoor.Tests.Flow;

namespace Hearthmoor.Tests.Engine;

public class DrawingTests
{
    /// <summary>Builds its part of the scene when it starts, as a floor generator does.</summary>
    sealed class BuildsOnStart : Behaviour
    {
        protected override void Start()
        {
            var sr = new SceneObject("floor").AddComponent<SpriteRenderer>();
            sr.sprite = new Sprite(new PixelImage("floor", 16, 16), new Vector2(0.5f, 0.5f));
        }
    }

    [Fact]
    public void A_headless_run_draws_the_town_and_its_hud_through_the_canvases()
    {
        using var w = FlowRig.Start();
        Assert.True(w.drawing.canvas.worldCalls > 0 && w.drawing.canvas.uiCalls > 0, "every test frame is drawn");

        var frame = new RecordingCanvas().Draw(w.rt);
        var player = FlowRig.Player.GetComponent<SpriteRenderer>()!;
        Assert.Contains(frame.sprites, s => s.name == player.sprite!.name);
        Assert.True(frame.sprites.Count > 100, $"the town's tiles and props: {frame.sprites.Count} sprites");
        Assert.NotEmpty(frame.uiImages);
        Assert.Contains("500 / 500", frame.uiTexts);
    }

    [Fact]
    public void The_frame_a_scene_loads_in_is_drawn_with_what_its_objects_build_as_they_start()
    {
        using var w = new TestWorld();
        w.rt.scenes.Register("One", () => new SceneObject("camera").AddComponent<Camera>());
        w.rt.scenes.Register("Two", () =>
        {
            new SceneObject("camera").AddComponent<Camera>();
            new SceneObject("generator").AddComponent<BuildsOnStart>();
        });
        w.rt.LoadFirstScene("One");
        w.Frames(1);
        w.rt.scenes.Load("Two");
        // Loading the scene, running Start and making the sprite must all fit in this single
        // frame. The cameras have no sprite, so the floor is the only one expected.
        w.Frames(1);
        Assert.Equal(new[] { "floor" }, new RecordingCanvas().Draw(w.rt).sprites.Select(s => s.name));
    }

    [Fact]
    public void The_first_frame_of_a_dungeon_floor_shows_the_floor()
    {
        using var w = FlowRig.Start();
        SceneObject.FindFirstOfType<LoadNewArea>()!.LoadDungeon();
        w.Frames(1);
        Assert.Equal(DungeonFlow.SceneName, w.rt.scenes.ActiveScene.name);
        int first = new RecordingCanvas().Draw(w.rt).sprites.Count;
        w.Frames(10);
        int settled = new RecordingCanvas().Draw(w.rt).sprites.Count;
        // The later count is the measure, as it includes whatever appeared late. A tenth may be
        // missing at first: with 200 sprites settled, 180 pass and 179 fail.
        Assert.True(first >= settled * 0.9, $"first frame {first} sprites, ten frames later {settled}");
    }

    [Fact]
    public void The_engine_does_not_reference_the_window_library()
    {
        // Reads the compiled assembly's own reference list, so a use anywhere in the engine would
        // show up here.
        var names = typeof(Runtime).Assembly.GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(names, n => n != null && n.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
