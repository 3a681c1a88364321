using System.Numerics;

namespace Engine;

/// <summary>Drives a runtime frame by frame: the window with a real clock, or nothing at a fixed fast clock.</summary>
public abstract class Host : IDisposable
{
    /// <summary>Set by every host before its first frame (the window attaches its runtime once the sound is open).</summary>
    public Runtime Runtime { get; protected set; } = null!;

    /// <summary>Called after the host has read its own input and before the frame runs (scripted input goes here).</summary>
    public Action<InputState>? BeforeFrame;

    /// <summary>Runs one frame and, in a window, draws it.</summary>
    public abstract void RunFrame();

    /// <summary>While set, a replay stands in for the devices and the clock.</summary>
    public ReplayPlayer? Playback;
    double playbackOwed;

    /// <summary>
    /// Runs the runtime's frame on the input and the frame time the host read, which the run's recorder keeps. A
    /// replay puts its own in their place first: one of its frames, or, paced, as many as cover the real time
    /// passed, so a window shows it at the speed it was played.
    /// </summary>
    protected void RunRuntimeFrame(float frameTime, bool paced)
    {
        if (Playback == null)
        {
            Runtime.recorder?.Capture(Runtime.input, frameTime);
            Runtime.Frame(frameTime);
            return;
        }
        if (!paced)
        {
            if (Playback.Next(Runtime.input) is { } next) Runtime.Frame(next);
            return;
        }
        playbackOwed = Math.Min(playbackOwed + frameTime, Clock.MaximumDeltaTime);
        while (playbackOwed > 0 && Playback.Next(Runtime.input) is { } recorded)
        {
            Runtime.Frame(recorded);
            playbackOwed -= recorded;
        }
    }

    int stopSignal;

    /// <summary>True once the window was closed, the game asked to quit or a stop signal came.</summary>
    public virtual bool ShouldStop => Application.QuitRequested || StopSignal != 0 || Playback is { Finished: true };

    /// <summary>The number of the signal (SIGTERM 15, SIGINT 2, SIGHUP 1) that asked the run to stop; 0 when none did.</summary>
    public int StopSignal => Volatile.Read(ref stopSignal);

    /// <summary>Ends the run after the current frame; safe from any thread (a signal handler).</summary>
    public void RequestStop(int signal) => Interlocked.CompareExchange(ref stopSignal, signal, 0);

    /// <summary>Gives the window this size in pixels (headless: the size the UI lays itself out for).</summary>
    public virtual void Resize(Vector2 size) => Runtime.input.WindowSize = size;

    /// <summary>Takes what the game asked of the window (<see cref="ScreenState"/>); headless, only a size.</summary>
    public virtual void ApplyScreen()
    {
        if (Runtime.screen.pendingSize is not { } size) return;
        Resize(size);
        Runtime.screen.SizeTaken();
    }

    public abstract bool CanScreenshot { get; }

    /// <summary>Draws the current state again and saves it as PNG; false when there is no window.</summary>
    public abstract bool Screenshot(string path);

    public virtual void Dispose()
    {
        Runtime?.Dispose();
        GC.SuppressFinalize(this);
    }
}
