/*
 * Checks how settings.json is read, repaired and written, and what the settings change in sound,
 * window size, key bindings and UI scale. Some tests start the whole game through GameRun with a
 * script, where a nonzero exit code means failure and the error text becomes the message; others
 * work on a TestWorld or a bare Runtime. Tests about keeping settings write or leave the file in a
 * data directory and then read it back with SettingsFile.Read. RecordingDevice stands in for the
 * sound output and remembers the last levels it was given.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Options;

/// <summary>settings.json, the settings page and what the settings change in the running game.</summary>
public class SettingsTests
{
    [Fact]
    public void A_changed_volume_and_a_rebinding_survive_a_restart_and_a_new_game()
    {
        // Both runs share this directory, so the second one starts from what the first left
        // behind.
        var dir = GameRun.NewDataDir();
        var first = GameRun.Script("settings/change.txt", dir);
        Assert.True(first.ExitCode == 0, first.Errors);
        var second = GameRun.Script("settings/restart.txt", dir);
        Assert.True(second.ExitCode == 0, second.Errors);
        var kept = SettingsFile.Read(dir, out _);
        Assert.Equal(new List<string?> { "K" }, kept.bindings!["stats"]!.keys);
    }

    [Fact]
    public void The_screenshot_script_opens_the_page_from_the_start_menu_and_the_pause_menu()
    {
        var run = GameRun.Script("settings/shot-settings.txt");
        Assert.True(run.ExitCode == 0, run.Errors);
    }

    [Fact]
    public void Full_screen_switched_by_its_key_is_kept_like_a_change_on_the_page()
    {
        using var world = new TestWorld(() => { });
        Settings.Load(world.rt);
        world.Frames(1);
        // Loading the defaults alone must not create a file; one appears only after something has
        // changed.
        Assert.False(File.Exists(SettingsFile.PathIn(world.dataDir)));

        // Set on the screen itself and not through Settings, as the full screen key does, so the
        // next frame has to notice the difference and save it.
        world.rt.screen.fullScreen = true;
        world.Frames(1);

        Assert.True(SettingsFile.Read(world.dataDir, out _).fullScreen);
    }

    [Theory]
    [InlineData(null, 1024, 768)]
    [InlineData("1600x900", 1600, 900)]
    public void The_kept_window_size_is_taken_at_start_unless_the_command_line_gives_one(string? window, int width, int height)
    {
        var dir = GameRun.NewDataDir();
        // The file has to be there before the game starts, since the size is taken at start.
        File.WriteAllText(SettingsFile.PathIn(dir), "{ \"windowWidth\": 1024, \"windowHeight\": 768 }");
        var run = GameRun.Text($"""
            frames 1
            expect field Screen size.X == {width}
            expect field Screen size.Y == {height}
            click Settings
            click WindowSizeButton
            frames 1
            expect field Screen size.X == 1280
            expect field Screen size.Y == 720
            """, dir, window == null ? Array.Empty<string>() : new[] { "--window", window });
        Assert.True(run.ExitCode == 0, run.Errors);
        // From either starting size one click gives 1280 by 720, and the file must hold that even
        // when the start size came from the command line.
        Assert.Equal((1280, 720), (SettingsFile.Read(dir, out _).windowWidth, SettingsFile.Read(dir, out _).windowHeight));
    }

    /// <summary>
    /// The rows are text cut off in the middle, a bare null, a list instead of an object, a word
    /// where a number belongs, and a number too large for an integer.
    /// </summary>
    [Theory]
    [InlineData("{ \"musicVolume\": 0.5")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"musicVolume\": \"loud\" }")]
    [InlineData("{ \"windowWidth\": 1e20 }")]
    public void A_file_that_cannot_be_used_is_kept_aside_and_the_defaults_are_used(string text)
    {
        var dir = GameRun.NewDataDir();
        File.WriteAllText(SettingsFile.PathIn(dir), text);
        // A running world on the same directory is needed for its log, where the message about the
        // file is looked for.
        using var world = new TestWorld(dataDir: dir);

        var read = SettingsFile.Read(dir, out bool unreadable);

        // The flag stays false for useless content: that case is settled by moving the file aside,
        // so defaults can be used and saved.
        Assert.False(unreadable);
        Assert.Equal(1f, read.musicVolume);
        Assert.True(read.screenShake);
        Assert.False(File.Exists(SettingsFile.PathIn(dir)));
        // The player's text survives unchanged under the .bad name, so it can still be mended by
        // hand.
        Assert.Equal(text, File.ReadAllText(SettingsFile.PathIn(dir) + ".bad"));
        Assert.Contains(world.rt.log.Lines, l => l.Contains("settings.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_out_of_range_are_clamped_and_keys_it_does_not_know_are_ignored()
    {
        var dir = GameRun.NewDataDir();
        // The text also has a comma after its last entry, which strict JSON forbids, and it must
        // still be read.
        File.WriteAllText(SettingsFile.PathIn(dir), """
            { "musicVolume": 7, "effectsVolume": -2, "uiScale": 9, "windowWidth": 5, "windowHeight": 100000,
              "screenShake": false, "colour": "blue", "extra": { "deep": [1] }, }
            """);

        var read = SettingsFile.Read(dir, out _);

        // Values are pulled to the nearest limit, not replaced by defaults: 7 becomes 1 and -2
        // becomes 0.
        Assert.Equal((1f, 0f, GameSettings.MaxUiScale), (read.musicVolume, read.effectsVolume, read.uiScale));
        Assert.Equal((GameSettings.MinWidth, GameSettings.MaxSide), (read.windowWidth, read.windowHeight));
        Assert.False(read.screenShake);
        // Bad values alone do not make the file unusable, so it is not moved aside.
        Assert.True(File.Exists(SettingsFile.PathIn(dir)));
    }

    [Fact]
    public void Kept_bindings_drop_names_the_game_does_not_know_and_a_list_left_out_keeps_its_defaults()
    {
        using var world = new TestWorld();
        // Attack mixes one good name with an unknown one, a number, a null, a repeat and "None".
        // The number matters because enum parsing would accept "5" as a value.
        var kept = new Dictionary<string, KeptBinding?>
        {
            [GameActions.Attack] = new KeptBinding { keys = new() { "Q", "Nope", "5", null, "Q", "None" } },
            [GameActions.Jump] = null,
            [GameActions.Special] = new KeptBinding { keys = new(), buttons = new() { "North", "Trigger" } },
            ["an action long gone"] = new KeptBinding { keys = new() { "F1" } },
        };

        var map = KeptBindings.ToMap(world.rt.actions.Defaults, kept);

        Assert.Equal(new[] { Key.Q }, map.Find(GameActions.Attack)!.Keys);
        // The kept binding names no button list, so the default stays.
        Assert.Equal(new[] { PadButton.South }, map.Find(GameActions.Attack)!.Buttons);
        Assert.Equal(new[] { Key.X }, map.Find(GameActions.Jump)!.Keys);
        // An empty list is not a missing one: it takes away all keys, where the null binding of
        // Jump keeps its X.
        Assert.Empty(map.Find(GameActions.Special)!.Keys);
        Assert.Equal(new[] { PadButton.North }, map.Find(GameActions.Special)!.Buttons);
        Assert.Null(map.Find("an action long gone"));
        // what is written reads back the same
        var again = KeptBindings.ToMap(world.rt.actions.Defaults, KeptBindings.FromMap(map));
        // Keys and buttons are joined into strings because collections inside a tuple would be
        // compared by reference.
        Assert.Equal(map.Actions.Select(a => (a.Name, string.Join(",", a.Keys), string.Join(",", a.Buttons))),
                     again.Actions.Select(a => (a.Name, string.Join(",", a.Keys), string.Join(",", a.Buttons))));
    }

    [Fact]
    public void The_music_and_effects_levels_scale_what_plays_and_the_music_playing_follows_at_once()
    {
        var device = new RecordingDevice();
        using var rt = new Runtime(device, GameRun.NewDataDir());
        var clip = new AudioClip("tune", new float[] { 0.1f, 0.2f }, 44100);
        rt.audio.musicVolume = 0.5f;
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = 0.6f;
        source.Play();
        // The source's own volume times the music level: 0.6 × 0.5 = 0.3. Below, 0.6 × 0.2 = 0.12
        // must reach the device without another Play.
        Assert.Equal(0.3f, device.music, 4);

        rt.audio.musicVolume = 0.2f;
        Assert.Equal(0.12f, device.music, 4);
        source.volume = 1f;
        Assert.Equal(0.2f, device.music, 4);

        rt.audio.effectsVolume = 0.25f;
        source.PlayOneShot(clip, 0.8f);
        // Effects use their own level: 0.8 × 0.25 = 0.2, whatever the music level is.
        Assert.Equal(0.2f, device.effect, 4);
        // NaN fails every comparison, so a plain range check could let it through; the level must
        // come out as 1.
        rt.audio.effectsVolume = float.NaN;
        Assert.Equal(1f, rt.audio.effectsVolume);
    }

    /// <summary>
    /// The canvas size is the window divided by the scale: 720 / 1.2 = 600 and 1280 / 0.8 = 1600.
    /// </summary>
    [Theory]
    [InlineData(1f, 1280f, 720f)]
    [InlineData(1.2f, 1280f / 1.2f, 600f)]
    [InlineData(0.8f, 1600f, 900f)]
    public void The_UI_scale_scales_every_canvas_over_its_scaling_with_the_window(float scale, float width, float height)
    {
        using var world = new TestWorld(() => Ui.Canvas());
        Ui.scale = scale;
        var canvas = SceneObject.FindFirstOfType<Canvas>()!;
        var window = new Vector2(1280, 720);
        // At 1280 by 720 the window's own scaling is 1, so the UI scale is all that remains.
        Assert.Equal(scale, canvas.ScaleFor(window), 4);
        var size = canvas.SizeFor(window);
        Assert.Equal(width, size.X, 2);
        Assert.Equal(height, size.Y, 2);
    }

    /// <summary>
    /// Starting music and changing its volume write the same field, so a test sees the latest level
    /// whichever call brought it.
    /// </summary>
    sealed class RecordingDevice : IAudioDevice
    {
        public float music, effect;
        public bool IsAudible => true;
        public void PlayOneShot(AudioClip clip, float volume) => effect = volume;
        public void PlayMusic(AudioClip clip, float volume, bool loop) => music = volume;
        public void SetMusicVolume(float volume) => music = volume;
        public void StopMusic() { }
        public void Update() { }
        public void Dispose() { }
    }
}
