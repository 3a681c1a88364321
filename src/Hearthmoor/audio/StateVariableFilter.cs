namespace Hearthmoor;

/// <summary>
/// Resonant filter giving low-, band- and high-pass at once. This form stays stable while the cutoff sweeps
/// every sample, which the whooshes and explosions rely on.
/// </summary>
public sealed class StateVariableFilter
{
    double g, k = 1, a1, a2, a3;
    double s1, s2;

    // Outputs of the last Process call. Plain fields: the music reads them millions of times.
    public float Low, Band, High;

    public StateVariableFilter(double cutoffHz = 1000, double q = 0.707) => Set(cutoffHz, q);

    public void Set(double cutoffHz, double q)
    {
        double fc = Math.Clamp(cutoffHz, 10, Synth.Rate * 0.45);
        g = Math.Tan(Math.PI * fc / Synth.Rate);
        k = 1 / Math.Max(0.1, q);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x)
    {
        double v3 = x - s2;
        double v1 = a1 * s1 + a2 * v3;
        double v2 = s2 + a2 * s1 + a3 * v3;
        s1 = 2 * v1 - s1;
        s2 = 2 * v2 - s2;
        Low = (float)v2;
        Band = (float)v1;
        High = (float)(x - k * v1 - v2);
    }
}
