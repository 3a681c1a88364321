/*
 * Opens the settings page in a small world, asks for a new key or button, and checks what the next
 * press does to the binding. RebindKey and RebindPad open a prompt; input is then queued or set
 * and a frame is run so that the prompt can take it. An empty prompt Action means the question is
 * over, answered or cancelled. Results are read from the action map, from the labels and from the
 * settings file. The last test uses a PlayerRig instead, to see that the camera keeps its place
 * behind a player who is hit while screen shake is off.
 */
using System.Numerics;
using Engine;
using Hearthmoor.Tests.Player;

namespace Hearthmoor.Tests.Options;

/// <summary>The rebinding prompt and the screen shake switch on a small scene.</summary>
public class RebindTests
{
    [Fact]
    public void A_gamepad_binding_takes_the_first_button_pressed_after_the_prompt_opens_and_nothing_else_sees_it()
    {
        using var world = new TestWorld(SettingsPage.Open);
        world.Frames(2);
        var screen = SettingsPage.Screen!;
        var input = world.rt.input;
        screen.ShowControls();

        screen.RebindPad(GameActions.Jump);
        // a key is no answer to a gamepad question
        input.QueuePress(Key.Q);
        world.Frames(1);
        // The prompt is still waiting: the key press neither answered nor cancelled it.
        Assert.Equal(GameActions.Jump, screen.prompt!.Action);
        input.SetPad(PadButton.North, true);
        // Special is bound to North as well, so without the prompt holding the button back this
        // press would set off the special attack.
        Assert.False(world.rt.actions.Pressed(GameActions.Special));
        world.Frames(1);
        input.SetPad(PadButton.North, false);

        Assert.Equal("", screen.prompt.Action);
        // The new button replaces the old list instead of joining it, and the action's keys stay
        // as they were.
        Assert.Equal(new[] { PadButton.North }, world.rt.actions.Map.Find(GameActions.Jump)!.Buttons);
        Assert.Equal(new[] { Key.X }, world.rt.actions.Map.Find(GameActions.Jump)!.Keys);
        var row = screen.rows.Single(r => r.action == GameActions.Jump);
        Assert.Equal("North", row.padText.text);
        // the special attack has North too now: both show it
        Assert.Contains("North works both", screen.status!.text, StringComparison.Ordinal);
        Assert.True(SettingsPage.IsOpen);
        // The binding is already in the file although the page is still open, so saving does not
        // wait for it to close.
        Assert.Equal("North", SettingsFile.Read(world.dataDir, out _).bindings![GameActions.Jump]!.buttons!.Single());
    }

    /// <summary>
    /// Escape leaves the default Space in place. Enter, which otherwise works the focused control,
    /// counts as an ordinary answer while the prompt is open.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, new[] { Key.Space })]
    [InlineData(Key.Enter, new[] { Key.Enter })]
    public void Escape_cancels_a_key_question_and_any_other_key_answers_it(Key pressed, Key[] attackKeys)
    {
        using var world = new TestWorld(SettingsPage.Open);
        world.Frames(2);
        var screen = SettingsPage.Screen!;
        screen.ShowControls();
        screen.RebindKey(GameActions.Attack);
        world.rt.input.QueuePress(pressed);
        world.Frames(1);

        Assert.Equal("", screen.prompt!.Action);
        Assert.Equal(attackKeys, world.rt.actions.Map.Find(GameActions.Attack)!.Keys);
        // the page stays open: the key the prompt took closes nothing
        Assert.True(SettingsPage.IsOpen);
        // With no prompt open, the same key now closes the page.
        world.rt.input.QueuePress(Key.Escape);
        world.Frames(1);
        Assert.False(SettingsPage.IsOpen);
    }

    [Fact]
    public void Enter_on_a_binding_opens_the_question_and_is_not_taken_as_its_answer()
    {
        using var world = new TestWorld(SettingsPage.Open);
        world.Frames(2);
        var screen = SettingsPage.Screen!;
        SceneObject.FindFirstOfType<MenuFocus>()!.first = screen.rows.Single(r => r.action == GameActions.Attack).key;
        // opened again, the focus starts on the attack's key
        SettingsPage.Close();
        // The screen taken before is used again below, so closing and opening must keep the same
        // page object.
        SettingsPage.Open();
        screen.ShowControls();

        world.rt.input.QueuePress(Key.Enter);
        // The second frame gives the prompt a chance to mistake the Enter that opened it for an
        // answer; it must still be asking afterwards.
        world.Frames(2);
        Assert.Equal(GameActions.Attack, screen.prompt!.Action);
        world.rt.input.QueuePress(Key.Q);
        world.Frames(1);

        Assert.Equal("", screen.prompt.Action);
        Assert.Equal(new[] { Key.Q }, world.rt.actions.Map.Find(GameActions.Attack)!.Keys);
    }

    [Fact]
    public void Key_names_on_labels_and_badges_follow_a_rebinding()
    {
        KeyText? hint = null;
        using var world = new TestWorld(() =>
        {
            var canvas = Ui.Canvas().sceneObject;
            // The names in braces are actions, replaced by the key bound to each. The label must
            // be written again when a binding changes, not only when it is built.
            hint = KeyText.On(Ui.Text(canvas, "Hint", Ui.Centre, Vector2.Zero, new Vector2(300, 30), ""), "{attack} strikes, {pause} pauses");
            HudArt.KeyBadge(Ui.Rect(canvas, "Button", Ui.Centre, Vector2.Zero, new Vector2(96)).sceneObject, GameActions.Attack);
            SettingsPage.Open();
        });
        world.Frames(2);
        Assert.Equal("Space strikes, Esc pauses", hint!.label!.text);

        SettingsPage.Screen!.RebindKey(GameActions.Attack);
        world.rt.input.QueuePress(Key.LeftShift);
        world.Frames(1);

        Assert.Equal("L Shift strikes, Esc pauses", hint.label.text);
        var badge = SceneObject.Find("Key")!;
        Assert.Equal("L Shift", badge.FindChild("Label")!.GetComponent<Label>()!.text);
        // The badge grows with its text: "L Shift" has 7 characters, so the width is 14 + 84 = 98.
        Assert.Equal(14 + 7 * 12, badge.GetComponent<UiRect>()!.size.X);
    }

    [Fact]
    public void With_screen_shake_off_a_hit_leaves_the_camera_following()
    {
        using var rig = new PlayerRig(withCamera: true, at: new Vector3(2, 1, 0));
        // An intensity above zero gives the camera a shake to leave out; with none, the test would
        // prove nothing.
        rig.camera!.GetComponent<CameraController>()!.Intensity = 0.3f;
        // The distance from player to camera is measured before the hit and must hold through all
        // the frames after it.
        var offset = rig.camera.transform.position - rig.At;
        Settings.Change(s => s.screenShake = false);
        rig.world.Frames(3);
        rig.stats.HurtPlayer(1);
        // Every frame is compared, because a shaking camera could pass through the right place at
        // the end.
        for (int i = 0; i < 50; i++)
        {
            rig.world.Frames(1);
            Assert.Equal(rig.At + offset, rig.camera.transform.position);
        }
    }
}
