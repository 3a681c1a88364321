/*
 * Encodes a 2 x 2 image and takes the bytes apart by hand, without the encoder's help: signature,
 * then the chunk list, then the inflated pixel rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class PngEncoderTests
{
    [Fact]
    public void An_image_is_written_as_checked_chunks_whose_pixels_unpack_to_the_rows_behind_filter_bytes()
    {
        var image = new PixelImage("two", 2, 2);
        image.SetPixel(0, 0, new Color(255, 0, 0));
        image.SetPixel(1, 1, new Color(0, 0, 255, 128));

        var png = PngEncoder.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4e, 0x47, 0x0d, 0x0a, 0x1a, 0x0a }, png[..8]);
        var chunks = new List<(string type, byte[] data)>();
        // A chunk is length, type, data and check value; the length counts the data alone, so the
        // step is 12 more.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((System.Text.Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
            at += 12 + length;
        }
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.type));
        // Width 2, height 2, 8 bits a channel, colour type 6 for RGBA.
        Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 0, 2, 8, 6, 0, 0, 0 }, chunks[0].data);
        // the end chunk has no data, so its check value is always the same
        Assert.Equal(new byte[] { 0xae, 0x42, 0x60, 0x82 }, png[^4..]);

        using var unpacked = new MemoryStream();
        using (var z = new ZLibStream(new MemoryStream(chunks[1].data), CompressionMode.Decompress)) z.CopyTo(unpacked);
        // Nine bytes a row: filter byte 0, then two RGBA pixels; unset ones are zeros.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 255, 128 }, unpacked.ToArray());
    }
}
