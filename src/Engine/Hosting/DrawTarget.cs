namespace Engine;

/// <summary>What a draw pass paints on: the canvases of the world and the UI, and the window's size in pixels.</summary>
public readonly record struct DrawTarget(IWorldCanvas world, IUiCanvas ui, int width, int height);
