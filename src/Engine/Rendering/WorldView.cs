using System.Numerics;

namespace Engine;

/// <summary>
/// How one camera maps the world onto a window of a given size. The world origin always lands on a whole screen
/// pixel, so a moving camera shifts everything by whole pixels and pixel art does not shimmer.
/// </summary>
public readonly struct WorldView
{
    /// <summary>Screen pixels per world unit.</summary>
    public readonly float pixelsPerUnit;
    public readonly Vector2 screenSize;
    /// <summary>Screen position of the world origin, in whole pixels.</summary>
    readonly float originX, originY;

    /// <param name="artPixelsPerUnit">When above zero, the zoom is rounded so each art pixel covers a whole number of screen pixels.</param>
    public WorldView(Vector2 centre, float orthographicSize, Vector2 screenSize, float artPixelsPerUnit = 0f)
    {
        this.screenSize = Vector2.Max(screenSize, Vector2.One);
        float ppu = this.screenSize.Y / (2f * Math.Max(orthographicSize, 0.01f));
        if (artPixelsPerUnit > 0f) ppu = Math.Max(1f, MathF.Round(ppu / artPixelsPerUnit)) * artPixelsPerUnit;
        pixelsPerUnit = ppu;
        originX = MathF.Round(this.screenSize.X * 0.5f - centre.X * ppu);
        originY = MathF.Round(this.screenSize.Y * 0.5f + centre.Y * ppu);
    }

    public float ToScreenX(float worldX) => originX + worldX * pixelsPerUnit;
    public float ToScreenY(float worldY) => originY - worldY * pixelsPerUnit;
    public Vector2 ToScreen(Vector2 world) => new(ToScreenX(world.X), ToScreenY(world.Y));
    public Vector2 ToWorld(Vector2 screen) => new((screen.X - originX) / pixelsPerUnit, (originY - screen.Y) / pixelsPerUnit);

    /// <summary>The part of the world the window shows.</summary>
    public WorldRect bounds => new(ToWorld(new Vector2(0, screenSize.Y)), ToWorld(new Vector2(screenSize.X, 0)));
}
