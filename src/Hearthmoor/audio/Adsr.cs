namespace Hearthmoor;

/// <summary>Attack, decay, sustain, release: the loudness shape of a held note. Times in seconds.</summary>
public readonly struct Adsr(double attack, double decay, float sustain, double release)
{
    public double Release => release;

    /// <summary>Level <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(double t, double held)
    {
        if (t < 0) return 0;
        if (t <= held) return Rising(t);
        double r = (t - held) / release;
        return r >= 1 ? 0 : Rising(held) * (float)(1 - r);
    }

    float Rising(double t)
    {
        if (t < attack) return (float)(t / attack);
        if (t < attack + decay) return 1 - (1 - sustain) * (float)((t - attack) / decay);
        return sustain;
    }
}
