namespace Hearthmoor;

/// <summary>Good news: coins, potions, the shield healing and levelling up.</summary>
public static class PickupSounds
{
    /// <summary>The two-note ding: a quick B then a ringing E a fourth above.</summary>
    public static float[] Coin()
    {
        var s = Synth.Buffer(0.45);
        var soften = new StateVariableFilter(6000, 0.7);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            bool first = t < 0.07;
            phase += (first ? Note.Hz(83) : Note.Hz(88)) / Synth.Rate;
            float tone = 0.55f * Synth.Square(phase) + 0.45f * Synth.Sine(phase);
            soften.Process(tone);
            // Dip briefly at the change so the jump in pitch does not click.
            float level = first ? Math.Min(1f, (float)((0.07 - t) / 0.003)) : Synth.Strike(t - 0.07, 0.003, 0.12);
            s[i] = soften.Low * level;
        }
        return Synth.Finish(s);
    }

    /// <summary>Gulps (low rising swoops) with bubbles popping up through the liquid.</summary>
    public static float[] Potion()
    {
        var s = Synth.Buffer(0.8);
        var rng = new Random(71);
        foreach (var at in new[] { 0.02, 0.26, 0.5 })
            Swoop(s, at, 140, 300, 0.09, 1f);
        for (int b = 0; b < 14; b++)
        {
            double at = 0.03 + rng.NextDouble() * 0.65;
            double from = 350 + rng.NextDouble() * 450;
            Swoop(s, at, from, from * 2.2, 0.04 + rng.NextDouble() * 0.03, 0.35f + 0.3f * (float)rng.NextDouble());
        }
        return Synth.Finish(s);
    }

    // A sine gliding up under a smooth hump of loudness: a bubble when short and high, a gulp when low.
    static void Swoop(float[] s, double at, double fromHz, double toHz, double length, float loud)
    {
        int start = (int)(at * Synth.Rate), n = (int)(length * Synth.Rate);
        double phase = 0;
        for (int i = 0; i < n && start + i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            phase += Synth.Sweep(fromHz, toHz, t, length) / Synth.Rate;
            s[start + i] += loud * Synth.Sine(phase) * (float)Math.Sin(Math.PI * i / n);
        }
    }

    /// <summary>
    /// A shimmer: a G major arpeggio climbing, each note paired with a slightly detuned twin so they beat,
    /// under a trembling level and a breath of rising air.
    /// </summary>
    public static float[] ShieldHeal()
    {
        var s = Synth.Buffer(1.0);
        var rng = new Random(83);
        var air = new StateVariableFilter();
        int[] arpeggio = { 79, 83, 86, 91 };
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float chime = 0;
            for (int n = 0; n < arpeggio.Length; n++)
            {
                double nt = t - n * 0.08;
                if (nt < 0) continue;
                double hz = Note.Hz(arpeggio[n]);
                chime += (Synth.Sine(hz * nt) + 0.6f * Synth.Sine((hz + 3) * nt) + 0.2f * Synth.Sine(2 * hz * nt))
                         * Synth.Strike(nt, 0.01, 0.35);
            }
            float tremble = 1 - 0.25f * (0.5f + 0.5f * Synth.Sine(9 * t));
            air.Set(Synth.Sweep(2000, 8000, t, 0.8), 2);
            air.Process(Synth.Noise(rng));
            s[i] = chime * tremble + 0.5f * air.Band * (float)Math.Sin(Math.PI * t);
        }
        return Synth.Finish(s);
    }

    /// <summary>A rising fanfare G C E G, landing on a held top C with a third above it, with a short echo.</summary>
    public static float[] LevelUp()
    {
        var s = Synth.Buffer(1.05);
        var soften = new StateVariableFilter(5000, 0.7);
        int[] run = { 67, 72, 76, 79 };
        const double step = 0.08, land = 0.32, lift = 0.85;
        var held = new Adsr(0.005, 0.1, 0.7f, 0.15);
        double lead = 0, harmony = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float v;
            if (t < land)
            {
                int n = (int)(t / step);
                double nt = t - n * step;
                lead += Note.Hz(run[n]) / Synth.Rate;
                v = Synth.Square(lead, 0.25) * Math.Min(1f, (float)Math.Min(nt, step - nt) / 0.003f);
            }
            else
            {
                double nt = t - land;
                double vibrato = 1 + 0.006 * Math.Sin(2 * Math.PI * 6 * nt) * Math.Min(1, nt / 0.2);
                lead += Note.Hz(84) * vibrato / Synth.Rate;
                harmony += Note.Hz(76) * vibrato / Synth.Rate;
                v = (Synth.Square(lead, 0.25) + 0.7f * Synth.Triangle(harmony)) * held.At(nt, lift - land);
            }
            soften.Process(v);
            s[i] = soften.Low;
        }
        var echo = (float[])s.Clone();
        Synth.MixInto(s, echo, 0.11, 0.3f);
        return Synth.Finish(s);
    }
}
