namespace Hearthmoor;

/// <summary>
/// The two ways the instruments are built: a held voice (a sound shaped by an envelope while the note is held and
/// through its release) and a struck drum (a sine gliding down to its pitch, with a slap of the skin if it has one,
/// fading out over a fixed length). The instrument tables only say what makes each of theirs its own.
/// </summary>
public static class Voice
{
    /// <summary>What sounds at sample i, t seconds into the note, before the envelope.</summary>
    public delegate float Source(int i, double t);

    /// <summary>The skin's slap: noise through a low-pass, struck on its own quicker curve.</summary>
    public readonly record struct Skin(int seed, double cutoffHz, double q, float gain, double attack, double decay);

    public static float[] Held(int length, Adsr env, Source source)
    {
        double held = length * Synth.Dt;
        var s = new float[length + (int)(env.Release * Synth.Rate)];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            s[i] = env.At(t, held) * source(i, t);
        }
        return s;
    }

    /// <param name="seconds">how long the drum sounds, whatever the note's length</param>
    /// <param name="rise">the pitch it starts from, as a multiple of the note's</param>
    /// <param name="glide">how long it takes to fall to the note, seconds</param>
    public static float[] Drum(float freq, double seconds, double rise, double glide, double attack, double decay, Skin? skin = null)
    {
        var k = skin.GetValueOrDefault();
        var rng = skin.HasValue ? new Random(k.seed) : null;
        var slap = skin.HasValue ? new StateVariableFilter(k.cutoffHz, k.q) : null;
        var s = Synth.Buffer(seconds);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            phase += Synth.Sweep(freq * rise, freq, t, glide) / Synth.Rate;
            float v = Synth.Sine(phase) * Synth.Strike(t, attack, decay);
            if (slap != null && rng != null)
            {
                slap.Process(Synth.Noise(rng));
                v += k.gain * slap.Low * Synth.Strike(t, k.attack, k.decay);
            }
            s[i] = v * (1 - i / (float)s.Length);
        }
        return s;
    }
}
