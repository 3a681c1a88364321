namespace Hearthmoor;

/// <summary>The town band: lute, recorder, a soft bowed pad, frame drum and tambourine.</summary>
public static class TownInstruments
{
    /// <summary>Plucked string that rings while held, then is damped by the hand.</summary>
    public static float[] Lute(int length, float freq)
    {
        var str = new PluckedString(freq, 0.3f, 0.996f, new Random((int)(freq * 16)));
        int damp = (int)(0.12 * Synth.Rate), attack = (int)(0.0015 * Synth.Rate);
        var s = new float[length + damp];
        for (int i = 0; i < s.Length; i++)
        {
            // The fingertip takes a moment to let go of the string; without it every pluck would click.
            float level = i < attack ? i / (float)attack : i < length ? 1f : 1f - (i - length) / (float)damp;
            s[i] = level * str.Next();
        }
        return s;
    }

    /// <summary>A breathy, nearly pure tone with a little vibrato that grows as the note is held.</summary>
    public static float[] Recorder(int length, float freq)
    {
        var rng = new Random(length);
        var breath = new StateVariableFilter(Math.Min(freq * 3, 8000), 1.5);
        double phase = 0;
        return Voice.Held(length, new Adsr(0.04, 0.15, 0.75f, 0.12), (_, t) =>
        {
            phase += freq * (1 + 0.004 * Synth.Sine(5.2 * t) * Math.Min(1, t / 0.4)) / Synth.Rate;
            breath.Process(Synth.Noise(rng));
            float tone = Synth.Sine(phase) + 0.18f * Synth.Sine(2 * phase) + 0.07f * Synth.Sine(3 * phase);
            return tone + 0.12f * breath.Band;
        });
    }

    /// <summary>Two gently detuned triangles under a low-pass: a warm, slow-swelling bed for the chords.</summary>
    public static float[] Pad(int length, float freq)
    {
        var warm = new StateVariableFilter(1400, 0.6);
        return Voice.Held(length, new Adsr(0.35, 0.3, 0.8f, 0.5), (_, t) =>
        {
            warm.Process(Synth.Triangle(freq * 0.997 * t) + Synth.Triangle(freq * 1.003 * t));
            return warm.Low;
        });
    }

    /// <summary>Skin drum: a low thump settling in pitch, with a soft slap of the hand on top.</summary>
    public static float[] FrameDrum(int length, float freq) =>
        Voice.Drum(freq, seconds: 0.4, rise: 1.6, glide: 0.08, attack: 0.002, decay: 0.12,
                   new Voice.Skin(seed: 3, cutoffHz: 900, q: 0.8, gain: 0.5f, attack: 0.001, decay: 0.03));

    /// <summary>A shake of jingles: high noise and a few bright metal partials, quickly gone.</summary>
    public static float[] Tambourine(int length, float freq)
    {
        var rng = new Random(5);
        var hiss = new StateVariableFilter(6000, 0.8);
        var s = Synth.Buffer(0.12);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            hiss.Process(Synth.Noise(rng));
            float jingle = (Synth.Sine(5200 * t) + Synth.Sine(7100 * t) + Synth.Sine(8300 * t)) / 3;
            s[i] = (hiss.High + 0.4f * jingle) * Synth.Strike(t, 0.003, 0.035) * (1 - i / (float)s.Length);
        }
        return s;
    }
}
