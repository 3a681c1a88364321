/*
 * Turns UI rectangles, images, clips and text into immediate raylib calls, converting engine
 * colours and rectangles on the way. Drawing and clipping methods call raylib first, then hand the
 * same converted values to the recorder if one is set; measuring is not recorded. A clip covers
 * only what is drawn between BeginClip and EndClip.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>The UI draw pass's painter on the GPU, with the window's default font.</summary>
public sealed unsafe class RaylibUiCanvas : IUiCanvas
{
    /// <summary>While set, every call is noted here too.</summary>
    internal DrawRecorder? recorder;

    public void FillRect(WindowRect rect, Color colour)
    {
        Raylib.DrawRectangleRec(ToRaylib(rect), colour.ToRaylib());
        recorder?.Rect(ToRaylib(rect), colour.ToRaylib());
    }

    public void DrawImage(PixelImage image, WindowRect source, WindowRect dest, Color tint)
    {
        Raylib.DrawTexturePro(RaylibTextures.Get(image), ToRaylib(source), ToRaylib(dest), Vector2.Zero, 0f, tint.ToRaylib());
        recorder?.Texture(image, ToRaylib(source), ToRaylib(dest), Vector2.Zero, 0f, tint.ToRaylib());
    }

    public void BeginClip(int x, int y, int width, int height)
    {
        Raylib.BeginScissorMode(x, y, width, height);
        recorder?.Scissor(x, y, width, height);
    }

    /// <summary>
    /// Raylib's scissor regions do not nest: this switches clipping off altogether instead of
    /// bringing back an earlier rectangle.
    /// </summary>
    public void EndClip()
    {
        Raylib.EndScissorMode();
        recorder?.EndScissor();
    }

    /// <summary>
    /// Raylib receives a bare pointer without the span's length, so the bytes must end in a zero;
    /// the same holds for DrawText.
    /// </summary>
    public Vector2 MeasureText(ReadOnlySpan<byte> utf8, float size, float spacing)
    {
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(Raylib.GetFontDefault(), (sbyte*)p, size, spacing);
    }

    public void DrawText(ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Color colour)
    {
        fixed (byte* p = utf8) Raylib.DrawTextEx(Raylib.GetFontDefault(), (sbyte*)p, at, size, spacing, colour.ToRaylib());
        recorder?.Text(utf8, at, size, spacing, colour.ToRaylib());
    }

    static Rectangle ToRaylib(WindowRect r) => new(r.x, r.y, r.width, r.height);
}
