using Engine;

namespace Hearthmoor.Tests;

/// <summary>A runtime for one test, with its own data folder and the game's actions; seeded, when a seed is given, before its scene is built.</summary>
public sealed class TestWorld : IDisposable
{
    public readonly Runtime rt;
    public readonly string dataDir;
    /// <summary>Every frame is drawn, as in the window, onto a canvas that only counts the calls.</summary>
    public readonly HeadlessDrawing drawing = new();

    public TestWorld(Action? build = null, string? dataDir = null, int? seed = null)
    {
        this.dataDir = dataDir ?? ScratchFolders.New("test");
        rt = new Runtime(null, this.dataDir);
        rt.RethrowErrors = true;
        GameActions.Install(rt);
        if (seed is { } s) rt.random.Seed(s);
        if (build != null)
        {
            rt.scenes.Register("Test", build);
            rt.LoadFirstScene("Test");
        }
    }

    public void Frames(int n, float dt = 1f / 144)
    {
        for (int i = 0; i < n; i++)
        {
            rt.Frame(dt);
            drawing.Draw(rt);
        }
    }

    /// <summary>Runs frames until the seconds of frame time have passed.</summary>
    public void Seconds(float s, float dt = 1f / 144) => Frames((int)Math.Ceiling(s / dt - 1e-6), dt);

    public void Dispose()
    {
        rt.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
