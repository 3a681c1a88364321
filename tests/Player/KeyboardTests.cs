/*
 * Covers the two ways the keyboard reaches the player: arrow keys that move the joystick or a
 * separate driver, and space as the attack key.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class KeyboardTests
{
    [Theory]
    [InlineData(false, 2.5f - 0.01f, 2.5f + 0.01f)]
    [InlineData(true, 9.5f, 10.01f)]
    public void The_arrow_keys_walk_through_the_joystick_unless_the_keyboard_driver_is_switched_on(bool keyboard, float min, float max)
    {
        using var rig = new PlayerRig();
        rig.Steps(1);
        if (keyboard) PlayerController.UseKeyboard(true);
        rig.rt.input.SetKey(Key.Right, true);
        // 25 steps are 0.5 s: 2.5 units at walking speed, or 10 with the driver, whose lower bound
        // leaves room for one lost step of 0.4.
        rig.Steps(25);

        // the joystick walks at 5 units a second; the keyboard driver runs at 20 with the walker standing aside
        Assert.InRange(rig.At.X, min, max);
        Assert.Equal("Right", TestAnimated.animDirection);
    }

    [Fact]
    public void A_one_frame_tap_of_space_strikes_once_even_between_physics_steps()
    {
        using var rig = new PlayerRig();
        const float frame = 1f / 144;
        rig.world.Frames(10, frame);
        rig.rt.audio.ResetPlayed();

        // A physics step spans almost three of these frames, so the key can be down and up again
        // with no step in between.
        rig.rt.input.SetKey(Key.Space, true);
        rig.world.Frames(1, frame);
        rig.rt.input.SetKey(Key.Space, false);
        rig.world.Frames(10, frame);

        Assert.True(rig.Anim.GetBool("Attack"));
        Assert.Equal(1, rig.rt.audio.PlayedCount("Attack"));
    }
}
