namespace Engine;

/// <summary>The runtime's sound: the device, and a count of every effect played, by cue name, for checks.</summary>
public sealed class Audio : IDisposable
{
    readonly Dictionary<string, int> played = new(StringComparer.Ordinal);
    public IAudioDevice Device { get; }
    public AudioClip? CurrentMusic { get; private set; }

    public Audio(IAudioDevice device) { Device = device; }

    internal void OneShot(AudioClip? clip, float volume, string? cue)
    {
        if (clip == null) return;
        var key = cue ?? clip.name;
        played[key] = played.TryGetValue(key, out var n) ? n + 1 : 1;
        Device.PlayOneShot(clip, volume);
    }

    internal void Music(AudioClip? clip, float volume, bool loop)
    {
        CurrentMusic = clip;
        if (clip != null) Device.PlayMusic(clip, volume, loop);
    }

    internal void StopMusic(AudioClip? clip)
    {
        if (CurrentMusic != clip) return;
        CurrentMusic = null;
        Device.StopMusic();
    }

    internal void MusicVolume(AudioClip? clip, float volume)
    {
        if (CurrentMusic == clip) Device.SetMusicVolume(volume);
    }

    /// <summary>How many times an effect with this cue (or clip name) has played since the last reset.</summary>
    public int PlayedCount(string cue) => played.TryGetValue(cue, out var n) ? n : 0;

    public void ResetPlayed() => played.Clear();

    internal void Update() => Device.Update();

    public void Dispose() => Device.Dispose();
}
