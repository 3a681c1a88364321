namespace Engine;

/// <summary>No window, no sound, no GPU: the same frames at a fixed frame time, as fast as the CPU allows.</summary>
public sealed class HeadlessHost : Host
{
    readonly float frameTime;

    public HeadlessHost(Runtime runtime, float frameRate = 144f)
    {
        Runtime = runtime;
        frameTime = 1f / frameRate;
        runtime.RethrowErrors = true;
        // the clock that seeds fresh generators is virtual too, so seeded runs repeat exactly
        runtime.random.ClockTicks = () => (long)(runtime.time.unscaledTime * 1000.0);
    }

    public override void RunFrame()
    {
        BeforeFrame?.Invoke(Runtime.input);
        Runtime.Frame(frameTime);
    }

    public override bool CanScreenshot => false;

    public override bool Screenshot(string path) => false;
}
