namespace Hearthmoor;

/// <summary>What the player's gear sounds like: sword, bow, grappling chain and bomb.</summary>
public static class WeaponSounds
{
    /// <summary>Air parting round the blade: band-passed noise whose pitch rises through the swing and falls after.</summary>
    public static float[] Sword()
    {
        var s = Synth.Buffer(0.28);
        var rng = new Random(11);
        var air = new StateVariableFilter();
        var body = new StateVariableFilter();
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            double centre = t < 0.09 ? Synth.Sweep(500, 3800, t, 0.09) : Synth.Sweep(3800, 1100, t - 0.09, 0.19);
            air.Set(centre, 2.5);
            body.Set(centre * 0.45, 1.5);
            float n = Synth.Noise(rng);
            air.Process(n);
            body.Process(n);
            s[i] = (air.Band + 0.6f * body.Band) * Synth.Strike(t, 0.07, 0.05);
        }
        return Synth.Finish(s);
    }

    /// <summary>The bowstring's low twang under the hiss of the arrow leaving.</summary>
    public static float[] Bow()
    {
        var s = Synth.Buffer(0.35);
        var rng = new Random(23);
        var str = new PluckedString(165, 0.65f, 0.992f, rng);
        var hiss = new StateVariableFilter();
        double thwip = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float twang = str.Next() * Synth.Decay(t, 0.09);
            hiss.Set(Synth.Sweep(2500, 7000, t, 0.06), 1.2);
            hiss.Process(Synth.Noise(rng));
            thwip += Synth.Sweep(900, 280, t, 0.05) / Synth.Rate;
            s[i] = twang + 0.45f * hiss.Band * Synth.Strike(t, 0.004, 0.03)
                 + 0.35f * Synth.Sine(thwip) * Synth.Strike(t, 0.002, 0.025);
        }
        return Synth.Finish(s);
    }

    /// <summary>Links clinking against each other as the chain pays out, quicker and louder at first.</summary>
    public static float[] Chain()
    {
        var s = Synth.Buffer(0.7);
        var rng = new Random(7);
        for (double at = 0; at < 0.58; at += 0.014 + rng.NextDouble() * 0.03 + at * 0.06)
        {
            float loud = (float)(1 - at / 0.75) * (0.5f + 0.5f * (float)rng.NextDouble());
            Clink(s, at, loud, rng);
        }
        return Synth.Finish(s);
    }

    // One link striking another: a few inharmonic ringing partials and a tick of noise.
    static void Clink(float[] s, double at, float loud, Random rng)
    {
        double baseHz = 2000 + rng.NextDouble() * 1100;
        double[] ratios = { 1, 1.47, 2.09, 2.83 };
        var tick = new StateVariableFilter(5000, 0.7);
        int start = (int)(at * Synth.Rate), length = (int)(0.12 * Synth.Rate);
        for (int i = 0; i < length && start + i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float ring = 0;
            for (int p = 0; p < ratios.Length; p++)
                ring += Synth.Sine(baseHz * ratios[p] * t) * Synth.Decay(t, 0.025 / (1 + p)) / (1 + p);
            tick.Process(Synth.Noise(rng));
            s[start + i] += loud * (ring * Synth.Strike(t, 0.0005, 1) + 0.6f * tick.High * Synth.Decay(t, 0.003));
        }
    }

    /// <summary>
    /// A crack that darkens into rumble (noise under a falling low-pass), a deep boom under it,
    /// then driven into soft clipping for the crunch.
    /// </summary>
    public static float[] Bomb()
    {
        var s = Synth.Buffer(1.2);
        var rng = new Random(5);
        var blast = new StateVariableFilter();
        float rumble = 0;
        double boom = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float n = Synth.Noise(rng);
            blast.Set(Synth.Sweep(6000, 120, t, 0.9), 0.8);
            blast.Process(n);
            rumble = 0.995f * rumble + 0.05f * n;
            boom += Synth.Sweep(95, 32, t, 0.5) / Synth.Rate;
            s[i] = 0.9f * blast.Low * Synth.Strike(t, 0.004, 0.22)
                 + 1.0f * Synth.Sine(boom) * Synth.Strike(t, 0.006, 0.35)
                 + 0.6f * rumble * Synth.Strike(t, 0.03, 0.4);
        }
        Synth.Normalise(s, 1f);
        Synth.SoftClip(s, 2.5f);
        return Synth.Finish(s);
    }
}
