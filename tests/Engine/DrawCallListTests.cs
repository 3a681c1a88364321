/*
 * Checks that a list of draw calls survives the trip through its bytes, that damaged bytes are
 * refused with a reason, and that a line of frame figures parses back to itself. Sample builds the
 * one list that the round trip compares and the damage cases spoil. Those cases patch fixed byte
 * offsets, so they depend on the layout ToBytes writes and on the order in which Sample adds its
 * calls.
 */
using System.Numerics;
using Engine;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Hearthmoor.Tests.Engine;

public class DrawCallListTests
{
    static DrawCallList Sample()
    {
        var list = new DrawCallList { windowWidth = 320, windowHeight = 180 };
        list.textures.Add(new DrawCallList.Pixels(2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }));
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Clear, colour = new RColor(12, 10, 16, 255) });
        // The negative source width has to come back with its sign, and the index refers to the
        // one texture added above.
        list.Add(new DrawCallList.Call
        {
            kind = DrawCallList.Kind.Texture, index = 0, source = new RRect(0, 0, -2, 1), dest = new RRect(10, 20, 32, 16),
            origin = new Vector2(16, 8), rotation = 90, colour = new RColor(255, 255, 255, 128),
        });
        // Each corner differs in place and colour, so a lost or swapped one fails the comparison;
        // i = 2 gives (2, -2) with red 2.
        for (int i = 0; i < 6; i++) list.corners.Add((new Vector2(i, -i), new RColor(i, 0, 0, 255)));
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Quad, index = 0 });
        list.Add(new DrawCallList.Call
        {
            kind = DrawCallList.Kind.Text, index = list.AddText("Gold 12\0junk"u8), origin = new Vector2(4, 4), size = 20, spacing = 2,
            colour = new RColor(250, 210, 90, 255),
        });
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Scissor, dest = new RRect(0, 0, 100, 50) });
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.EndScissor });
        list.Add(new DrawCallList.Call { kind = DrawCallList.Kind.Flush });
        return list;
    }

    [Fact]
    public void A_list_comes_back_from_its_bytes_call_for_call_with_texts_cut_at_their_terminating_zero()
    {
        var back = DrawCallList.FromBytes(Sample().ToBytes(), out string problem);

        Assert.NotNull(back);
        Assert.Equal("", problem);
        Assert.Equal((320, 180), (back.windowWidth, back.windowHeight));
        // A fresh Sample can serve as the expected list because it builds the same values on each
        // call.
        Assert.Equal(Sample().calls, back.calls);
        Assert.Equal(Sample().corners, back.corners);
        Assert.Equal("Gold 12"u8.ToArray(), Assert.Single(back.texts));
        var texture = Assert.Single(back.textures);
        Assert.Equal((2, 1), (texture.width, texture.height));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, texture.rgba);
    }

    /// <summary>
    /// Each case spoils one thing. Offset 8 holds a window side, 16 the texture count and 20 a side
    /// of the first texture; index 7 is out of range because the list has a single texture.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damaged() => new()
    {
        { "empty", _ => Array.Empty<byte>() },
        { "another file", b => { var c = (byte[])b.Clone(); c[0] ^= 0xff; return c; } },
        { "cut inside the pixels", b => b[..30] },
        { "cut inside the last call", b => b[..^3] },
        { "bytes after the last call", b => b.Concat(new byte[] { 0 }).ToArray() },
        { "a window side of zero", b => Patch(b, 8, 0) },
        { "a texture side of zero", b => Patch(b, 20, 0) },
        { "a texture count past any frame", b => Patch(b, 16, int.MaxValue) },
        { "a call on a texture that is not there", b => Patch(b, TextureCallIndexAt(b), 7) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_foreign_file_is_refused_with_a_reason_instead_of_read(string what, Func<byte[], byte[]> damage)
    {
        var list = DrawCallList.FromBytes(damage(Sample().ToBytes()), out string problem);

        Assert.True(list == null, what);
        Assert.NotEqual("", problem);
    }

    [Fact]
    public void A_round_of_figures_reads_back_from_its_line_and_a_line_that_is_not_one_reads_as_nothing()
    {
        // These fractions are exact in binary, so only the text form could lose digits. The
        // refused lines have too few figures, too many, or something that is no number.
        var round = new FrameClock.Round(412, 2.25, 1019.5, 281.125, 4868.0625);

        Assert.Equal(round, FrameClock.Round.Parse(round.ToString()));
        foreach (var line in new[] { "", "412 2.25 1019.5", "412 2.25 1019.5 281 x", "Build succeeded.", "1 2 3 4 5 6" })
            Assert.Null(FrameClock.Round.Parse(line));
    }

    /// <summary>
    /// Overwrites four bytes from the given offset, in a copy, so the input stays as it was.
    /// </summary>
    static byte[] Patch(byte[] bytes, int at, int value)
    {
        var copy = (byte[])bytes.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    /// <summary>Where the index of the second call (the one drawing texture 0) sits: after its kind byte.</summary>
    static int TextureCallIndexAt(byte[] bytes)
    {
        // The size of one call in bytes, 61. The calls come last, so seven of them start 427 bytes
        // before the end, and the wanted index sits 61 + 1 bytes further on.
        const int callSize = 1 + 4 + 16 + 16 + 8 + 12 + 4;
        int callsStart = bytes.Length - Sample().calls.Count * callSize;
        return callsStart + callSize + 1;
    }
}
