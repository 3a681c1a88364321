/*
 * Accepts playback calls and does nothing with them, so code that plays sound runs unchanged
 * without any output.
 */
namespace Engine;
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsAudible => false;
    public void PlayOneShot(AudioClip clip, float volume) { }
    public void PlayMusic(AudioClip clip, float volume, bool loop) { }
    public void SetMusicVolume(float volume) { }
    public void StopMusic() { }
    public void Update() { }
    public void Dispose() { }
}
