namespace Hearthmoor;

/// <summary>Blows landing: the player hurt, enemies hit and dying, and a blow turned on the shield.</summary>
public static class HitSounds
{
    /// <summary>A body thud with a short "uh" grunt: a buzzy voice through two vowel formants, pitch falling.</summary>
    public static float[] PlayerHurt()
    {
        var s = Synth.Buffer(0.32);
        var rng = new Random(31);
        var mouth = new StateVariableFilter(650, 3);
        var throat = new StateVariableFilter(1100, 4);
        var smack = new StateVariableFilter(3000, 0.7);
        double thud = 0, voice = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            thud += Synth.Sweep(150, 50, t, 0.12) / Synth.Rate;
            // A little pitch jitter keeps the voice from sounding like a buzzer.
            voice += Synth.Sweep(175, 105, t, 0.22) * (1 + 0.02 * Synth.Noise(rng)) / Synth.Rate;
            float buzz = Synth.Saw(voice);
            mouth.Process(buzz);
            throat.Process(buzz);
            smack.Process(Synth.Noise(rng));
            float grunt = (mouth.Band + 0.6f * throat.Band) * (t < 0.015 ? (float)(t / 0.015) : Synth.Decay(t - 0.12, 0.05));
            s[i] = 1.0f * Synth.Sine(thud) * Synth.Strike(t, 0.002, 0.09)
                 + 0.7f * grunt
                 + 0.5f * smack.Low * Synth.Decay(t, 0.015);
        }
        return Synth.Finish(s);
    }

    /// <summary>A short punchy smack: bright noise snapping shut over a body tone dropping in pitch.</summary>
    public static float[] EnemyHit()
    {
        var s = Synth.Buffer(0.2);
        var rng = new Random(41);
        var snap = new StateVariableFilter();
        double body = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            snap.Set(Synth.Sweep(6000, 800, t, 0.05), 0.9);
            snap.Process(Synth.Noise(rng));
            body += Synth.Sweep(320, 90, t, 0.07) / Synth.Rate;
            s[i] = 0.8f * snap.Low * Synth.Strike(t, 0.001, 0.025)
                 + 0.9f * Synth.Triangle(body) * Synth.Strike(t, 0.002, 0.05);
        }
        Synth.Normalise(s, 1f);
        Synth.SoftClip(s, 3f);
        return Synth.Finish(s);
    }

    /// <summary>A puff of smoke (noise darkening as it spreads) over a wobbling tone deflating downwards.</summary>
    public static float[] EnemyDeath()
    {
        var s = Synth.Buffer(0.65);
        var rng = new Random(53);
        var puff = new StateVariableFilter();
        var tone = new StateVariableFilter(1200, 0.7);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            puff.Set(Synth.Sweep(2500, 250, t, 0.5), 1.1);
            puff.Process(Synth.Noise(rng));
            double wobble = 1 + 0.06 * Math.Sin(2 * Math.PI * 14 * t);
            phase += Synth.Sweep(420, 70, t, 0.45) * wobble / Synth.Rate;
            tone.Process(Synth.Square(phase));
            s[i] = 1.0f * puff.Low * Synth.Strike(t, 0.01, 0.18)
                 + 0.45f * tone.Low * Synth.Strike(t, 0.005, 0.2);
        }
        return Synth.Finish(s);
    }

    /// <summary>
    /// A blow caught on a metal shield: inharmonic partials like a struck plate, the high ones dying first,
    /// on top of a sharp contact tick and a dull thunk from the arm behind it.
    /// </summary>
    public static float[] ShieldGuard()
    {
        var s = Synth.Buffer(0.5);
        var rng = new Random(61);
        var tick = new StateVariableFilter(4000, 0.7);
        (double hz, float amp, double tau)[] plate =
        {
            (460, 1.0f, 0.22), (464, 0.5f, 0.2), (1130, 0.7f, 0.16), (1720, 0.55f, 0.12),
            (2510, 0.45f, 0.09), (3380, 0.35f, 0.07), (4620, 0.25f, 0.05),
        };
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float ring = 0;
            foreach (var (hz, amp, tau) in plate) ring += amp * Synth.Sine(hz * t) * Synth.Decay(t, tau);
            tick.Process(Synth.Noise(rng));
            s[i] = 0.35f * ring * Synth.Strike(t, 0.001, 10)
                 + 0.8f * tick.High * Synth.Decay(t, 0.004)
                 + 0.6f * Synth.Sine(150 * t) * Synth.Strike(t, 0.001, 0.04);
        }
        return Synth.Finish(s);
    }
}
