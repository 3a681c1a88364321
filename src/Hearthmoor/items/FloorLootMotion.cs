using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The floor bob and glint shared by world items and pickups, so all loot moves alike. Periods are kept above a
/// tenth of a second so a bad value in a template cannot divide by zero.
/// </summary>
public static class FloorLootMotion
{
    const float Pixel = 1f / 16f;
    const float ShortestPeriod = 0.1f;

    /// <summary>Where a clock starts, so loot dropped together does not bob and glint in step.</summary>
    public static float StartClock(SceneObject owner, float glintEvery) =>
        owner.id * 0.37f % MathF.Max(glintEvery, ShortestPeriod);

    /// <summary>Moves the picture a whole pixel up and down, so it stays on the pixel grid.</summary>
    public static void Bob(SpriteRenderer look, float clock, float period)
    {
        float wave = MathF.Sin(clock * MathF.Tau / MathF.Max(period, ShortestPeriod));
        look.transform.localPosition = new Vector3(0f, MathF.Round(wave) * Pixel, 0f);
    }

    /// <summary>Flashes the glint at the start of each period and fades it out over glintTime.</summary>
    public static void Glint(SpriteRenderer glint, float clock, float every, float glintTime)
    {
        float into = clock % MathF.Max(every, ShortestPeriod);
        glint.color = Color.White.WithAlpha(into < glintTime ? 1f - into / glintTime : 0f);
    }
}
