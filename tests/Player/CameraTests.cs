/*
 * Checks the camera through a PlayerRig: how long a hit displaces it, and what is left after a
 * scene load that builds a player and a camera again. Both tests advance the world in small steps
 * and then read positions and counts. The shake flag is the static CameraController.camshaking, so
 * the first test runs one window out before it measures the next.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

public class CameraTests
{
    const float Frame = 1f / 144;

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void Two_hits_a_tenth_apart_give_one_shake_window(float intensity)
    {
        using var rig = new PlayerRig(withCamera: true, at: new Vector3(2, 1, 0));
        var follow = rig.camera!.GetComponent<CameraController>()!;
        follow.Intensity = intensity;
        var offset = rig.camera!.transform.position - rig.At;
        rig.world.Frames(3, Frame);
        // find the end of a window: a shake asked for now is cleared there
        rig.stats.HurtPlayer(1);
        int guard = 0;
        while (CameraController.camshaking && guard++ < 100) rig.world.Frames(1, Frame);

        rig.stats.HurtPlayer(1);
        var shaking = new List<bool>();
        for (int i = 0; i < 144; i++)
        {
            // Frame 14 is 0.097 s into the window. If this hit restarted the timer, the run would
            // last about 57 frames.
            if (i == 14) rig.stats.HurtPlayer(1);
            rig.world.Frames(1, Frame);
            var cam = rig.camera!.transform.position;
            bool following = Vector3.Distance(cam, rig.At + offset) < 1e-4f;
            shaking.Add(!following);
            // At intensity 0 the shaking camera sits exactly on the player, without its offset, so
            // it still counts as not following.
            if (!following && intensity == 0) Assert.Equal(rig.At, cam);
        }

        int length = shaking.TakeWhile(s => s).Count();
        // At 144 frames a second this is 0.29 to 0.31 s, counted from the first hit.
        Assert.InRange(length, 42, 44);
        Assert.DoesNotContain(true, shaking.Skip(length));
    }

    [Fact]
    public void A_second_player_and_camera_from_a_new_scene_remove_themselves()
    {
        using var rig = new PlayerRig(withCamera: true);
        rig.hudRoot.KeepAcrossLoads();
        rig.rt.scenes.Register("Next", () =>
        {
            PlayerFactory.Create(new Vector3(10, 10, 0), rig.hud);
            CameraFactory.Create(SceneObject.FindWithTag("Player")!);
        });
        // Twenty steps of walking make the kept position differ from both players' starting
        // points.
        rig.Hold(new Vector2(1, 0), 0.4f);
        rig.stick.SetScripted(null);
        var kept = rig.At;

        rig.rt.scenes.Load("Next");
        rig.Steps(3);

        Assert.Single(SceneObject.FindAllOfType<TestAnimated>());
        Assert.Single(SceneObject.FindAllOfType<PlayerHealthManager>());
        Assert.Single(SceneObject.FindAllOfType<CameraController>());
        Assert.Same(rig.player, SceneObject.FindWithTag("Player"));
        Assert.Equal(kept, rig.At);
        Assert.Equal(rig.At + new Vector3(0, 0, -10), rig.camera!.transform.position);
        Assert.Equal(rig.camera!.GetComponent<Camera>(), Camera.main);
        // the copy never bound the kept HUD, so one press still spends one point
        Assert.Equal(1, rig.hud.AddDamage!.ListenerCount);
        Assert.Equal(1, rig.hud.JumpButton!.ListenerCount);
    }
}
