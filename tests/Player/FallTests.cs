/*
 * Sends a player into or over a hole and checks the damage, the return to the checkpoint and the
 * jump that avoids both. Both tests build a PlayerRig whose scene callback adds the two trigger
 * zones, then advance time in physics steps of 0.02 s. The controls are bound on the first step,
 * so a button is pressed only after the rig has stepped.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class FallTests
{
    const float HoleX = 2, CheckpointX = -4;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hole_costs_its_damage_once_and_returns_the_player_to_the_checkpoint_unless_jumped(bool jump)
    {
        using var rig = new PlayerRig(scene: () =>
        {
            PlayerRig.Zone("Hole", "FallingHole", new Vector2(HoleX, 0), Vector2.One, GameLayers.Holes);
            PlayerRig.Zone("Start", "CheckPoint", new Vector2(CheckpointX, 0), Vector2.One);
        }, at: new Vector3(0.6f, 0, 0));
        int damage = rig.controller.damageToGive;
        rig.Steps(1);
        if (jump) rig.Button("Jump").Press();

        int hurtAt = -1, backAt = -1;
        // A step at 5 units a second covers 0.1, so 25 steps lead from 0.6 to 3.1, across a hole
        // that spans 1.5 to 2.5.
        rig.stick.SetScripted(new Vector2(1, 0));
        for (int step = 1; step <= 100; step++)
        {
            // walk for the length of a jump, then let go
            if (step == 26) rig.stick.SetScripted(null);
            rig.Steps(1);
            if (hurtAt < 0 && rig.stats.playerCurrentHealth < 500) hurtAt = step;
            if (backAt < 0 && MathF.Abs(rig.At.X - CheckpointX) < 1e-3f) backAt = step;
        }

        float health = Prefs.GetFloat(ProfileKeys.playerCurrentHealth, 500);
        if (jump)
        {
            Assert.Equal(500f, health);
            Assert.Equal(-1, backAt);
            Assert.Equal(0.6f + 25 * 0.1f, rig.At.X, 2);
        }
        else
        {
            Assert.Equal(500f - damage, health);
            // The stick only pushes right, so reaching -4 means the return, about 30 steps (0.6 s)
            // after the damage.
            Assert.InRange(backAt - hurtAt, 29, 31);
            Assert.Equal(CheckpointX, rig.At.X, 3);
        }
        Assert.False(rig.controller.isFalling);
    }

    [Fact]
    public void A_jump_pressed_while_falling_does_nothing()
    {
        using var rig = new PlayerRig(scene: () =>
        {
            PlayerRig.Zone("Hole", "FallingHole", Vector2.Zero, Vector2.One, GameLayers.Holes);
            PlayerRig.Zone("Start", "CheckPoint", new Vector2(CheckpointX, 0), Vector2.One);
        });
        rig.Steps(3);
        Assert.True(rig.controller.isFalling);

        rig.Button("Jump").Press();
        rig.Steps(1);

        Assert.False(rig.controller.isJumping);
        Assert.Equal(GameLayers.PlayerLayer, rig.player.layer);
    }
}
