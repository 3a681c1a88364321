namespace Hearthmoor;

/// <summary>Keeps one of the save/load screen for the run.</summary>
public sealed class SaveCanvasDontDestroy : KeptOnce
{
    protected override ref bool Exists => ref GameState.Current.canvasSaveExists;
}
