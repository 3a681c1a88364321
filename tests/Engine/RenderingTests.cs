using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class RenderingTests
{
    static Sprite Square(string name) => new(new PixelImage(name, 16, 16), new Vector2(0.5f, 0.5f));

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
        cam.orthographicSize = size;
        return cam;
    }

    [Fact]
    public void Draws_by_order_then_lower_y_in_front_then_first_joined_and_skips_what_is_unseen()
    {
        SpriteRenderer same1 = null;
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
        same1.sceneObject.SetActive(false);
        same1.sceneObject.SetActive(true);
        var canvas = new RecordingCanvas();
        new WorldDrawPass().DrawTo(canvas, w.rt, 200, 100);
        Assert.Equal(new[] { "back", "plain", "high", "same1", "same2", "low" }, canvas.sprites.Select(s => s.name));
        Assert.All(canvas.sprites, s => Assert.True(new[] { s.x, s.y, s.w, s.h }.All(v => v == MathF.Round(v)), $"{s.name} on whole pixels"));
    }

    [Fact]
    public void Camera_maps_world_to_screen_and_back_with_the_world_on_whole_pixels()
    {
        Camera cam = null;
        using var w = new TestWorld(() => cam = MakeCamera(new(3f, 2f), 5f));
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
        Assert.All(canvas.sprites, s => Assert.True(s.x < 200 && s.x + s.w > 0 && s.y < 100 && s.y + s.h > 0));
    }
}
