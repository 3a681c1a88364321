/*
 * Checks what WorldDrawPass puts on a canvas for a given camera: which sprites, in which order,
 * and at which pixels. Scenes are built inside TestWorld's callback, a frame or more is run, and
 * the pass then draws to a RecordingCanvas whose list of sprite names is compared. Several tests
 * change the scene between draws, because the pass finds renderers and tiles through kept
 * structures that have to follow each move, switch or edit. The last class checks the outline
 * image made from a sprite.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class RenderingTests
{
    static Sprite Square(string name) => new(new PixelImage(name, 16, 16), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The name goes to both the object and its image, and the image's name is what the recorded
    /// draws are matched by.
    /// </summary>
    static SpriteRenderer Put(string name, Vector2 at, int order, bool byY)
    {
        var sr = new SceneObject(name).AddComponent<SpriteRenderer>();
        sr.transform.position = new Vector3(at, 0);
        (sr.sprite, sr.sortingOrder, sr.sortByY) = (Square(name), order, byY);
        return sr;
    }

    static Camera MakeCamera(Vector2 at, float size)
    {
        var cam = new SceneObject("camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(at, 0);
        // The size is half the view's height in world units: 5 shows 10 units from top to bottom,
        // which is 10 pixels a unit in a window 100 pixels high.
        cam.orthographicSize = size;
        return cam;
    }

    [Fact]
    public void Draws_by_order_then_lower_y_in_front_then_first_joined_and_skips_what_is_unseen()
    {
        SpriteRenderer same1 = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            MakeCamera(Vector2.Zero, 5f);
            Put("low", new(0.3f, -2.4f), 0, true);
            same1 = Put("same1", new(1.7f, 0f), 0, true);
            Put("same2", new(-1, 0f), 0, true);
            Put("high", new(0, 2f), 0, true);
            Put("plain", new(0, -4f), 0, false);
            Put("back", new(0, 0), -1, true);
            Put("far", new(100, 0), 0, false);
            Put("off", new(0, 0), 0, false).enabled = false;
        });
        w.Frames(1);
        // Switching off and on must not send same1 behind same2: a tie goes by who joined first,
        // not by who was enabled last.
        same1.sceneObject.SetActive(false);
        same1.sceneObject.SetActive(true);
        var canvas = new RecordingCanvas();
        new WorldDrawPass().DrawTo(canvas, w.rt, 200, 100);
        // "back" has order -1. Within order 0 "plain" doesn't sort by y and comes first, then y
        // falls from 2 through the two at 0 to -2.4. "far" lies outside a view 20 units wide and
        // "off" is disabled.
        Assert.Equal(new[] { "back", "plain", "high", "same1", "same2", "low" }, canvas.sprites.Select(s => s.name));
        Assert.All(canvas.sprites, s => Assert.True(new[] { s.x, s.y, s.w, s.h }.All(v => v == MathF.Round(v)), $"{s.name} on whole pixels"));
    }

    [Fact]
    public void Without_a_camera_a_menu_draws_quietly_but_world_objects_nobody_sees_are_said_once()
    {
        SpriteRenderer lost = null!; // set by the scene build
        using var w = new TestWorld(() => lost = Put("lost", Vector2.Zero, 0, false));
        var pass = new WorldDrawPass();
        // With its one renderer disabled the scene has nothing to show, as in a menu, so a missing
        // camera is no news.
        lost.enabled = false;
        pass.DrawTo(new RecordingCanvas(), w.rt, 200, 100);
        Assert.Equal(0, Log.Count("camera"));

        lost.enabled = true;
        pass.DrawTo(new RecordingCanvas(), w.rt, 200, 100);
        // The second draw meets the same problem and must not log it again, or the log would grow
        // by a line each frame.
        pass.DrawTo(new RecordingCanvas(), w.rt, 200, 100);
        Assert.Equal(1, Log.Count("no live camera"));
    }

    [Fact]
    public void Camera_maps_world_to_screen_and_back_with_the_world_on_whole_pixels()
    {
        Camera cam = null!; // set by the scene build
        using var w = new TestWorld(() => cam = MakeCamera(new(3f, 2f), 5f));
        // At size 5 this window has 10 pixels a unit, with the camera at its centre (100, 50).
        // Screen y runs down, so world (3, 3), one unit above the camera, lands at 40.
        var window = new Vector2(200, 100);
        var cases = new (Vector2 world, Vector2 screen)[]
        {
            (new(3, 2), new(100, 50)), (new(4, 2), new(110, 50)), (new(3, 3), new(100, 40)), (new(-7, -3), new(0, 100)),
        };
        foreach (var (world, screen) in cases)
        {
            Assert.Equal(screen, cam.WorldToScreen(world, window));
            Assert.True(Vector2.Distance(world, cam.ScreenToWorld(screen, window)) < 1e-4f);
        }
        // These camera positions fall between pixels, and the odd window size puts its centre at
        // (100.5, 50.5). The world origin must still land on a whole pixel, or sprites would blur
        // or shimmer as the camera moves.
        foreach (var x in new[] { 0.013f, 0.37f, -5.55f })
        {
            cam.transform.position = new Vector3(x, x * 0.7f, 0);
            var origin = cam.WorldToScreen(Vector2.Zero, new Vector2(201, 101));
            Assert.Equal(new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)), origin);
        }
    }

    [Fact]
    public void A_tile_layer_draws_only_the_cells_in_view()
    {
        using var w = new TestWorld(() =>
        {
            MakeCamera(new(20f, 20f), 5f);
            var layer = new SceneObject("floor").AddComponent<TileLayer>();
            layer.Resize(64, 64);
            layer.Fill(Square("stone"));
        });
        w.Frames(1);
        var canvas = new RecordingCanvas();
        new WorldDrawPass().DrawTo(canvas, w.rt, 200, 100);
        // the view is 20 x 10 cells; a cell cut by an edge counts too
        Assert.InRange(canvas.sprites.Count, 200, 22 * 12);
        // Strict comparisons: a tile that merely touches the window's edge shows no pixel and
        // counts as a wasted draw.
        Assert.All(canvas.sprites, s => Assert.True(s.x < 200 && s.x + s.w > 0 && s.y < 100 && s.y + s.h > 0));
    }

    [Fact]
    public void A_tile_layer_draws_its_tiles_as_they_are_now_after_changes_between_frames()
    {
        TileLayer layer = null!; // set by the scene build
        Sprite stone = Square("stone"), moss = Square("moss"), sand = Square("sand");
        using var w = new TestWorld(() =>
        {
            MakeCamera(new(20f, 20f), 5f);
            layer = new SceneObject("floor").AddComponent<TileLayer>();
            layer.Resize(64, 64);
            layer.Set(20, 20, stone);
            // out of view, so every tile is packed before the changes below
            layer.Set(0, 0, moss);
            layer.Set(1, 0, sand);
        });
        w.Frames(1);
        Assert.Equal(new[] { "stone" }, Drawn(w));
        // One change replaces a tile and the next fills an empty cell, both in view; a layer that
        // drew from old packed data would still show stone.
        layer.Set(20, 20, moss);
        layer.Set(17, 21, sand);
        w.Frames(1);
        Assert.Equal(new[] { "sand", "moss" }, Drawn(w));
        layer.Clear();
        // No frame runs between Clear and this draw, so the change has to be seen by the draw
        // itself and not by a later update.
        Assert.Empty(Drawn(w));
        // The grid shrinks from 64 to 40 cells a side, and tiles set afterwards must land by the
        // new size.
        layer.Resize(40, 40);
        layer.Set(21, 19, stone);
        Assert.Equal(new[] { "stone" }, Drawn(w));
    }

    /// <summary>
    /// Draws the world as it stands without running a frame, so callers decide whether an update
    /// comes first.
    /// </summary>
    static string[] Drawn(TestWorld w) => new RecordingCanvas().Draw(w.rt).sprites.Select(s => s.name).ToArray();

    [Fact]
    public void The_world_pass_looks_only_at_the_renderers_near_the_view()
    {
        using var w = new TestWorld(() =>
        {
            MakeCamera(Vector2.Zero, 5f);
            // A grid 80 wide and 50 deep, 10 units apart, starting at (40, 40): i = 81 lands at
            // (50, 50). The whole grid lies up and to the right of the view.
            for (int i = 0; i < 4000; i++) Put($"far{i}", new(40 + i % 80 * 10, 40 + i / 80 * 10), 0, false);
            Put("near", new(1, 1), 0, false);
        });
        w.Frames(1);
        Assert.Equal(new[] { "near" }, Drawn(w));
        // The names alone would pass with a full scan too. This count shows that the draw looked
        // at no more than 10 of 4001 renderers.
        Assert.InRange(RenderRegistry.Of(w.rt).visitedByLastDraw, 1, 10);
    }

    [Fact]
    public void A_renderer_that_comes_into_view_is_drawn_however_it_got_there()
    {
        // Each case starts out of view and enters by another route. The parent cases bring x = 60
        // to 0 with a holder at -60; SetParent with false keeps the local position, so the world
        // position jumps. The grown one sits at 12 and widens about its centred pivot until its
        // left edge is in view. A missed route would leave the renderer filed under its old place.
        var cases = new (string how, Action<SpriteRenderer> setUp, Action<SpriteRenderer> change)[]
        {
            ("moved", _ => { }, r => r.transform.position = new Vector3(1, 0, 0)),
            ("its parent moved", r => r.sceneObject.SetParent(new SceneObject("holder")),
             r => r.transform.parent!.position = new Vector3(-60, 0, 0)),
            ("re-parented in place", _ => { },
             r => r.sceneObject.SetParent(new SceneObject("holder") { transform = { position = new Vector3(-60, 0, 0) } }, false)),
            ("pushed by its body", r => r.transform.position = new Vector3(40, 0, 0), r => r.sceneObject.AddComponent<RigidBody>().velocity = new Vector2(-60, 0)),
            ("given a sprite", r => { r.transform.position = new Vector3(1, 0, 0); r.sprite = null; }, r => r.sprite = Square("thing")),
            ("grown", r => r.transform.position = new Vector3(12, 0, 0), r => r.transform.localScale = new Vector3(20, 1, 1)),
            ("switched on", r => { r.transform.position = Vector3.Zero; r.enabled = false; }, r => r.enabled = true),
        };
        foreach (var (how, setUp, change) in cases)
        {
            SpriteRenderer thing = null!; // set by the scene build
            using var w = new TestWorld(() =>
            {
                MakeCamera(Vector2.Zero, 5f);
                thing = Put("thing", new(60, 0), 0, false);
                setUp(thing);
            });
            w.Frames(1);
            // Without this check a case that was visible from the start would pass and prove
            // nothing.
            Assert.True(Drawn(w).Length == 0, $"{how}: drawn before");
            change(thing);
            // The pushed body needs this time to travel from x = 40; the other changes take effect
            // at once.
            w.Frames(100);
            Assert.True(Drawn(w).SequenceEqual(new[] { "thing" }), $"{how}: not drawn after");
            // Leaving is tested without a frame in between, so the move must be noticed by the
            // time of the draw.
            thing.transform.position = new Vector3(0, -90, 0);
            Assert.True(Drawn(w).Length == 0, $"{how}: still drawn when moved away");
        }
    }

    [Fact]
    public void Particles_thrown_from_out_of_view_are_drawn_once_they_fly_into_it()
    {
        using var w = new TestWorld(() =>
        {
            MakeCamera(Vector2.Zero, 5f);
            // A burst of one with no steady emission gives a single mote. It starts at x = 40 and
            // flies at 60 units a second along 180 degrees, towards the camera, and its lifetime
            // of 5 leaves it time to arrive.
            var haze = new SceneObject("haze").AddComponent<ParticleSystem>();
            haze.transform.position = new Vector3(40, 0, 0);
            (haze.sprite, haze.burst, haze.emissionRate, haze.lifetime) = (Square("mote"), 1, 0f, 5f);
            (haze.direction, haze.spread, haze.startSpeedMin, haze.startSpeedMax) = (180f, 0f, 60f, 60f);
        });
        w.Frames(1);
        Assert.Empty(Drawn(w));
        w.Frames(100);
        Assert.Equal(new[] { "mote" }, Drawn(w));
    }

    [Fact]
    public void Many_renderers_draw_in_the_sorting_rules_order_as_they_move_switch_and_change()
    {
        // A fixed seed makes a failure repeat with the same positions and switches.
        var rng = new Random(5);
        var all = new List<SpriteRenderer>();
        using var w = new TestWorld(() =>
        {
            MakeCamera(Vector2.Zero, 5f);
            for (int i = 0; i < 600; i++)
                all.Add(Put($"r{i}", new(rng.Next(-300, 300) / 10f, rng.Next(-120, 120) / 10f), rng.Next(-1, 2), rng.Next(2) == 0));
        });
        // The expected list is worked out for this window, so its shape has to match the one Drawn
        // renders at, or sprites near the sides would differ.
        var window = new Vector2(1280, 720);
        for (int round = 0; round < 4; round++)
        {
            w.Frames(1);
            var seen = Camera.main!.ViewBounds(window);
            // the sorting rule: order, then plain before sorting by y, higher y first, then the order they joined
            var expected = all.Where(r => r.isActiveAndEnabled && r.bounds.Overlaps(seen))
                .OrderBy(r => r.sortingOrder).ThenBy(r => r.sortByY).ThenByDescending(r => r.sortByY ? r.transform.position.Y : 0f)
                .ThenBy(r => all.IndexOf(r)).Select(r => r.sprite!.name);
            Assert.Equal(expected, Drawn(w));
            // About one in three is picked. The filter runs lazily, so its random draws alternate
            // with those in the loop body; reordering either changes the whole sequence.
            foreach (var r in all.Where(_ => rng.Next(3) == 0))
            {
                r.transform.position += new Vector3(rng.Next(-50, 50) / 10f, rng.Next(-50, 50) / 10f, 0);
                r.enabled = rng.Next(4) != 0;
                // Flipping changes how a sprite looks but must not alter its place in the order.
                r.flipX = !r.flipX;
            }
        }
    }
}

public class SpriteOutlineTests
{
    [Fact]
    public void An_outline_rings_the_opaque_pixels_one_pixel_out_and_lines_up_with_the_sprite()
    {
        using var w = new TestWorld(() => { });
        // an L of three pixels in the top-left of a 3 x 2 rectangle cut from a larger image at (1, 1)
        var image = new PixelImage("l", 5, 4);
        foreach (var (x, y) in new[] { (1, 1), (2, 1), (1, 2) }) image.SetPixel(x, y, Color.White);
        var sprite = new Sprite("l", image, 1, 1, 3, 2, new Vector2(0.5f, 0f));

        var outline = SpriteOutlines.Of(sprite)!;
        // The outline is kept per sprite, so asking again gives the same object and not a new
        // image.
        Assert.Same(outline, SpriteOutlines.Of(sprite));
        var rows = Enumerable.Range(0, 4).Select(y => new string(Enumerable.Range(0, 5)
            .Select(x => outline.image.GetPixel(x, y).a > 0 ? '#' : '.').ToArray())).ToArray();
        // The outline is the 3 x 2 cut plus one pixel on each side, so 5 x 4. Opaque pixels (1,1),
        // (2,1) and (1,2) stay empty and their side neighbours are filled. Corners such as (0,0),
        // which touch just diagonally, are not.
        Assert.Equal(new[] { ".##..", "#..#.", "#.#..", ".#..." }, rows);
        // the pivot sits on the same point of the picture: half-way across 3 of 5 pixels, one pixel up from the foot
        Assert.Equal(new Vector2(2.5f / 5, 1f / 4), outline.pivot);
        Assert.Equal(sprite.pixelsPerUnit, outline.pixelsPerUnit);
    }
}
