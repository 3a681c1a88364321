using Raylib_cs;

namespace Engine;

/// <summary>Puts RGBA pixels on the GPU as a texture sampled without smoothing, as pixel art wants.</summary>
public static class TextureUpload
{
    public static unsafe Texture2D Upload(byte[] rgba, int width, int height)
    {
        Texture2D t;
        fixed (byte* p = rgba)
        {
            var img = new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(t, TextureFilter.Point);
        return t;
    }
}
