using System.Text;

namespace Engine;

/// <summary>Text as zero-terminated UTF-8 for the native font calls, encoded again only when the text changes.</summary>
internal sealed class Utf8Text
{
    string source = "";
    byte[] bytes = { 0 };

    public byte[] For(string text)
    {
        text ??= "";
        if (string.Equals(text, source, StringComparison.Ordinal)) return bytes;
        source = text;
        bytes = Encode(text);
        return bytes;
    }

    public static byte[] Encode(string text)
    {
        text ??= "";
        var result = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, result, 0);
        return result;
    }
}
