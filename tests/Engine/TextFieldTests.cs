/*
 * Drives a text field through queued keys, characters and pointer positions, running a frame after
 * each so that the field has handled it before the test looks. One test places the field in a
 * menu, where the focus decides who gets the keys; the other leaves it on a bare canvas, where
 * clicks start and end the typing. State carries on from step to step within a test, so the order
 * of the steps matters.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class TextFieldTests
{
    const float Step = 1f / 60f;

    static void Press(Runtime rt, Key key)
    {
        rt.input.QueuePress(key);
        rt.Frame(Step);
    }

    /// <summary>
    /// Queues the whole text for a single frame, so filtering and the length limit are tried on
    /// several characters at once.
    /// </summary>
    static void Type(Runtime rt, string text)
    {
        foreach (var c in text) rt.input.QueueChar(c);
        rt.Frame(Step);
    }

    /// <summary>Space, as the next frame's behaviours would read it, with the claims this frame fixed.</summary>
    static bool Strikes(Runtime rt)
    {
        rt.input.SetKey(Key.Space, true);
        // The action is read before the frame runs. The two frames after it see the key go down
        // and come up, so the next call starts with Space released.
        bool strikes = rt.actions.Pressed(GameActions.Attack);
        rt.Frame(Step);
        rt.input.SetKey(Key.Space, false);
        rt.Frame(Step);
        return strikes;
    }

    [Fact]
    public void In_a_menu_the_field_with_the_focus_types_and_keeps_the_keys_from_play_until_the_focus_moves_on()
    {
        TextField field = null!; // set by the scene build
        int submitted = 0, pressed = 0;
        using var world = new TestWorld(() =>
        {
            var panel = Ui.Rect(Ui.Canvas().sceneObject, "Panel", Ui.Centre, Vector2.Zero, new Vector2(400, 300)).sceneObject;
            panel.AddComponent<MenuFocus>();
            field = Ui.Field(panel, "Name", Ui.Centre, new Vector2(0, 60), new Vector2(300, 40), "Name");
            field.maxLength = 4;
            field.AddSubmitListener(() => submitted++);
            Ui.Button(panel, "Ok", Ui.Centre, new Vector2(0, -60), new Vector2(200, 50), "Ok", () => pressed++);
        });
        var rt = world.rt;
        rt.Frame(Step);
        Assert.True(field.IsTyping);

        // a tab is a key, not text; the fifth letter finds the field full
        Type(rt, "a\tb cd");
        Assert.Equal("ab c", field.text);
        // Two deletions take "ab c" to "ab " and then to "ab"; the space counts as a character
        // like the others.
        Press(rt, Key.Backspace);
        Press(rt, Key.Backspace);
        Assert.Equal("ab", field.text);
        // Space strikes nothing while the field types
        Assert.False(Strikes(rt));
        // Enter goes to whatever has the focus: here it submits the field and leaves the button
        // alone, and after Down it presses the button and submits nothing.
        Press(rt, Key.Enter);
        Assert.Equal((1, 0), (submitted, pressed));

        Press(rt, Key.Down);
        Assert.False(field.IsTyping);
        Type(rt, "z");
        Press(rt, Key.Backspace);
        Assert.Equal("ab", field.text);
        Assert.True(Strikes(rt));
        Press(rt, Key.Enter);
        Assert.Equal((1, 1), (submitted, pressed));

        // a click on the field brings the menu's focus back onto it
        var at = new Vector2(640, 720 - 420);
        // The panel is centred at height 360 and the field sits 60 above it, at 420 counted
        // upwards, which is 300 in window coordinates counted downwards.
        rt.input.SetPointer(at, true);
        rt.Frame(Step);
        rt.input.SetPointer(at, false);
        rt.Frame(Step);
        Assert.True(field.IsTyping);
        Assert.Same(field, field.sceneObject.GetComponentInParent<MenuFocus>()!.Focused);
    }

    [Fact]
    public void Outside_a_menu_a_click_starts_the_typing_and_a_press_elsewhere_ends_it_the_label_showing_hint_text_and_caret()
    {
        TextField field = null!; // set by the scene build
        using var world = new TestWorld(() =>
        {
            field = Ui.Field(Ui.Canvas().sceneObject, "Seed", Ui.Centre, Vector2.Zero, new Vector2(300, 40), "Seed");
            field.accepts = char.IsDigit;
            field.caretBlink = 0.5f;
        });
        var rt = world.rt;
        rt.Frame(Step);
        var label = field.label!;
        Assert.Equal(("Seed", field.hintColor), (label.text, label.color));

        void Pointer(Vector2 at)
        {
            rt.input.SetPointer(at, true);
            rt.Frame(Step);
            rt.input.SetPointer(at, false);
            rt.Frame(Step);
        }
        Pointer(new Vector2(640, 360));
        Assert.True(field.IsTyping);
        Type(rt, "4x2");
        var shown = new HashSet<string>();
        // Seventy frames last about 1.17 seconds, over twice the blink time of 0.5, so the label
        // is seen both with and without the caret. The set keeps one of each distinct text, and
        // sorting makes the comparison independent of its order.
        for (int i = 0; i < 70; i++)
        {
            rt.Frame(Step);
            shown.Add(label.text);
        }
        Assert.Equal(new[] { "42", "42_" }, shown.Order());
        Assert.Equal(field.textColor, label.color);

        // The field covers x 490 to 790 and y 340 to 380, so this press lands well outside it. The
        // caret must go too, as the label is compared with the bare "42".
        Pointer(new Vector2(40, 40));
        Assert.False(field.IsTyping);
        Type(rt, "7");
        Assert.Equal(("42", "42"), (field.text, label.text));
        // Text set from code passes through the same digit filter as typed text, so "1a2b3"
        // becomes "123".
        field.text = "1a2b3";
        Assert.Equal("123", field.text);
    }
}
