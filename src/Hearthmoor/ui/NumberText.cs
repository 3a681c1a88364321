using System.Globalization;

namespace Hearthmoor;

/// <summary>
/// Numbers as the player reads them, the same on every machine whatever its language settings: whole numbers in
/// plain decimal, reals in the short general form of at most seven significant digits. A float sum drifts in its
/// last digits (5 + 0.1 + 0.1 + 0.1 is 5.2999997 in single precision); seven digits is what a float truly holds,
/// so the drift never shows and 5.3 reads as 5.3.
/// </summary>
public static class NumberText
{
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A real rounded to the nearest whole number, halves to even.</summary>
    public static string Rounded(float value) => Whole((int)MathF.Round(value));

    // -0 (a stat taken back to nothing) reads as 0
    public static string Real(float value) => value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Seconds as a clock reads them: 4:05, or 1:02:03 past the hour; whole seconds, the rest dropped.</summary>
    public static string Duration(double seconds)
    {
        // a hand-edited file may hold anything: nothing below zero, nothing past 99999 hours
        long whole = seconds > 0 ? (long)Math.Min(seconds, 99999 * 3600.0) : 0;
        var inv = CultureInfo.InvariantCulture;
        long h = whole / 3600, m = whole / 60 % 60, s = whole % 60;
        return h > 0 ? string.Create(inv, $"{h}:{m:00}:{s:00}") : string.Create(inv, $"{m}:{s:00}");
    }
}
