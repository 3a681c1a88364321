namespace Engine;

/// <summary>
/// A value over time through keyframes: straight lines between them, or a smooth curve whose slope at each inner
/// key follows its neighbours and is flat at the first and last keys. Before the first key and after the last the
/// value holds. An empty curve is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    Keyframe[] keys;
    public bool smooth;

    public AnimationCurve(bool smooth, params Keyframe[] keyframes)
    {
        this.smooth = smooth;
        keys = keyframes == null ? Array.Empty<Keyframe>() : (Keyframe[])keyframes.Clone();
        Array.Sort(keys, (a, b) => a.time.CompareTo(b.time));
    }

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new(false, new(t0, v0), new(t1, v1));

    /// <summary>Starts and ends with a flat slope: a gentle start and a gentle stop.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) => new(true, new(t0, v0), new(t1, v1));

    public static AnimationCurve Constant(float value) => new(false, new Keyframe(0f, value));

    public IReadOnlyList<Keyframe> Keys => keys;

    public void AddKey(float time, float value)
    {
        var grown = new Keyframe[keys.Length + 1];
        int i = 0;
        for (; i < keys.Length && keys[i].time <= time; i++) grown[i] = keys[i];
        grown[i] = new Keyframe(time, value);
        for (; i < keys.Length; i++) grown[i + 1] = keys[i];
        keys = grown;
    }

    public float Evaluate(float t)
    {
        int n = keys.Length;
        if (n == 0) return 0f;
        if (float.IsNaN(t) || t <= keys[0].time) return keys[0].value;
        if (t >= keys[n - 1].time) return keys[n - 1].value;
        int i = 1;
        while (keys[i].time < t) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float u = (t - a.time) / span;
        if (!smooth) return a.value + (b.value - a.value) * u;
        // cubic Hermite with slopes per unit of this span
        float ma = Slope(i - 1) * span, mb = Slope(i) * span;
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.value + (u3 - 2 * u2 + u) * ma + (-2 * u3 + 3 * u2) * b.value + (u3 - u2) * mb;
    }

    float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1) return 0f;
        float dt = keys[i + 1].time - keys[i - 1].time;
        return dt <= 0f ? 0f : (keys[i + 1].value - keys[i - 1].value) / dt;
    }
}
