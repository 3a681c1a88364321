/*
 * Walks the player onto a chest trigger and checks that the belt's key counter and the floating
 * text change in the same frame as the requiredKey pref.
 */
using Engine;

namespace Hearthmoor.Tests.Flow;

public class KeyReadoutTests
{
    [Fact]
    public void The_frame_the_key_is_picked_up_the_belt_shows_one_key_and_a_popup_says_so()
    {
        using var w = FlowRig.Start(dungeonLevel: 1);
        FlowRig.EnterDungeon(w);
        var counter = SceneObject.FindFirstOfType<KeyCounter>()!;
        Assert.Equal(0, counter.shown);

        FlowRig.Player.transform.position = SceneObject.FindFirstOfType<ChestTrigger>()!.transform.position;
        // Stops right after the frame that sets the pref, or after 30 frames, so the asserts below
        // see that frame's state.
        for (int i = 0; i < 30 && Prefs.GetInt(ProfileKeys.requiredKey, 0) == 0; i++) w.Frames(1);
        Assert.Equal(1, Prefs.GetInt(ProfileKeys.requiredKey, 0));
        // no frame more: the belt already says so
        Assert.Equal(1, counter.shown);
        Assert.Equal("1", counter.keyText!.text);
        Assert.Contains(FloatingText.Active, p => p.text == PickUpKey.FoundText);
    }
}
