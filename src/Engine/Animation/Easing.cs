/*
 * Stateless curves for shaping progress, called directly or handed to Lerp as its ease function.
 * Each curve clamps its own input, while Lerp passes t on unchanged, so a custom function given to
 * Lerp must handle values outside 0..1 itself.
 */
namespace Engine;

/// <summary>
/// Easing functions: each maps progress 0..1 to an eased 0..1 (the back and elastic ones overshoot on the way).
/// Progress outside 0..1 is clamped.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42; OutBack mirrors it, peaking near 1.1.
    /// </summary>
    const float BackOvershoot = 1.70158f;

    public static float Linear(float t) => Clamp(t);

    public static float InQuad(float t) { t = Clamp(t); return t * t; }
    public static float OutQuad(float t) { t = Clamp(t); return t * (2f - t); }
    public static float InOutQuad(float t) { t = Clamp(t); return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t); }

    public static float InCubic(float t) { t = Clamp(t); return t * t * t; }
    public static float OutCubic(float t) { t = 1f - Clamp(t); return 1f - t * t * t; }
    public static float InOutCubic(float t) { t = Clamp(t); return t < 0.5f ? 4f * t * t * t : 1f - 4f * (1f - t) * (1f - t) * (1f - t); }

    public static float InSine(float t) => 1f - MathF.Cos(Clamp(t) * MathF.PI * 0.5f);
    public static float OutSine(float t) => MathF.Sin(Clamp(t) * MathF.PI * 0.5f);
    public static float InOutSine(float t) => 0.5f * (1f - MathF.Cos(Clamp(t) * MathF.PI));

    public static float InBack(float t) { t = Clamp(t); return t * t * ((BackOvershoot + 1f) * t - BackOvershoot); }
    public static float OutBack(float t) { t = Clamp(t) - 1f; return 1f + t * t * ((BackOvershoot + 1f) * t + BackOvershoot); }

    public static float OutElastic(float t)
    {
        t = Clamp(t);
        // The formula below gives about 1.0005 at t = 1, so the ends are returned exactly.
        if (t == 0f || t == 1f) return t;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    }

    public static float OutBounce(float t)
    {
        t = Clamp(t);
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Shifting t centres each parabola on its own bounce, and the added offset makes
        // neighbouring arcs meet at 1; t = 0.5 becomes about -0.045, giving 0.766.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    public static float InBounce(float t) => 1f - OutBounce(1f - Clamp(t));

    /// <summary>Blends from a to b by the eased progress.</summary>
    public static float Lerp(float a, float b, float t, Func<float, float> ease) => a + (b - a) * ease(t);

    /// <summary>
    /// NaN fails both comparisons, so it needs its own test and becomes 0.
    /// </summary>
    static float Clamp(float t) => t < 0f ? 0f : t > 1f ? 1f : float.IsNaN(t) ? 0f : t;
}
