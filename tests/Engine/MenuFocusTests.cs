/*
 * Checks how a menu's focus moves between buttons, by key and by click, and which menu gets the
 * keys when more than one is open. The tests build a menu in a TestWorld, feed key or pointer
 * states into its input, run frames so the menu can react, and read MenuFocus.Focused or the
 * presses that the buttons' callbacks recorded. Input is a held state and not an event, so a press
 * has to be followed by a release and a frame before the same key can count again.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class MenuFocusTests
{
    /// <summary>
    /// Runs one frame with the key down and one with it up, so that two taps of the same key are
    /// seen as two presses and not as one long hold.
    /// </summary>
    static void Tap(TestWorld w, Key k)
    {
        w.rt.input.SetKey(k, true);
        w.rt.Frame(1f / 60);
        w.rt.input.SetKey(k, false);
        w.rt.Frame(1f / 60);
    }

    [Fact]
    public void Keys_move_the_focus_through_the_newest_menu_and_Enter_presses_it()
    {
        var pressed = new List<string>();
        SceneObject first = null!, second = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            var canvas = Ui.Canvas("C").sceneObject;
            first = Ui.Rect(canvas, "First", Ui.Centre, Vector2.Zero, new Vector2(200, 200)).sceneObject;
            first.AddComponent<MenuFocus>();
            // a column, top to bottom
            var names = new[] { "A", "B", "C" };
            for (int i = 0; i < names.Length; i++)
            {
                // The callback needs its own copy of the name. The loop variable i is shared by
                // the callbacks, so reading names[i] at press time would use i = 3, past the end
                // of the array.
                string n = names[i];
                Ui.Button(first, n, Ui.Centre, new Vector2(0, 40 - i * 40), new Vector2(60, 30), n, () => pressed.Add(n));
            }
            second = Ui.Rect(canvas, "Second", Ui.Centre, Vector2.Zero, new Vector2(200, 200)).sceneObject;
            second.AddComponent<MenuFocus>();
            Ui.Button(second, "Yes", Ui.Centre, Vector2.Zero, new Vector2(10, 10), "Yes", () => pressed.Add("Yes"));
            // Starts switched off so that the first menu has the keys until the test turns this
            // one on.
            second.SetActive(false);
        });
        var focus = first.GetComponent<MenuFocus>()!;

        // the focus starts on the first button; down goes down the column and comes round to the top
        Assert.Equal("A", focus.Focused!.name);
        // From A the three taps go to B, to C and round to A; the Up that follows goes round the
        // other way to C, which Enter then presses.
        Tap(w, Key.Down);
        Tap(w, Key.Down);
        Tap(w, Key.Down);
        Assert.Equal("A", focus.Focused.name);
        Tap(w, Key.Up);
        Tap(w, Key.Enter);
        Assert.Equal(new[] { "C" }, pressed);

        // a menu switched on later is in charge until it goes; the first menu then keeps its focus
        second.SetActive(true);
        Tap(w, Key.Enter);
        Assert.Equal(new[] { "C", "Yes" }, pressed);
        second.SetActive(false);
        Tap(w, Key.Enter);
        Assert.Equal(new[] { "C", "Yes", "C" }, pressed);
    }

    /// <summary>
    /// Each row holds the keys to tap, parted by spaces, and the button that should then have the
    /// focus. Four times Down goes minus0, minus1, minus2, wide and back to minus0.
    /// </summary>
    public static TheoryData<string, string> GridCases => new()
    {
        // rows of "-" and "+" as on the stat panel, and a wide button under them
        { "", "minus0" },
        { "Right", "plus0" },
        { "Right Down", "plus1" },
        { "Down Down", "minus2" },
        { "Right Down Down Down", "wide" },
        { "Down Down Down Down", "minus0" },
        { "Left", "plus0" },
        { "Right Right", "minus0" },
        { "Up", "wide" },
    };

    /// <summary>Three rows of "-" and "+" and a wide button under them, in a menu.</summary>
    static MenuFocus Grid()
    {
        // Rows are 56 units apart and the two columns also 56, with "-" on the left. The buttons
        // are added row by row, so minus0 comes first and is where the focus starts when no other
        // button is named.
        var panel = Ui.Rect(Ui.Canvas("C").sceneObject, "Panel", Ui.Centre, Vector2.Zero, new Vector2(400, 400)).sceneObject;
        var focus = panel.AddComponent<MenuFocus>();
        for (int row = 0; row < 3; row++)
        {
            Ui.Button(panel, $"minus{row}", Ui.TopLeft, new Vector2(200, -40 - row * 56), new Vector2(48, 48), "-");
            Ui.Button(panel, $"plus{row}", Ui.TopLeft, new Vector2(256, -40 - row * 56), new Vector2(48, 48), "+");
        }
        Ui.Button(panel, "wide", Ui.Bottom, new Vector2(0, 20), new Vector2(300, 40), "Close");
        return focus;
    }

    [Theory, MemberData(nameof(GridCases))]
    public void Arrows_go_to_the_nearest_button_that_way_and_come_round_at_the_edge(string keys, string expected)
    {
        MenuFocus focus = null!; // set by the scene build
        using var w = new TestWorld(() => focus = Grid());
        // Dropping empty entries makes the case "" tap nothing; otherwise Enum.Parse would throw
        // on an empty name.
        foreach (var k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Tap(w, Enum.Parse<Key>(k));
        Assert.Equal(expected, focus.Focused!.name);
    }

    [Fact]
    public void A_click_on_a_button_moves_the_focus_there_and_the_arrows_go_on_from_it()
    {
        MenuFocus focus = null!; // set by the scene build
        using var w = new TestWorld(() => focus = Grid());
        // The rect counts y upwards, so the centre is flipped before it goes to the pointer: a
        // centre at y = 500 becomes pixel row 220.
        var r = focus.sceneObject.FindChild("plus2")!.GetComponent<UiRect>()!.rect;
        // window pixels run down from the top of the 1280x720 window
        var at = new Vector2(r.x + r.width / 2, 720 - (r.y + r.height / 2));
        // Press and release each get a frame of their own, as with a key tap.
        w.rt.input.SetPointer(at, true);
        w.Frames(1);
        w.rt.input.SetPointer(at, false);
        w.Frames(1);
        Assert.Equal("plus2", focus.Focused!.name);
        Tap(w, Key.Left);
        Assert.Equal("minus2", focus.Focused.name);
    }

    [Fact]
    public void A_menu_may_name_the_button_to_start_on_and_a_greyed_out_focus_goes_back_to_it()
    {
        MenuFocus focus = null!; // set by the scene build
        using var w = new TestWorld(() =>
        {
            focus = Grid();
            focus.first = focus.sceneObject.FindChild("plus1")!.GetComponent<Button>();
        });
        Assert.Equal("plus1", focus.Focused!.name);
        Tap(w, Key.Down);
        Assert.Equal("plus2", focus.Focused.name);
        // Two fallbacks are tried in turn. When the focused button can't be used the focus returns
        // to the named first button, and when that one is greyed out as well it goes to minus0.
        focus.Focused.interactable = false;
        w.Frames(1);
        Assert.Equal("plus1", focus.Focused.name);
        focus.first!.interactable = false;
        w.Frames(1);
        Assert.Equal("minus0", focus.Focused.name);
    }

    /// <summary>
    /// Runs the same panel twice, as a menu and as a notice, with Down and Enter held together. As
    /// a menu it swallows the Down, so Move() reads zero; as a notice it lets Down through as (0,
    /// -1). Enter presses Ok in both rounds, hence two presses.
    /// </summary>
    [Fact]
    public void A_menu_takes_the_arrows_from_the_player_and_a_notice_only_its_confirm()
    {
        int pressed = 0;
        SceneObject panel = null!; // set by the scene build
        MenuFocus focus = null!;
        using var w = new TestWorld(() =>
        {
            var canvas = Ui.Canvas("C").sceneObject;
            panel = Ui.Rect(canvas, "Panel", Ui.Centre, Vector2.Zero, new Vector2(200, 200)).sceneObject;
            focus = panel.AddComponent<MenuFocus>();
            Ui.Button(panel, "Ok", Ui.Centre, Vector2.Zero, new Vector2(10, 10), "Ok", () => pressed++);
        });
        var seen = new List<string>();
        void Hold(bool down)
        {
            w.rt.input.SetKey(Key.Down, down);
            w.rt.input.SetKey(Key.Enter, down);
        }

        foreach (bool notice in new[] { false, true })
        {
            panel.SetActive(false);
            // Set while the panel is off, so the new value is in place when the panel is switched
            // on again.
            focus.takesMovement = !notice;
            panel.SetActive(true);
            Hold(true);
            w.Frames(1);
            seen.Add($"{w.rt.actions.Move()} {focus.Focused?.name}");
            // Without this release and its frame, Enter would still be down in the second round
            // and would not be a new press.
            Hold(false);
            w.Frames(1);
        }

        Assert.Equal(new[] { "<0, 0> Ok", "<0, -1> Ok" }, seen);
        Assert.Equal(2, pressed);
    }
}
