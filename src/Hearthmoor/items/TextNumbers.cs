using System.Globalization;

namespace Hearthmoor;

/// <summary>
/// Numbers as the player reads them in the item and shop texts: whole numbers in plain decimal, reals in their
/// shortest form with up to seven significant digits (3 shows as 3, 2.5 as 2.5), never with a locale's comma.
/// </summary>
public static class TextNumbers
{
    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Real(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
