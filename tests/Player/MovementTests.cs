/*
 * Covers walking, facing, jumping and striking, driven by the scripted stick and the HUD buttons.
 * The facing is read from the static TestAnimated.animDirection and from animator parameters,
 * which start out empty and zero. Time runs in physics steps of 0.02 s, and the first of them
 * binds the buttons, so each test steps before it presses one.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class MovementTests
{
    /// <summary>Stick positions held one after another, each for 0.2 s, and the facing they leave.</summary>
    public static TheoryData<string, float[], string, float, float> StickCases => new()
    {
        { "full right", new[] { 1f, 0f }, "Right", 1, 0 },
        { "a diagonal keeps the facing", new[] { 1f, 0f, 0.5f, 0.5f }, "Right", 1, 0 },
        { "a down-left diagonal after down", new[] { 0f, -1f, -0.5f, -0.5f }, "Down", 0, -1 },
        { "left then up", new[] { -1f, 0f, 0f, 1f }, "Up", 0, 1 },
        { "a diagonal first gives no facing", new[] { 0.5f, -0.5f }, "", 0, 0 },
    };

    [Theory, MemberData(nameof(StickCases))]
    public void The_stick_walks_five_units_a_second_and_sets_the_facing(string how, float[] stick, string facing, float velX, float velY)
    {
        using var rig = new PlayerRig();
        var expected = Vector2.Zero;
        for (int i = 0; i < stick.Length; i += 2)
        {
            var v = new Vector2(stick[i], stick[i + 1]);
            rig.Hold(v, 0.2f);
            // Full tilt for 0.2 s adds 1 unit, and half tilt on both axes adds 0.5 to each, so
            // speed follows the tilt.
            expected += v * 5 * 0.2f;
        }

        Assert.True(Vector2.Distance(expected, new Vector2(rig.At.X, rig.At.Y)) < 0.01f, $"{how}: at {rig.At}, expected {expected}");
        Assert.Equal(facing, TestAnimated.animDirection);
        Assert.Equal(velX, rig.Anim.GetFloat("VelX"));
        Assert.Equal(velY, rig.Anim.GetFloat("VelY"));
    }

    [Fact]
    public void Before_the_first_move_jumping_and_striking_write_no_facing()
    {
        using var rig = new PlayerRig();
        // the controls are bound on the first physics step
        rig.Steps(1);
        rig.Button("Jump").Press();
        rig.Button("Attack").Press();
        rig.Steps(5);

        Assert.True(rig.controller.isJumping);
        Assert.True(rig.Anim.GetBool("Attack"));
        // With no facing chosen yet, both the walking and the striking parameters must stay at
        // zero.
        foreach (var p in new[] { "VelX", "VelY", "RightX", "RightY" }) Assert.Equal(0f, rig.Anim.GetFloat(p));
    }

    [Fact]
    public void A_jump_lasts_half_a_second_on_the_jumping_layer_with_the_button_greyed()
    {
        using var rig = new PlayerRig();
        rig.Steps(2);
        var jump = rig.Button("Jump");
        Assert.True(jump.Press());

        int jumpingSteps = 0;
        for (int i = 0; i < 40; i++)
        {
            rig.Steps(1);
            // Steps before or after the jump are not counted; the loop runs 0.8 s so that the jump
            // also ends inside it.
            if (rig.player.layer != GameLayers.Jumping) continue;
            jumpingSteps++;
            Assert.True(rig.controller.isJumping);
            // The press is itself the check: it returns false while the button is greyed.
            Assert.False(jump.Press(), "the jump button works again only after the jump");
        }

        // 25 steps of 0.02 s make the half second; one fewer is allowed for the step on which the
        // jump starts or ends.
        Assert.InRange(jumpingSteps, 24, 25);
        Assert.Equal(GameLayers.PlayerLayer, rig.player.layer);
        Assert.False(rig.controller.isJumping);
        Assert.True(jump.IsInteractable);
    }

    [Fact]
    public void No_walking_while_the_sword_swings()
    {
        using var rig = new PlayerRig();
        // Walking first sets the facing to the right, which the swing then writes to RightX.
        rig.Hold(new Vector2(1, 0), 0.1f);
        float before = rig.At.X;
        rig.Button("Attack").Press();
        rig.Hold(new Vector2(1, 0), 0.2f);

        // the step that starts the swing still walks; none after it does
        Assert.InRange(rig.At.X - before, 0f, 0.1f + 1e-3f);
        Assert.Equal(1f, rig.Anim.GetFloat("RightX"));
    }
}
