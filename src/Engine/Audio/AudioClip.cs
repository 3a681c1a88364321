namespace Engine;

/// <summary>Mono 32-bit float samples, loaded by resource name. Shared by reference, never copied.</summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly float[] samples;
    public readonly int sampleRate;

    /// <summary>Set by the audio device: its handle for the loaded sound.</summary>
    [NonSerialized] public object? DeviceHandle;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public float Length => samples.Length / (float)sampleRate;

    public override string ToString() => name;
}
