/*
 * Runs the real game setup from the start menu into a new game and reads the current music in each
 * scene, a few frames after it loads.
 */
using Engine;

namespace Hearthmoor.Tests.Hub;

public class MusicTests
{
    [Fact]
    public void The_menu_plays_its_music_and_a_new_game_hands_over_to_the_in_game_music()
    {
        using var w = new TestWorld();
        HearthmoorGame.Setup(w.rt);
        w.rt.LoadFirstScene("StartMenu");
        w.Frames(3);
        Assert.Equal("MenuMusic", w.rt.audio.CurrentMusic?.name);
        // No frame runs between the presses, so NewGame must be findable as soon as Play is
        // pressed.
        SceneObject.Find("Play")!.GetComponent<Button>()!.Press();
        SceneObject.Find("NewGame")!.GetComponent<Button>()!.Press();
        w.Frames(3);
        Assert.Equal("HearthmoorLvl0", w.rt.scenes.ActiveScene.name);
        Assert.Equal("DungeonMusic", w.rt.audio.CurrentMusic?.name);
    }
}
