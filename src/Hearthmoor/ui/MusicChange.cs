using Engine;

namespace Hearthmoor;

/// <summary>Changes the tune the music player plays: the in-game music as a game begins, the menu music on the way back.</summary>
public static class MusicChange
{
    /// <summary>Stops, then plays the clip from its start at the volume.</summary>
    public static void Restart(AudioSource? source, AudioClip? clip, float volume)
    {
        if (source == null) return;
        source.Stop();
        Play(source, clip, volume);
    }

    /// <summary>Plays the clip, at the volume when one is given.</summary>
    public static void Play(AudioSource? source, AudioClip? clip, float? volume = null)
    {
        if (source == null) return;
        source.clip = clip;
        if (volume is { } v) source.volume = v;
        source.Play();
    }
}
