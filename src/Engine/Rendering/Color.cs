/*
 * Holds a colour as four bytes and builds new ones from hex text, floats or other colours. Float
 * channels run from 0 to 1 and are clamped on the way in, while blending and tinting work on the
 * bytes and drop fractions.
 */
namespace Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte r, byte g, byte b, byte a = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(255, 0, 0);

    /// <summary>Parses "rrggbb" or "rrggbbaa", with or without a leading '#'.</summary>
    public static Color Parse(string hex)
    {
        // "#ff800040" gives 255, 128, 0, 64; six digits leave alpha at 255. Digits that are not
        // hex also throw a FormatException.
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"colour '{hex}'");
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Color(P(0), P(2), P(4), h.Length == 8 ? P(6) : (byte)255);
    }

    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public Color WithAlpha(float alpha) => this with { a = ToByte(alpha) };

    /// <summary>Component-wise product, as a tint applied to a sprite.</summary>
    public Color Multiply(Color o) =>
        new((byte)(r * o.r / 255), (byte)(g * o.g / 255), (byte)(b * o.b / 255), (byte)(a * o.a / 255));

    /// <summary>
    /// Clamps t, so the result stays between x and y; 0 to 255 at 0.5 gives 127, as the cast
    /// truncates.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(x.r + (y.r - x.r) * t), (byte)(x.g + (y.g - x.g) * t),
                   (byte)(x.b + (y.b - x.b) * t), (byte)(x.a + (y.a - x.a) * t));
    }

    /// <summary>
    /// Clamping before the cast keeps 1.5 at 255 instead of wrapping round.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
