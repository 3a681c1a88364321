namespace Engine;

/// <summary>Switches full screen on a press of the full-screen action; the window takes it after the frame.</summary>
sealed class FullScreenKey : IFrameService
{
    readonly Runtime runtime;

    public FullScreenKey(Runtime runtime) => this.runtime = runtime;

    public void BeforeFrame()
    {
        if (runtime.actions.Pressed(ActionNames.FullScreen)) runtime.screen.fullScreen = !runtime.screen.fullScreen;
    }

    public void AfterFrame() { }
}
