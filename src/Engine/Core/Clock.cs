using System.ComponentModel.DataAnnotations;

namespace Engine;

/// <summary>The engine's clock: frame time, fixed step, time scale and real time.</summary>
public sealed class Clock
{
    /// <summary>Longest frame the game time advances by, so a stall never runs away with physics steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;
    /// <summary>Fastest the game time may run: beyond it a frame would ask for thousands of physics steps.</summary>
    public const float MaximumTimeScale = 100f;

    public float fixedDeltaTime = 0.02f;
    float scale = 1f;
    internal bool inFixedStep;
    internal double fixedTime;
    internal float frameDelta;

    /// <summary>Game seconds since the run began (in a physics step: the step's time).</summary>
    public double time
    {
        get => inFixedStep ? fixedTime : frameTime;
        internal set => frameTime = value;
    }
    double frameTime;
    public double unscaledTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of game time of this frame, or the fixed step inside a physics step.</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;

    [Range(0f, MaximumTimeScale)]
    public float timeScale
    {
        get => scale;
        set
        {
            // an endless or runaway scale would ask for endless physics steps
            if (!float.IsFinite(value) || value > MaximumTimeScale) { Log.Line($"time scale {value} cannot be used; it stays {scale}"); return; }
            scale = value < 0 ? 0 : value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        frameDelta = Math.Min(realDelta, MaximumDeltaTime) * scale;
        frameTime += frameDelta;
    }
}
