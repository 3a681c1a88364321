/*
 * Converts float samples to 16-bit integers and, for a WAV, writes them little-endian behind a
 * fixed 44-byte header in one array sized up front; Encode relies on ToPcm16 for all sample
 * conversion.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>Turns float samples into 16-bit PCM, bare or wrapped as a mono WAV file.</summary>
public static class WavEncoder
{
    const int HeaderSize = 44;

    /// <summary>Clamps to [-1, 1]; NaN or infinite samples become silence rather than full-scale noise.</summary>
    public static short[] ToPcm16(float[]? samples)
    {
        if (samples == null) return [];
        var pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            float s = samples[i];
            // Must come before the clamp, which passes NaN through.
            if (!float.IsFinite(s)) s = 0;
            // Scaling by 32767 both ways keeps the range symmetric: -1 gives -32767, so the cast
            // cannot overflow.
            pcm[i] = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var pcm = ToPcm16(samples);
        int dataBytes = pcm.Length * 2;
        var wav = new byte[HeaderSize + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size excludes its own tag and size field, 8 bytes: 100 samples give 36 + 200 =
        // 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);   // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);   // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, at two bytes per mono sample: 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], pcm[i]);
        return wav;
    }
}
