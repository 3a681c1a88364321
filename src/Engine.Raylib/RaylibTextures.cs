using Raylib_cs;

namespace Engine;

/// <summary>Uploads pixel images to the GPU on first use and keeps them for the rest of the run.</summary>
public static class RaylibTextures
{
    static readonly List<Texture2D> uploaded = new();

    public static Texture2D Get(PixelImage image)
    {
        if (image.GpuHandle is Texture2D t) return t;
        t = TextureUpload.Upload(image.Rgba, image.Width, image.Height);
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
