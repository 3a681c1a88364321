/*
 * Forwards each read or write to whichever runtime is current at that moment, so no clock state is
 * kept here.
 */
using System.ComponentModel.DataAnnotations;

namespace Engine;

/// <summary>The running game's clock, for behaviours.</summary>
public static class Time
{
    static Clock C => Runtime.Current.time;

    public static float deltaTime => C.deltaTime;
    public static float fixedDeltaTime => C.fixedDeltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    /// <summary>
    /// Narrowed to float, so the smallest step it can show grows as the run gets longer.
    /// </summary>
    public static float time => (float)C.time;
    public static float unscaledTime => (float)C.unscaledTime;
    public static int frameCount => Runtime.Current.frameCount;

    [Range(0f, Clock.MaximumTimeScale)]
    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value;
    }
}
