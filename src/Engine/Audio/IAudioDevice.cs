namespace Engine;

/// <summary>Where sound goes: a real device in the window, nothing when headless or when no device opens.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False when sound cannot be heard (headless, or no device could be opened).</summary>
    bool IsAudible { get; }
    /// <summary>Plays a clip once; several may overlap, the same clip too.</summary>
    void PlayOneShot(AudioClip clip, float volume);
    /// <summary>Starts a clip on the music channel, replacing what played there.</summary>
    void PlayMusic(AudioClip clip, float volume, bool loop);
    void SetMusicVolume(float volume);
    void StopMusic();
    /// <summary>Called once a frame to keep streamed music fed.</summary>
    void Update();
}
