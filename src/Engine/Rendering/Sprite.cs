using System.Numerics;

namespace Engine;

/// <summary>A rectangle of a pixel image drawn in the world or the UI. Shared by reference, never copied.</summary>
public sealed class Sprite
{
    public readonly string name;
    public readonly PixelImage image;
    public readonly int x, y, width, height;
    /// <summary>Pivot inside the rectangle, (0,0) bottom-left to (1,1) top-right.</summary>
    public readonly Vector2 pivot;
    public readonly float pixelsPerUnit;

    public Sprite(string name, PixelImage image, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit = 16f)
    {
        this.name = name;
        this.image = image;
        this.x = x; this.y = y; this.width = width; this.height = height;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite covering a whole image.</summary>
    public Sprite(PixelImage image, Vector2 pivot, float pixelsPerUnit = 16f)
        : this(image.Name, image, 0, 0, image.Width, image.Height, pivot, pixelsPerUnit) { }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public override string ToString() => name;
}
