using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Sound through the machine's audio device. Each clip gets a few voices (one sound plus aliases sharing its
/// samples) so that it can overlap itself; music streams from an in-memory WAV.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    const int VoicesPerClip = 6;

    /// <summary>A clip's voices on this device, kept in the clip's DeviceHandle.</summary>
    sealed class Voices
    {
        public required RaylibAudioDevice owner;
        public required AudioClip clip;
        public required Sound[] sounds;
        public int next;
    }

    readonly Action<string> log;
    readonly List<Voices> loaded = new();
    Music music;
    bool hasMusic;
    // The stream decodes straight from this memory while it plays, so it must stay put until the stream is unloaded.
    byte* musicBytes;
    float musicVolume = 1f;
    bool disposed;

    RaylibAudioDevice(Action<string> log) => this.log = log;

    public bool IsAudible => !disposed;

    /// <summary>Opens the default device, or logs and gives null when there is none (e.g. a machine with no sound card).</summary>
    public static RaylibAudioDevice? TryOpen(Action<string>? log)
    {
        log ??= _ => { };
        try
        {
            // a machine without sound makes the sound libraries print a page of their own errors: one line says it
            using (new QuietNativeOutput()) Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice(log);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log($"audio: native library unavailable ({e.Message})");
        }
        log("no audio device; playing silent");
        return null;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (disposed || clip?.samples == null || clip.samples.Length == 0) return;
        var voices = VoicesFor(clip);
        if (voices.sounds.Length == 0) return;
        // Round robin: the voice to take is the one started longest ago, and all voices share one length,
        // so if it is still playing every other voice is too and cutting it is the least audible choice.
        var sound = voices.sounds[voices.next];
        voices.next = (voices.next + 1) % voices.sounds.Length;
        Raylib.SetSoundVolume(sound, Level(volume));
        Raylib.PlaySound(sound);
    }

    Voices VoicesFor(AudioClip clip)
    {
        if (clip.DeviceHandle is Voices v && v.owner == this) return v;
        v = new Voices { owner = this, clip = clip, sounds = Array.Empty<Sound>() };
        clip.DeviceHandle = v;
        loaded.Add(v);
        var pcm = WavEncoder.ToPcm16(clip.samples);
        Sound first;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1,
                Data = data,
            };
            first = Raylib.LoadSoundFromWave(wave); // copies the samples, so the pinned array may move afterwards
        }
        if (!Raylib.IsSoundValid(first))
        {
            log($"audio: could not load '{clip.name}', it stays silent");
            return v;
        }
        v.sounds = new Sound[VoicesPerClip];
        v.sounds[0] = first;
        for (int i = 1; i < VoicesPerClip; i++) v.sounds[i] = Raylib.LoadSoundAlias(first);
        return v;
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        if (disposed) return;
        StopMusic();
        if (clip?.samples == null || clip.samples.Length == 0) return;
        var wav = WavEncoder.Encode(clip.samples, clip.sampleRate);
        musicBytes = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(musicBytes, wav.Length));
        sbyte* fileType = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        music = Raylib.LoadMusicStreamFromMemory(fileType, musicBytes, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            log($"audio: could not stream '{clip.name}', music stays silent");
            FreeMusicBytes();
            return;
        }
        hasMusic = true;
        music.Looping = loop;
        musicVolume = Level(volume);
        Raylib.SetMusicVolume(music, musicVolume);
        Raylib.PlayMusicStream(music);
    }

    public void SetMusicVolume(float volume)
    {
        musicVolume = Level(volume);
        if (hasMusic) Raylib.SetMusicVolume(music, musicVolume);
    }

    public void StopMusic()
    {
        if (hasMusic)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            hasMusic = false;
        }
        FreeMusicBytes();
    }

    public void Update()
    {
        if (hasMusic) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (disposed) return;
        StopMusic();
        foreach (var v in loaded)
        {
            // Aliases borrow the first sound's samples, so they go before it.
            for (int i = v.sounds.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(v.sounds[i]);
            if (v.sounds.Length > 0) Raylib.UnloadSound(v.sounds[0]);
            if (v.clip.DeviceHandle == v) v.clip.DeviceHandle = null;
        }
        loaded.Clear();
        Raylib.CloseAudioDevice();
        disposed = true;
    }

    void FreeMusicBytes()
    {
        if (musicBytes == null) return;
        NativeMemory.Free(musicBytes);
        musicBytes = null;
    }

    static float Level(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;
}
