namespace Hearthmoor;

/// <summary>Building blocks for the game's sounds: oscillators, sweeps, mixing and the finish every effect gets.</summary>
public static class Synth
{
    public const int Rate = 44100;
    /// <summary>Every clip peaks at about -3 dB, leaving headroom for a few sounds at once.</summary>
    public const float Peak = 0.708f;
    const int TableSize = 4096;
    // Looked up rather than computed: the music calls this tens of millions of times.
    static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1)
        .Select(i => (float)Math.Sin(2 * Math.PI * i / TableSize)).ToArray();

    /// <summary>Seconds per sample: loops use <c>i * Dt</c> for the time of sample i.</summary>
    public const double Dt = 1.0 / Rate;

    public static float[] Buffer(double seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    // Oscillators take a phase in cycles, so a caller sweeps pitch by accumulating phase sample by sample.
    public static float Sine(double phase)
    {
        double x = (phase - Math.Floor(phase)) * TableSize;
        if (!(x >= 0 && x < TableSize)) return 0; // a NaN or infinite phase: silence, not a bad index
        int i = (int)x;
        return SineTable[i] + (float)(x - i) * (SineTable[i + 1] - SineTable[i]);
    }

    public static float Square(double phase, double duty = 0.5) => Frac(phase) < duty ? 1f : -1f;
    public static float Saw(double phase) => (float)(2 * Frac(phase) - 1);

    public static float Triangle(double phase)
    {
        double f = Frac(phase);
        return (float)(f < 0.5 ? 4 * f - 1 : 3 - 4 * f);
    }

    public static float Noise(Random rng) => (float)(rng.NextDouble() * 2 - 1);

    static double Frac(double x) => x - Math.Floor(x);

    /// <summary>Glides exponentially (evenly in pitch) from one frequency to another, then holds.</summary>
    public static double Sweep(double from, double to, double t, double duration) =>
        t >= duration ? to : from * Math.Pow(to / from, Math.Max(0, t) / duration);

    /// <summary>Falls to 1/e every <paramref name="tau"/> seconds.</summary>
    public static float Decay(double t, double tau) => t <= 0 ? 1f : (float)Math.Exp(-t / tau);

    /// <summary>Per-sample factor for <see cref="Decay"/>, for loops that multiply instead of calling exp.</summary>
    public static float DecayStep(double tau) => (float)Math.Exp(-1.0 / (tau * Rate));

    /// <summary>Straight rise over <paramref name="attack"/> seconds, then exponential fall.</summary>
    public static float Strike(double t, double attack, double tau) =>
        t < 0 ? 0f : t < attack ? (float)(t / attack) : Decay(t - attack, tau);

    public static void MixInto(float[] into, float[] sound, double atSeconds, float gain)
    {
        int start = (int)(atSeconds * Rate);
        for (int i = 0; i < sound.Length && start + i < into.Length; i++)
            if (start + i >= 0) into[start + i] += sound[i] * gain;
    }

    /// <summary>
    /// Rounds off peaks the way an overdriven amp does; the drive sets how hard. Input peaking at 1 comes out
    /// peaking at <paramref name="ceiling"/>.
    /// </summary>
    public static void SoftClip(float[] s, float drive, float ceiling = 1f)
    {
        float norm = ceiling / MathF.Tanh(drive);
        for (int i = 0; i < s.Length; i++) s[i] = MathF.Tanh(s[i] * drive) * norm;
    }

    public static void Normalise(float[] s, float peak = Peak)
    {
        float max = 0;
        foreach (var v in s) max = Math.Max(max, Math.Abs(v));
        if (max <= 0) return;
        float gain = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
    }

    /// <summary>Raised-cosine fades so a clip starts and stops at zero instead of with a click.</summary>
    public static void FadeEdges(float[] s, double inSeconds, double outSeconds)
    {
        int fadeIn = Math.Min(s.Length, (int)(inSeconds * Rate));
        int fadeOut = Math.Min(s.Length, (int)(outSeconds * Rate));
        for (int i = 0; i < fadeIn; i++) s[i] *= Ease(i / (float)fadeIn);
        for (int i = 0; i < fadeOut; i++) s[s.Length - 1 - i] *= Ease(i / (float)fadeOut);
    }

    static float Ease(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    /// <summary>Every effect ends here: offset removed, edges faded, peak set.</summary>
    public static float[] Finish(float[] s)
    {
        RemoveOffset(s);
        FadeEdges(s, 0.003, 0.02);
        Normalise(s);
        return s;
    }

    // A gentle high-pass at about 20 Hz: filtered noise can drift off centre, which wastes headroom.
    static void RemoveOffset(float[] s)
    {
        float lastIn = 0, lastOut = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float o = s[i] - lastIn + 0.997f * lastOut;
            lastIn = s[i];
            s[i] = lastOut = o;
        }
    }
}
