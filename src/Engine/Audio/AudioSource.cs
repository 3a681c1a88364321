namespace Engine;

/// <summary>
/// Plays sound from a scene object: <see cref="Play"/> puts its clip on the music channel (looping when
/// <see cref="loop"/> is set); <see cref="PlayOneShot"/> plays an effect that overlaps everything else.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop = true;
    public bool playOnAwake;
    float volumeValue = 1f;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            Runtime.CurrentOrNull?.audio.MusicVolume(clip, volumeValue);
        }
    }

    public bool isPlaying => clip != null && Runtime.CurrentOrNull?.audio.CurrentMusic == clip;

    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    public void Play() => Runtime.Current.audio.Music(clip, volumeValue, loop);

    public void Stop() => Runtime.Current.audio.StopMusic(clip);

    /// <summary>Plays the clip once; the cue names it in the played counts (the clip's name when not given).</summary>
    public void PlayOneShot(AudioClip? effect, float volumeScale = 1f, string? cue = null) =>
        Runtime.Current.audio.OneShot(effect, volumeScale * volumeValue, cue);

    protected internal override void OnDisable()
    {
        if (isPlaying) Stop();
    }
}
