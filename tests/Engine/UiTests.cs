/*
 * Exercises the UI on a headless runtime: buttons, menu focus, anchored layout, the joystick,
 * pointer capture and floating popups. Each test builds its widgets through Run, feeds input into
 * the runtime, advances frames by hand and then reads the widgets or a recorded drawing. Widget
 * rectangles count y upwards in reference units while the pointer counts it downwards in window
 * pixels, so W converts between them at 1280 by 720. Input is seen only when a frame runs, so
 * every press, move or release that must be noticed separately needs its own frame.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class UiTests
{
    const float Step = 1f / 60f;

    /// <summary>
    /// Runs one frame after the build, so tests start from widgets that have been through an
    /// update. The caller owns the world and disposes it.
    /// </summary>
    static TestWorld Run(Action build)
    {
        var world = new TestWorld(build);
        world.rt.Frame(Step);
        return world;
    }

    /// <summary>Window point (y down) of a reference point (y up) on a 1280×720 window.</summary>
    static Vector2 W(float x, float y) => new(x, 720f - y);

    /// <summary>
    /// Press and release get a frame each, at the same point; a button clicks on the release.
    /// </summary>
    static void Tap(Runtime rt, Vector2 window)
    {
        rt.input.SetPointer(window, true);
        rt.Frame(Step);
        rt.input.SetPointer(window, false);
        rt.Frame(Step);
    }

    sealed class Calls
    {
        public string log = "";
        public void A() => log += "a";
        public void B() => log += "b";
    }

    /// <summary>
    /// Each row gives the setup, the handlers expected to run in order, and the number of listeners
    /// left bound. The blocked cases expect an empty log but still 1 listener, since blocking a
    /// button does not unbind anything.
    /// </summary>
    public static TheoryData<string, string, int> ButtonCases => new()
    {
        { "same handler twice", "a", 1 },
        { "two handlers", "ab", 2 },
        { "all removed", "", 0 },
        { "not interactable", "", 1 },
        { "group not interactable", "", 1 },
        { "object inactive", "", 1 },
        { "button disabled", "", 1 },
    };

    [Theory, MemberData(nameof(ButtonCases))]
    public void ButtonRunsEachBoundHandlerOncePerPress(string setup, string expected, int bound)
    {
        var calls = new Calls();
        Button button = null!; // set by the scene build
        CanvasGroup group = null!;
        using var world = Run(() =>
        {
            var canvas = Ui.Canvas();
            var panel = Ui.Rect(canvas.sceneObject, "Menu", Ui.Centre, Vector2.Zero, new Vector2(400, 300));
            group = panel.sceneObject.AddComponent<CanvasGroup>();
            button = Ui.Button(panel.sceneObject, "Play", Ui.Centre, Vector2.Zero, new Vector2(200, 60), "Play");
        });
        var rt = world.rt;
        // each method-group conversion is a new delegate, equal to the others of the same method
        button.AddListener(calls.A);
        switch (setup)
        {
            case "same handler twice": button.AddListener(calls.A); break;
            // A is already bound at this point, so adding B and then A again must leave two
            // listeners that run as "ab", not "aba".
            case "two handlers": button.AddListener(calls.B); button.AddListener(calls.A); break;
            case "all removed": button.RemoveAllListeners(); break;
            case "not interactable": button.interactable = false; break;
            case "group not interactable": group.interactable = false; break;
            case "object inactive": button.sceneObject.SetActive(false); break;
            case "button disabled": button.enabled = false; break;
        }
        rt.Frame(Step);

        Tap(rt, W(640, 360));
        Assert.Equal(expected, calls.log);
        // The log is emptied so that Press, called from code, is judged by itself. It has to obey
        // the same blocks as a tap.
        calls.log = "";
        button.Press();
        Assert.Equal(expected, calls.log);
        Assert.Equal(bound, button.ListenerCount);
    }

    /// <summary>
    /// Button A covers x 50 to 150 and y 50 to 350, button B x 300 to 400 and y 50 to 150, and the
    /// cover x 0 to 200 and y 250 to 350. So (120, 110) is still on A, (350, 100) is on B, and
    /// (100, 300) is on A but beneath the cover.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int> TapCases => new()
    {
        { "down and up on it", W(100, 100), W(120, 110), 1 },
        { "down on it, up elsewhere", W(100, 100), W(600, 100), 0 },
        { "down elsewhere, up on it", W(600, 100), W(100, 100), 0 },
        { "down on the other, up on it", W(350, 100), W(100, 100), 0 },
        { "on it inside the panel covering it", W(100, 300), W(100, 300), 0 },
    };

    [Theory, MemberData(nameof(TapCases))]
    public void ButtonClicksOnlyWhenReleasedOverTheButtonItWasPressedOn(string _, Vector2 down, Vector2 up, int clicks)
    {
        int count = 0, other = 0;
        using var world = Run(() =>
        {
            var canvas = Ui.Canvas();
            Ui.Button(canvas.sceneObject, "A", Ui.BottomLeft, new Vector2(50, 50), new Vector2(100, 300), "A", () => count++);
            Ui.Button(canvas.sceneObject, "B", Ui.BottomLeft, new Vector2(300, 50), new Vector2(100, 100), "B", () => other++);
            Ui.Panel(canvas.sceneObject, "Cover", Ui.BottomLeft, new Vector2(0, 250), new Vector2(200, 100));
        });
        var rt = world.rt;
        rt.input.SetPointer(down, true);
        rt.Frame(Step);
        // The pointer moves while still held, in a frame of its own, so the button sees the drag
        // before the release.
        rt.input.SetPointer(up, true);
        rt.Frame(Step);
        rt.input.SetPointer(up, false);
        rt.Frame(Step);
        Assert.Equal(clicks, count);
        // B must stay silent in every row, including the one that presses on B and lets go on A.
        Assert.Equal(0, other);
    }

    [Fact]
    public void AClickTheWindowSawBeginAndEndBetweenTwoFramesStillClicksOnce()
    {
        int count = 0;
        using var world = Run(() =>
        {
            var canvas = Ui.Canvas();
            Ui.Button(canvas.sceneObject, "A", Ui.BottomLeft, new Vector2(50, 50), new Vector2(100, 100), "A", () => count++);
        });
        var rt = world.rt;
        // The queue carries a press and a release while the pointer's state already reads as up,
        // so the click can only be known from the queued events.
        rt.input.QueuePointer(pressed: true, released: true);
        rt.input.SetPointer(W(100, 100), false);
        rt.Frame(Step);
        // The second frame would reveal a click that was counted again.
        rt.Frame(Step);
        Assert.Equal(1, count);
    }

    [Fact]
    public void The_focused_button_is_framed_and_a_switched_off_button_fades_with_its_caption()
    {
        Button on = null!, off = null!; // set by the scene build
        using var world = Run(() =>
        {
            var panel = Ui.Rect(Ui.Canvas().sceneObject, "Panel", Ui.Centre, Vector2.Zero, new Vector2(400, 200)).sceneObject;
            panel.AddComponent<MenuFocus>();
            on = Ui.Button(panel, "On", Ui.Centre, new Vector2(0, 40), new Vector2(200, 50), "On");
            off = Ui.Button(panel, "Off", Ui.Centre, new Vector2(0, -40), new Vector2(200, 50), "Off");
            off.interactable = false;
        });
        var frame = new RecordingCanvas().Draw(world.rt);

        // the caption's own colour is the last of its copies (the outline comes first)
        Color Caption(string text) => frame.uiTextColours[frame.uiTexts.LastIndexOf(text)];
        Assert.Equal(255, Caption("On").a);
        // The caption must remain visible, hence at least 1, and be no stronger than the disabled
        // share of 255, with 1 allowed for rounding.
        Assert.InRange(Caption("Off").a, 1, 255 * off.disabledAlpha + 1);

        // four bars of the focus colour round the first button, none round the other
        var ring = frame.uiRects.Where(r => r.colour == on.focusOutline).Select(r => r.rect).ToList();
        Assert.Equal(4, ring.Count);
        var box = on.uiRect!.rect;
        // The four bars are merged into one bounding box, which must reach past the button on all
        // sides.
        float left = ring.Min(r => r.x), right = ring.Max(r => r.x + r.width), top = ring.Min(r => r.y), bottom = ring.Max(r => r.y + r.height);
        // the button in window pixels: 1280 x 720 is the reference, y down
        Assert.True(left < box.x && right > box.x + box.width, $"ring {left}..{right} round {box}");
        // The button spans y 375 to 425 counted upwards, which is 295 to 345 in the window. The
        // frame must therefore start above 295 and end below 345.
        Assert.True(top < 720 - box.y - box.height && bottom > 720 - box.y, $"ring {top}..{bottom} round {box}");
    }

    [Fact]
    public void LayoutFollowsAnchorsAndThePointerFollowsTheWindowScale()
    {
        UiRect corner = null!, inset = null!; // set by the scene build
        int clicks = 0;
        using var world = Run(() =>
        {
            var canvas = Ui.Canvas();
            corner = Ui.Button(canvas.sceneObject, "Pause", Ui.TopRight, new Vector2(-10, -10), new Vector2(100, 50), "II",
                               () => clicks++).uiRect!;
            inset = Ui.Stretch(corner.sceneObject, "Inner", 5f);
        });
        var rt = world.rt;
        // Ten in from the top right corner puts the right edge at 1270 and the top at 710; taking
        // off the 100 by 50 size gives (1170, 660). The inner rectangle loses 5 on each side.
        Assert.Equal(new ScreenRect(1170, 660, 100, 50), corner.rect);
        Assert.Equal(new ScreenRect(1175, 665, 90, 40), inset.rect);

        // twice the height and wider still: scale 2, the canvas 1600 across, so the corner button keeps to the corner
        rt.input.WindowSize = new Vector2(3200, 1440);
        Tap(rt, new Vector2(2 * 1540, 2 * (720 - 685)));
        Assert.Equal(1, clicks);
        Assert.Equal(new ScreenRect(1490, 660, 100, 50), corner.rect);
        // At scale 2 this point is (1598, 700) on the canvas: level with the button but beyond its
        // right edge at 1590, so the count stays at 1.
        Tap(rt, new Vector2(3196, 40));
        Assert.Equal(1, clicks);

        // narrower than the reference shape: the width sets the scale and the canvas grows taller instead
        rt.input.WindowSize = new Vector2(640, 720);
        Tap(rt, new Vector2(0.5f * 1220, 0.5f * (1440 - 1405)));
        // The scale is 640 / 1280 = 0.5, making the canvas 1280 by 1440. The button's bottom edge
        // is then at 1440 - 10 - 50 = 1380 and its centre at (1220, 1405), where the tap lands.
        Assert.Equal(2, clicks);
        Assert.Equal(new ScreenRect(1170, 1380, 100, 50), corner.rect);
    }

    /// <summary>
    /// The case name is also the script: its first word, split at each plus sign, names the keys to
    /// hold, and the test looks for "pad", "drag" and "scripted" in it.
    /// </summary>
    public static TheoryData<string, Vector2> StickCases => new()
    {
        { "right", new Vector2(1, 0) },
        // each axis is held to −1..1 on its own: a full diagonal is (±1, ±1)
        { "left+up", new Vector2(-1, 1) },
        { "left+right", Vector2.Zero },
        { "pad", new Vector2(0.3f, -0.4f) },
        { "pad+down", new Vector2(0, -1) },
        { "drag half", new Vector2(0.5f, 0.25f) },
        { "drag far", new Vector2(1, -1) },
        { "drag then release", Vector2.Zero },
        { "scripted over keys", new Vector2(0, -1) },
        { "scripted long", new Vector2(1, 1) },
        { "scripted cleared", new Vector2(1, 0) },
    };

    [Theory, MemberData(nameof(StickCases))]
    public void JoystickTakesDragThenKeysOrPadAndScriptOverridesAll(string how, Vector2 expected)
    {
        Joystick stick = null!; // set by the scene build
        using var world = Run(() =>
        {
            var canvas = Ui.Canvas();
            stick = Ui.Stick(canvas.sceneObject, "Stick", Ui.BottomLeft, new Vector2(100, 100), 200);
        });
        var rt = world.rt;
        var centre = W(200, 200);
        // The pad is tilted first and set back to zero below unless the case names it. In
        // "pad+down" the key replaces the pad on both axes, so the result is (0, -1) and the pad's
        // 0.3 is dropped.
        rt.input.PadStick = new Vector2(0.3f, -0.4f);
        foreach (var part in how.Split(' ')[0].Split('+'))
            if (Enum.TryParse<Key>(part, true, out var k)) rt.input.SetKey(k, true);
        if (!how.Contains("pad")) rt.input.PadStick = Vector2.Zero;
        if (how.StartsWith("drag", StringComparison.Ordinal))
        {
            // The press needs a frame on the stick before the pointer moves, so that the drag
            // belongs to the stick even when it ends far outside it.
            rt.input.SetPointer(centre, true);
            rt.Frame(Step);
            var offset = how == "drag half" ? new Vector2(50, 25) : new Vector2(300, -400);
            // Offsets are written with y upwards, so y is negated for the window. With a radius of
            // 100, (50, 25) gives (0.5, 0.25), while (300, -400) is held to (1, -1) axis by axis.
            rt.input.SetPointer(centre + new Vector2(offset.X, -offset.Y), !how.EndsWith("release", StringComparison.Ordinal));
        }
        if (how.StartsWith("scripted", StringComparison.Ordinal))
        {
            // Right is held in all scripted cases. Alone it would give (1, 0), so a result of (0,
            // -1) shows the script winning, and (1, 0) after clearing shows the keys taking over
            // again.
            rt.input.SetKey(Key.Right, true);
            stick.SetScripted(how == "scripted long" ? new Vector2(3, 4) : new Vector2(0, -1));
            if (how == "scripted cleared")
            {
                // A frame passes with the scripted value in force, so that clearing it is tested
                // as a change.
                rt.Frame(Step);
                stick.SetScripted(null);
            }
        }
        rt.Frame(Step);

        Assert.Equal(expected.X, stick.Horizontal, 4);
        Assert.Equal(expected.Y, stick.Vertical, 4);
        // The knob is drawn where the value says, at the value times the radius of 100: (0.5,
        // 0.25) puts it at (50, 25).
        Assert.True(Vector2.Distance(expected * 100f, stick.knob!.anchoredPosition) < 1e-3f);
    }

    [Fact]
    public void PointerCountsAsOnTheUiOverItsWidgetsAndForADragThatBeganThere()
    {
        using var world = Run(() =>
        {
            var canvas = Ui.Canvas();
            Ui.Stick(canvas.sceneObject, "Stick", Ui.BottomLeft, new Vector2(100, 100), 200);
            Ui.Text(canvas.sceneObject, "Title", Ui.Centre, Vector2.Zero, new Vector2(400, 100), "Hearthmoor");
        });
        var rt = world.rt;
        var cases = new (Vector2 at, bool down, bool over)[]
        {
            (W(640, 360), false, false),   // labels let the pointer through
            (W(900, 500), true, false),    // a press on the world
            (W(900, 500), false, false),
            (W(200, 200), true, true),     // a press on the stick
            (W(900, 500), true, true),     // dragged off it, still the stick's
            (W(900, 500), false, true),    // let go this frame
            (W(900, 500), false, false),
        };
        // The rows are successive frames of one pointer, not separate cases. The point (900, 500)
        // gives different answers depending on where the press began, so reordering the rows would
        // change the results.
        foreach (var (at, down, over) in cases)
        {
            rt.input.SetPointer(at, down);
            rt.Frame(Step);
            Assert.Equal(over, Ui.IsPointerOverUi);
        }
    }

    [Fact]
    public void PopupsRiseFreezeWhilePausedAndExpire()
    {
        using var world = Run(() => { });
        var rt = world.rt;
        FloatingText.Prepare();
        // Preparing a second time must not double the popups: one is expected after the two calls
        // to Show, the empty text adding none.
        FloatingText.Prepare();
        FloatingText.Show("12", new Vector3(3, 4, 0), Color.Red);
        FloatingText.Show("", new Vector3(3, 4, 0));
        Assert.Equal(new[] { "12" }, FloatingText.Active.Select(p => p.text));
        Assert.Equal(new Vector3(3, 4, 0), FloatingText.Active[0].position);

        // Thirty frames are half a second, by which time the popup has risen between 0.5 and 0.9
        // from its start at 4.
        for (int i = 0; i < 30; i++) rt.Frame(Step);
        var half = FloatingText.Active.Single();
        Assert.InRange(half.position.Y, 4.5f, 4.9f);

        rt.time.timeScale = 0f;
        // Two seconds of frames at time scale zero must neither move the popup nor use up its
        // life.
        for (int i = 0; i < 120; i++) rt.Frame(Step);
        Assert.Equal(half, FloatingText.Active.Single());

        rt.time.timeScale = 1f;
        // With the 30 frames before the pause this makes 61 unpaused frames, just over a second,
        // and the popup must be gone.
        for (int i = 0; i < 31; i++) rt.Frame(Step);
        Assert.Empty(FloatingText.Active);
    }
}
