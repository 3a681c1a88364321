using Raylib_cs;

namespace Engine;

/// <summary>Uploads pixel images to the GPU on first use and keeps them for the rest of the run.</summary>
public static class RaylibTextures
{
    static readonly List<Texture2D> uploaded = new();

    public static unsafe Texture2D Get(PixelImage image)
    {
        if (image.GpuHandle is Texture2D t) return t;
        fixed (byte* p = image.Rgba)
        {
            var img = new Raylib_cs.Image
            {
                Data = p,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Point);
        image.GpuHandle = t;
        uploaded.Add(t);
        return t;
    }

    public static void UnloadAll()
    {
        foreach (var t in uploaded) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }

    public static Raylib_cs.Color ToRaylib(this Color c) => new(c.r, c.g, c.b, c.a);
}
