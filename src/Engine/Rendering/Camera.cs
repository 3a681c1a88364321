using System.Numerics;

namespace Engine;

/// <summary>
/// Looks at the world from its object's position. The first live camera is the main one, the one the world is
/// drawn through. Rotation of the camera object is not used.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the height of the view in world units.</summary>
    public float orthographicSize = 7f;
    public Color backgroundColor = new(20, 16, 28);
    /// <summary>Rounds the zoom so each 16-pixel-per-unit art pixel is a whole number of screen pixels; the view height then only approximates the orthographic size.</summary>
    public bool pixelPerfect;

    public const float ArtPixelsPerUnit = 16f;

    [NonSerialized] RenderRegistry? registry;

    /// <summary>The first live camera of the running game, or null.</summary>
    public static Camera? main => Runtime.CurrentOrNull?.GetService<RenderRegistry>()?.mainCamera;

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Of(owner.runtime);
        registry.AddCamera(this);
    }

    protected internal override void OnDisable() => registry?.RemoveCamera(this);

    public WorldView ViewFor(Vector2 windowSize) =>
        new(transform.position2D, orthographicSize, windowSize, pixelPerfect ? ArtPixelsPerUnit : 0f);

    public Vector2 WorldToScreen(Vector2 world, Vector2 windowSize) => ViewFor(windowSize).ToScreen(world);

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 windowSize) => ViewFor(windowSize).ToWorld(screen);

    /// <summary>The part of the world shown in a window of the size.</summary>
    public WorldRect ViewBounds(Vector2 windowSize) => ViewFor(windowSize).bounds;
}
