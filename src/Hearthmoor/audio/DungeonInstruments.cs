namespace Hearthmoor;

/// <summary>The dungeon's sounds: a growling bass, a dark pad, a cold bell and deep drums.</summary>
public static class DungeonInstruments
{
    // Filters that move are retuned every few samples rather than every one: inaudible, and much cheaper.
    const int Retune = 32;

    /// <summary>Two detuned saws under a low-pass that closes as the note dies: a pluck with a growl.</summary>
    public static float[] Bass(int length, float freq)
    {
        var filter = new StateVariableFilter();
        return Voice.Held(length, new Adsr(0.004, 0.15, 0.5f, 0.05), (i, t) =>
        {
            if (i % Retune == 0) filter.Set(Synth.Sweep(1100, 220, t, 0.2), 1.2);
            filter.Process(Synth.Saw(freq * t) + Synth.Saw(freq * 1.006 * t));
            return filter.Low;
        });
    }

    /// <summary>Three detuned saws, slow to swell and slow to fade, their filter breathing open and shut.</summary>
    public static float[] Pad(int length, float freq)
    {
        var filter = new StateVariableFilter();
        return Voice.Held(length, new Adsr(0.8, 0.5, 0.8f, 1.0), (i, t) =>
        {
            if (i % Retune == 0) filter.Set(500 + 250 * Synth.Sine(0.3 * t), 1.1);
            filter.Process(Synth.Saw(freq * 0.994 * t) + Synth.Saw(freq * t) + Synth.Saw(freq * 1.005 * t));
            return filter.Low;
        });
    }

    /// <summary>
    /// A struck bell: a sine whose phase is pushed by another at an unrelated ratio, giving clangy, cold
    /// overtones that fade faster than the note itself.
    /// </summary>
    public static float[] Bell(int length, float freq)
    {
        var s = new float[length + Synth.Rate];
        float ring = 1, clang = 1;
        float ringStep = Synth.DecayStep(0.6), clangStep = Synth.DecayStep(0.25);
        int attack = (int)(0.003 * Synth.Rate), fade = (int)(0.05 * Synth.Rate);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * Synth.Dt;
            float v = Synth.Sine(freq * t + (0.3 + 1.7 * clang) / (2 * Math.PI) * Synth.Sine(freq * 3.5 * t));
            float edge = i < attack ? i / (float)attack : i > s.Length - fade ? (s.Length - i) / (float)fade : 1f;
            s[i] = v * ring * edge;
            ring *= ringStep;
            clang *= clangStep;
        }
        return s;
    }

    /// <summary>Deep drum: a sine plunging in pitch, heavy like a heartbeat.</summary>
    public static float[] Kick(int length, float freq) =>
        Voice.Drum(freq, seconds: 0.45, rise: 2.4, glide: 0.1, attack: 0.002, decay: 0.16);

    /// <summary>Big low drum with a rumble of skin noise, for the start of each phrase.</summary>
    public static float[] Taiko(int length, float freq) =>
        Voice.Drum(freq, seconds: 1.0, rise: 1.4, glide: 0.15, attack: 0.003, decay: 0.35,
                   new Voice.Skin(seed: 7, cutoffHz: 300, q: 0.9, gain: 0.8f, attack: 0.002, decay: 0.12));

    /// <summary>A dry tick, like dripping water or a claw on stone: a few milliseconds of ringing noise.</summary>
    public static float[] Tick(int length, float freq)
    {
        var rng = new Random(11);
        var filter = new StateVariableFilter(freq, 3);
        var s = Synth.Buffer(0.05);
        for (int i = 0; i < s.Length; i++)
        {
            filter.Process(Synth.Noise(rng));
            s[i] = filter.Band * Synth.Strike(i * Synth.Dt, 0.0005, 0.008);
        }
        return s;
    }
}
