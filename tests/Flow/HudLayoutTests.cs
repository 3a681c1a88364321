/*
 * Lays out the real HUD and corner map during play at several window sizes and checks that the
 * panels neither collide nor leave the screen. Panels gathers the visible rectangles, and the test
 * compares them in canvas units, not window pixels.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Flow;

public class HudLayoutTests
{
    public static TheoryData<int, int> WindowSizes => new() { { 1024, 768 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    /// <summary>The HUD's panels as shown during play on a floor, the level-up popup up and the corner map on.</summary>
    static List<(string name, ScreenRect rect)> Panels()
    {
        var panels = new List<(string, ScreenRect)>();
        // Only direct children that are active and have a UiRect count as panels; a child with a
        // canvas of its own is left out.
        foreach (var canvasName in new[] { Hud.CanvasName, MinimapBuilder.CanvasName })
            foreach (var child in SceneObject.Find(canvasName)!.Children)
                if (child.activeInHierarchy && child.GetComponent<Canvas>() == null && child.GetComponent<UiRect>() is { } r)
                    panels.Add((child.name, r.rect));
        return panels;
    }

    [Theory, MemberData(nameof(WindowSizes))]
    public void No_two_HUD_panels_overlap_and_all_stay_on_screen(int width, int height)
    {
        using var w = FlowRig.Start(dungeonLevel: 2);
        FlowRig.EnterDungeon(w);
        SceneObject.FindFirstOfType<PlayerHealthManager>()!.GetXP(200);
        w.rt.input.WindowSize = new Vector2(width, height);
        // the level-up popup has dropped into its place
        w.Seconds(1.2f);

        var panels = Panels();
        var names = panels.Select(p => p.name).ToList();
        // Without this check a panel that was hidden or missing would let the overlap test pass
        // unnoticed.
        foreach (var shown in new[] { "StatusPanel", "LevelBadge", "LvlUpPop", "PotionBelt", "Joystick", "AttackButton", "SpellButton", Minimap.PanelName, Minimap.ButtonName })
            Assert.Contains(shown, names);
        var screen = SceneObject.Find(Hud.CanvasName)!.GetComponent<Canvas>()!.rect;
        for (int i = 0; i < panels.Count; i++)
        {
            var a = panels[i].rect;
            Assert.True(a.x >= 0 && a.y >= 0 && a.x + a.width <= screen.width && a.y + a.height <= screen.height,
                        $"{panels[i].name} {a} leaves the screen {screen}");
            // Starting after i compares each pair once and never a panel with itself.
            for (int j = i + 1; j < panels.Count; j++)
            {
                var b = panels[j].rect;
                // The comparisons are strict, so panels may touch: one ending at 100 does not
                // overlap another starting at 100.
                bool overlap = a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
                Assert.False(overlap, $"{panels[i].name} {a} overlaps {panels[j].name} {b}");
            }
        }
    }
}
