namespace Engine;

/// <summary>Drives a runtime frame by frame: the window with a real clock, or nothing at a fixed fast clock.</summary>
public abstract class Host : IDisposable
{
    public Runtime Runtime { get; protected set; }

    /// <summary>Called after the host has read its own input and before the frame runs (scripted input goes here).</summary>
    public Action<InputState> BeforeFrame;

    /// <summary>Runs one frame and, in a window, draws it.</summary>
    public abstract void RunFrame();

    /// <summary>True once the window was closed or the game asked to quit.</summary>
    public virtual bool ShouldStop => Application.QuitRequested;

    public abstract bool CanScreenshot { get; }

    /// <summary>Draws the current state again and saves it as PNG; false when there is no window.</summary>
    public abstract bool Screenshot(string path);

    public virtual void Dispose() => Runtime?.Dispose();
}
