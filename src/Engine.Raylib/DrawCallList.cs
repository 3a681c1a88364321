/*
 * Keeps one recorded frame as an ordered list of calls plus side tables of textures, texts and
 * quad corners, which the calls point into by index. DrawRecorder fills it while the host draws;
 * ToBytes and FromBytes turn it into bytes and back, and must agree field by field, since the
 * format names no fields. MeasureReplay uploads the textures and has FrameClock time Replay, which
 * needs an open window.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The Raylib calls of one drawn frame, with the pixels of the textures they use, kept to be replayed by a bare
/// program that draws nothing else. Written and read as a compact binary file; a file that is not one is refused.
/// Knows only Raylib, so the bare program compiles it too.
/// </summary>
public sealed class DrawCallList
{
    /// <summary>
    /// Stored in the file as one byte, so reordering the members changes what written lists mean.
    /// Flush must stay last: Refers takes it as the upper bound and refuses byte 8 and above.
    /// </summary>
    public enum Kind : byte { Clear, Texture, Rect, Quad, Text, Scissor, EndScissor, Flush }

    /// <summary>One call; which fields count depends on its kind.</summary>
    public struct Call
    {
        public Kind kind;
        /// <summary>The texture's, the text's or the quad's first corner's index.</summary>
        public int index;
        /// <summary>
        /// Scissor keeps its rectangle in dest, and Text its position in origin; only Texture uses
        /// source.
        /// </summary>
        public Raylib_cs.Rectangle source, dest;
        public Vector2 origin;
        public float rotation, size, spacing;
        public Raylib_cs.Color colour;
    }

    /// <summary>
    /// Four bytes per pixel: rgba must be width * height * 4 long, since ToBytes writes no length
    /// for it and FromBytes works it out from the sides.
    /// </summary>
    public readonly record struct Pixels(int width, int height, byte[] rgba);

    const uint Magic = 0x43444d48; // "HMDC"
    /// <summary>
    /// With sides capped at 8192, width * height * 4 is at most 268,435,456, which fits an int.
    /// MaxCount also caps a text's length in bytes.
    /// </summary>
    const int Version = 1, MaxSide = 8192, MaxCount = 1 << 22;

    public readonly List<Pixels> textures = new();
    public readonly List<byte[]> texts = new();
    /// <summary>Quad corners, three per triangle, six per quad, as the GPU gets them.</summary>
    public readonly List<(Vector2 at, Raylib_cs.Color colour)> corners = new();
    public readonly List<Call> calls = new();
    public int windowWidth, windowHeight;

    public void Add(in Call call) => calls.Add(call);

    public int AddText(ReadOnlySpan<byte> zeroTerminated)
    {
        // Keeps the bytes before the first zero, or the whole span if there is none: "ab", zero,
        // "c" is stored as two bytes. ToArray copies, so the caller may reuse its buffer.
        int end = zeroTerminated.IndexOf((byte)0);
        texts.Add(zeroTerminated[..(end < 0 ? zeroTerminated.Length : end)].ToArray());
        return texts.Count - 1;
    }

    /// <summary>Issues the calls, with the textures as loaded in the order of <see cref="textures"/>.</summary>
    unsafe void Replay(Texture2D[] loaded, byte[][] zeroTerminatedTexts)
    {
        var font = Raylib.GetFontDefault();
        // The span reads the structs in place instead of copying them, so calls must not grow or
        // shrink during the loop.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var c = ref span[i];
            switch (c.kind)
            {
                case Kind.Clear: Raylib.ClearBackground(c.colour); break;
                case Kind.Texture: Raylib.DrawTexturePro(loaded[c.index], c.source, c.dest, c.origin, c.rotation, c.colour); break;
                case Kind.Rect: Raylib.DrawRectangleRec(c.dest, c.colour); break;
                case Kind.Quad:
                    Rlgl.Begin(DrawMode.Triangles);
                    // Six corners in a row make two triangles: index 6 draws corners 6 to 11, each
                    // with its own colour.
                    for (int k = c.index; k < c.index + 6; k++)
                    {
                        var (at, colour) = corners[k];
                        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
                        Rlgl.Vertex2f(at.X, at.Y);
                    }
                    Rlgl.End();
                    break;
                case Kind.Text:
                    // DrawTextEx reads up to a zero byte, and the pin keeps the array in place
                    // meanwhile. An empty text still has its one zero byte, so p is not null.
                    fixed (byte* p = zeroTerminatedTexts[c.index])
                        Raylib.DrawTextEx(font, (sbyte*)p, c.origin, c.size, c.spacing, c.colour);
                    break;
                case Kind.Scissor: Raylib.BeginScissorMode((int)c.dest.X, (int)c.dest.Y, (int)c.dest.Width, (int)c.dest.Height); break;
                case Kind.EndScissor: Raylib.EndScissorMode(); break;
                // Sends the batch at the point where the recorded frame did, after a draw pass.
                case Kind.Flush: Rlgl.DrawRenderBatchActive(); break;
            }
        }
    }

    /// <summary>
    /// Replays the calls frame after frame in the open window, with no logic, for the warm-up and then for at least
    /// the given seconds, with its own copies of the textures.
    /// </summary>
    public FrameClock.Round MeasureReplay(double warmSeconds, double seconds)
    {
        // Filled in the order of textures, so a call's index fits both, and before measuring
        // starts, so uploads are not timed.
        var loaded = new Texture2D[textures.Count];
        for (int i = 0; i < loaded.Length; i++) loaded[i] = TextureUpload.Upload(textures[i].rgba, textures[i].width, textures[i].height);
        var zeroTerminated = new byte[texts.Count][];
        for (int i = 0; i < texts.Count; i++)
        {
            // One byte longer than the text; a new array is zeroed, so the last byte ends the
            // string.
            zeroTerminated[i] = new byte[texts[i].Length + 1];
            texts[i].CopyTo(zeroTerminated[i], 0);
        }
        try
        {
            // BeginDrawing counts as drawing and EndDrawing as presenting, the same split as
            // RaylibHost's Draw and Present.
            return FrameClock.Measure(() => { }, () => { Raylib.BeginDrawing(); Replay(loaded, zeroTerminated); }, Raylib.EndDrawing,
                                      warmSeconds, seconds);
        }
        finally
        {
            foreach (var t in loaded) Raylib.UnloadTexture(t);
        }
    }

    public byte[] ToBytes()
    {
        using var memory = new MemoryStream();
        using (var w = new BinaryWriter(memory))
        {
            w.Write(Magic); w.Write(Version); w.Write(windowWidth); w.Write(windowHeight);
            w.Write(textures.Count);
            foreach (var t in textures) { w.Write(t.width); w.Write(t.height); w.Write(t.rgba); }
            w.Write(texts.Count);
            foreach (var t in texts) { w.Write(t.Length); w.Write(t); }
            w.Write(corners.Count);
            foreach (var (at, colour) in corners) { Write(w, at); Write(w, colour); }
            w.Write(calls.Count);
            foreach (var c in calls)
            {
                w.Write((byte)c.kind); w.Write(c.index);
                Write(w, c.source); Write(w, c.dest); Write(w, c.origin);
                w.Write(c.rotation); w.Write(c.size); w.Write(c.spacing); Write(w, c.colour);
            }
        }
        return memory.ToArray();
    }

    /// <summary>The list the bytes hold, or null with the reason when they are not a whole, sound list.</summary>
    public static DrawCallList? FromBytes(byte[] bytes, out string problem)
    {
        problem = "";
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, writable: false));
            if (r.ReadUInt32() != Magic || r.ReadInt32() != Version) { problem = "not a draw call list of this version"; return null; }
            var list = new DrawCallList { windowWidth = Side(r.ReadInt32()), windowHeight = Side(r.ReadInt32()) };
            for (int n = Count(r.ReadInt32()), i = 0; i < n; i++)
            {
                int w = Side(r.ReadInt32()), h = Side(r.ReadInt32());
                list.textures.Add(new Pixels(w, h, Exactly(r, w * h * 4)));
            }
            for (int n = Count(r.ReadInt32()), i = 0; i < n; i++) list.texts.Add(Exactly(r, Count(r.ReadInt32())));
            for (int n = Count(r.ReadInt32()), i = 0; i < n; i++) list.corners.Add((ReadVector(r), ReadColour(r)));
            // Calls are read last because Refers checks their indices against the tables, which
            // must be full by then.
            for (int n = Count(r.ReadInt32()), i = 0; i < n; i++)
            {
                var c = new Call
                {
                    kind = (Kind)r.ReadByte(), index = r.ReadInt32(), source = ReadRect(r), dest = ReadRect(r),
                    origin = ReadVector(r), rotation = r.ReadSingle(), size = r.ReadSingle(), spacing = r.ReadSingle(),
                    colour = ReadColour(r),
                };
                if (!list.Refers(c)) throw new InvalidDataException($"call {i} refers to nothing");
                list.calls.Add(c);
            }
            if (r.BaseStream.Position != bytes.Length) throw new InvalidDataException("bytes after the last call");
            return list;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// With 12 corners, a quad at index 6 passes (6 + 6 &lt;= 12) and one at 7 does not.
    /// </summary>
    bool Refers(in Call c) => c.kind switch
    {
        Kind.Texture => c.index >= 0 && c.index < textures.Count,
        Kind.Text => c.index >= 0 && c.index < texts.Count,
        Kind.Quad => c.index >= 0 && c.index + 6 <= corners.Count,
        _ => c.kind <= Kind.Flush,
    };

    static int Side(int v) => v is > 0 and <= MaxSide ? v : throw new InvalidDataException($"size {v}");
    /// <summary>
    /// Zero is allowed here, unlike for a side: a frame may use no textures or hold an empty text.
    /// </summary>
    static int Count(int v) => v is >= 0 and <= MaxCount ? v : throw new InvalidDataException($"count {v}");

    static byte[] Exactly(BinaryReader r, int n)
    {
        // ReadBytes gives a shorter array at the end of the data instead of throwing, so the
        // length is checked here.
        var b = r.ReadBytes(n);
        return b.Length == n ? b : throw new EndOfStreamException("the file ends inside a record");
    }

    static void Write(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    static void Write(BinaryWriter w, Raylib_cs.Rectangle v) { w.Write(v.X); w.Write(v.Y); w.Write(v.Width); w.Write(v.Height); }
    static void Write(BinaryWriter w, Raylib_cs.Color c) { w.Write(c.R); w.Write(c.G); w.Write(c.B); w.Write(c.A); }
    /// <summary>
    /// Arguments are evaluated left to right, so the components are read in the order Write puts
    /// them.
    /// </summary>
    static Vector2 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
    static Raylib_cs.Rectangle ReadRect(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
    static Raylib_cs.Color ReadColour(BinaryReader r) => new(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
}
