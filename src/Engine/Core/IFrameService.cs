namespace Engine;

/// <summary>An engine part that needs a call at the start and the end of every frame (UI input, popups).</summary>
public interface IFrameService
{
    void BeforeFrame();
    void AfterFrame();
}
