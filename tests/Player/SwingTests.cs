/*
 * Drives a PlayerRig through one attack in each of three directions and checks that the Weapon
 * object is active for about a sixth of a second, on the side the player faces.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class SwingTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_swing_puts_the_hit_box_on_the_facing_side_for_its_second_and_third_frames(float x, float y)
    {
        using var rig = new PlayerRig();
        const float frame = 1f / 144;
        rig.stick.SetScripted(new Vector2(x, y));
        rig.world.Frames(10, frame);
        rig.stick.SetScripted(null);
        rig.world.Frames(10, frame);
        var weapon = rig.player.FindChild("Weapon")!;
        Assert.Equal("Weapon", weapon.tag);

        rig.Button("Attack").Press();
        int on = 0;
        // 72 frames of 1/144 s watch half a second, of which 1/6 s makes 24 frames.
        for (int i = 0; i < 72; i++)
        {
            rig.world.Frames(1, frame);
            if (!weapon.activeInHierarchy) continue;
            on++;
            // The dot product with the facing must pass 0.5: for (-1, 0) the local X has to lie
            // below -0.5.
            var side = weapon.transform.localPosition;
            Assert.True(side.X * x + side.Y * y > 0.5f, $"the hit-box sits at {side}");
        }

        // frames 1 and 2 of a 12-a-second swing: 1/6 s
        Assert.InRange(on, 22, 26);
        Assert.False(weapon.activeInHierarchy);
        Assert.False(rig.Anim.GetBool("Attack"));
    }
}
