namespace Engine;

/// <summary>
/// The runtime's sound: the device, the player's music and effects levels over every source's own volume, and a
/// count of every effect played, by cue name, for checks.
/// </summary>
public sealed class Audio : IDisposable
{
    readonly Dictionary<string, int> played = new(StringComparer.Ordinal);
    float musicLevel = 1f, effectsLevel = 1f;
    // the playing music's own volume, which the music level scales
    float musicSourceVolume = 1f;
    public IAudioDevice Device { get; }
    public AudioClip? CurrentMusic { get; private set; }

    public Audio(IAudioDevice device) { Device = device; }

    /// <summary>The music channel's level, 0..1; the playing music follows at once.</summary>
    public float musicVolume
    {
        get => musicLevel;
        set
        {
            musicLevel = Level(value);
            if (CurrentMusic != null) Device.SetMusicVolume(musicSourceVolume * musicLevel);
        }
    }

    /// <summary>The effects' level, 0..1, for every effect played from now on.</summary>
    public float effectsVolume
    {
        get => effectsLevel;
        set => effectsLevel = Level(value);
    }

    static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    internal void OneShot(AudioClip? clip, float volume, string? cue)
    {
        if (clip == null) return;
        var key = cue ?? clip.name;
        played[key] = played.TryGetValue(key, out var n) ? n + 1 : 1;
        Device.PlayOneShot(clip, volume * effectsLevel);
    }

    internal void Music(AudioClip? clip, float volume, bool loop)
    {
        CurrentMusic = clip;
        musicSourceVolume = volume;
        if (clip != null) Device.PlayMusic(clip, volume * musicLevel, loop);
    }

    internal void StopMusic(AudioClip? clip)
    {
        if (CurrentMusic != clip) return;
        CurrentMusic = null;
        Device.StopMusic();
    }

    internal void MusicVolume(AudioClip? clip, float volume)
    {
        if (CurrentMusic != clip) return;
        musicSourceVolume = volume;
        Device.SetMusicVolume(volume * musicLevel);
    }

    /// <summary>How many times an effect with this cue (or clip name) has played since the last reset.</summary>
    public int PlayedCount(string cue) => played.TryGetValue(cue, out var n) ? n : 0;

    public void ResetPlayed() => played.Clear();

    internal void Update() => Device.Update();

    public void Dispose() => Device.Dispose();
}
