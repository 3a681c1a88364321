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

    int stopSignal;

    /// <summary>True once the window was closed, the game asked to quit or a stop signal came.</summary>
    public virtual bool ShouldStop => Application.QuitRequested || StopSignal != 0;

    /// <summary>The number of the signal (SIGTERM 15, SIGINT 2, SIGHUP 1) that asked the run to stop; 0 when none did.</summary>
    public int StopSignal => Volatile.Read(ref stopSignal);

    /// <summary>Ends the run after the current frame; safe from any thread (a signal handler).</summary>
    public void RequestStop(int signal) => Interlocked.CompareExchange(ref stopSignal, signal, 0);

    public abstract bool CanScreenshot { get; }

    /// <summary>Draws the current state again and saves it as PNG; false when there is no window.</summary>
    public abstract bool Screenshot(string path);

    public virtual void Dispose()
    {
        Runtime?.Dispose();
        GC.SuppressFinalize(this);
    }
}
