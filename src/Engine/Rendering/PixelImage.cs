namespace Engine;

/// <summary>An RGBA image held in memory; the window host uploads it to the GPU on first use.</summary>
public sealed class PixelImage
{
    public readonly string Name;
    public readonly int Width;
    public readonly int Height;
    /// <summary>Row-major, top row first, four bytes per pixel (r, g, b, a).</summary>
    public readonly byte[] Rgba;

    /// <summary>Set by the window host: its handle for the uploaded texture.</summary>
    [NonSerialized] public object? GpuHandle;

    public PixelImage(string name, int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"image {name}: size {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4) throw new ArgumentException($"image {name}: wrong pixel count");
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        int i = (y * Width + x) * 4;
        Rgba[i] = c.r; Rgba[i + 1] = c.g; Rgba[i + 2] = c.b; Rgba[i + 3] = c.a;
    }
}
