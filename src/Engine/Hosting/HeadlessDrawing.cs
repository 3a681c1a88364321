namespace Engine;

/// <summary>The draw passes of a run without a window, painted onto a canvas that only counts the calls.</summary>
public sealed class HeadlessDrawing
{
    public readonly NullCanvas canvas = new();
    readonly IDrawPass[] passes;

    public HeadlessDrawing(IEnumerable<IDrawPass>? drawPasses = null) =>
        passes = (drawPasses ?? GameDefinition.StandardDrawPasses()).ToArray();

    /// <summary>Draws the runtime's current state at the window size its input reports.</summary>
    public void Draw(Runtime runtime)
    {
        var size = runtime.input.WindowSize;
        var target = new DrawTarget(canvas, canvas, (int)size.X, (int)size.Y);
        foreach (var p in passes) p.Draw(runtime, target);
    }
}
