namespace Engine;

/// <summary>
/// No window, no sound, no GPU: the same frames at a fixed frame time, as fast as the CPU allows, each drawn by the
/// same draw passes as in the window onto a canvas that paints nothing.
/// </summary>
public sealed class HeadlessHost : Host
{
    readonly float frameTime;
    public readonly HeadlessDrawing drawing;

    public HeadlessHost(Runtime runtime, float frameRate = 144f, IEnumerable<IDrawPass>? drawPasses = null)
    {
        Runtime = runtime;
        frameTime = 1f / frameRate;
        drawing = new HeadlessDrawing(drawPasses);
        runtime.RethrowErrors = true;
    }

    public override void RunFrame()
    {
        BeforeFrame?.Invoke(Runtime.input);
        RunRuntimeFrame(frameTime, paced: false);
        ApplyScreen();
        drawing.Draw(Runtime);
    }

    public override bool CanScreenshot => false;

    public override bool Screenshot(string path) => false;
}
