namespace Engine;

/// <summary>Notes a press of the full-screen action during the frame, for the window to switch after it.</summary>
sealed class FullScreenKey : IFrameService
{
    readonly Runtime runtime;
    public bool toggled;

    public FullScreenKey(Runtime runtime) => this.runtime = runtime;

    public void BeforeFrame()
    {
        if (runtime.actions.Pressed(ActionNames.FullScreen)) toggled = !toggled;
    }

    public void AfterFrame() { }
}
