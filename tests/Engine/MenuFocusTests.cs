using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class MenuFocusTests
{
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
            foreach (var n in new[] { "A", "B", "C" })
                Ui.Button(first, n, Ui.Centre, Vector2.Zero, new Vector2(10, 10), n, () => pressed.Add(n));
            second = Ui.Rect(canvas, "Second", Ui.Centre, Vector2.Zero, new Vector2(200, 200)).sceneObject;
            second.AddComponent<MenuFocus>();
            Ui.Button(second, "Yes", Ui.Centre, Vector2.Zero, new Vector2(10, 10), "Yes", () => pressed.Add("Yes"));
            second.SetActive(false);
        });
        void Tap(Key k)
        {
            w.rt.input.SetKey(k, true);
            w.rt.Frame(1f / 60);
            w.rt.input.SetKey(k, false);
            w.rt.Frame(1f / 60);
        }

        // the first key shows the focus on the first button, later keys move it, wrapping round
        Tap(Key.Down);
        Assert.Equal("A", first.GetComponent<MenuFocus>()!.Focused!.name);
        Tap(Key.Down);
        Tap(Key.Down);
        Tap(Key.Down);
        Assert.Equal("A", first.GetComponent<MenuFocus>()!.Focused!.name);
        Tap(Key.Up);
        Tap(Key.Enter);
        Assert.Equal(new[] { "C" }, pressed);

        // a menu switched on later is in charge until it goes; the first menu then keeps its focus
        second.SetActive(true);
        Tap(Key.Enter);
        Assert.Equal(new[] { "C", "Yes" }, pressed);
        second.SetActive(false);
        Tap(Key.Enter);
        Assert.Equal(new[] { "C", "Yes", "C" }, pressed);
    }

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
            focus.takesMovement = !notice;
            panel.SetActive(true);
            Hold(true);
            w.Frames(1);
            seen.Add($"{w.rt.actions.Move()} {focus.Focused?.name}");
            Hold(false);
            w.Frames(1);
        }

        Assert.Equal(new[] { "<0, 0> Ok", "<0, -1> Ok" }, seen);
        Assert.Equal(2, pressed);
    }
}
