using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Notes the Raylib calls the canvases and the host issue while it is attached, with the pixels of each image the
/// first time a call uses it, into a list a bare program can replay.
/// </summary>
public sealed class DrawRecorder
{
    public readonly DrawCallList list = new();
    readonly Dictionary<PixelImage, int> textureOf = new();

    public DrawRecorder(int windowWidth, int windowHeight)
    {
        list.windowWidth = windowWidth;
        list.windowHeight = windowHeight;
    }

    public void Clear(Raylib_cs.Color colour) => list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Clear, colour = colour });

    public void Texture(PixelImage image, Raylib_cs.Rectangle source, Raylib_cs.Rectangle dest, Vector2 origin, float rotation, Raylib_cs.Color tint)
    {
        if (!textureOf.TryGetValue(image, out int index))
        {
            index = list.textures.Count;
            list.textures.Add(new DrawCallList.Pixels(image.Width, image.Height, image.Rgba.ToArray()));
            textureOf[image] = index;
        }
        list.Add(new DrawCallList.Call
        {
            kind = DrawCallList.Kind.Texture, index = index, source = source, dest = dest, origin = origin,
            rotation = rotation, colour = tint,
        });
    }

    public void Rect(Raylib_cs.Rectangle dest, Raylib_cs.Color colour) =>
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Rect, dest = dest, colour = colour });

    /// <summary>Two triangles, corners in the order the GPU got them.</summary>
    public void Quad(ReadOnlySpan<(Vector2 at, Raylib_cs.Color colour)> corners)
    {
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Quad, index = list.corners.Count });
        foreach (var corner in corners) list.corners.Add(corner);
    }

    public void Text(ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Raylib_cs.Color colour) =>
        list.Add(new DrawCallList.Call
        {
            kind = DrawCallList.Kind.Text, index = list.AddText(utf8), origin = at, size = size, spacing = spacing, colour = colour,
        });

    public void Scissor(int x, int y, int width, int height) =>
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Scissor, dest = new Raylib_cs.Rectangle(x, y, width, height) });

    public void EndScissor() => list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.EndScissor });

    public void Flush() => list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Flush });
}
