namespace Hearthmoor;

/// <summary>
/// A plucked string: a burst of noise circulating in a delay line one period long, softened a little on every
/// pass, so it starts bright and mellows as it rings, as a real string does.
/// </summary>
public sealed class PluckedString
{
    readonly float[] line;
    readonly float damping;
    int pos;

    /// <param name="brightness">0..1: how much of the pluck's top end survives into the first period.</param>
    /// <param name="damping">Per-pass loss, just under 1; lower dies faster.</param>
    public PluckedString(double freq, float brightness, float damping, Random rng)
    {
        line = new float[Math.Max(2, (int)Math.Round(Synth.Rate / Math.Max(20, freq)))];
        this.damping = damping;
        float smooth = 0, mean = 0;
        for (int i = 0; i < line.Length; i++)
        {
            smooth += (0.15f + 0.85f * brightness) * (Synth.Noise(rng) - smooth);
            line[i] = smooth;
            mean += smooth / line.Length;
        }
        // A lopsided burst would ring with an offset and thump when the note ends.
        for (int i = 0; i < line.Length; i++) line[i] -= mean;
    }

    public float Next()
    {
        int after = pos + 1 == line.Length ? 0 : pos + 1;
        float s = line[pos];
        line[pos] = damping * 0.5f * (s + line[after]);
        pos = after;
        return s;
    }
}
