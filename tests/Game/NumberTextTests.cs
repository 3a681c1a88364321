/*
 * Checks NumberText's two formats against tables of cases: Real for single-precision numbers and
 * Duration for seconds shown as a clock.
 */
namespace Hearthmoor.Tests.Game;

public class NumberTextTests
{
    /// <summary>
    /// Repeated adding builds up rounding error that a literal such as 5.3f would not have.
    /// </summary>
    static float Sum(float start, float step, int times)
    {
        for (int i = 0; i < times; i++) start += step;
        return start;
    }

    public static TheoryData<float, string> Reals => new()
    {
        { Sum(5, 0.1f, 3), "5.3" },      // 5.2999997 in single precision
        { Sum(2, 0.01f, 3), "2.03" },    // 2.0299997
        { Sum(5.3f, -0.1f, 3), "5" },
        { 3f, "3" },
        { 2.5f, "2.5" },
        { 0.1f, "0.1" },
        { -1.25f, "-1.25" },
        { -0f, "0" },
        { 1234567.8f, "1234568" },       // seven significant digits at most
        { 0.000012345678f, "1.234568E-05" },
    };

    [Theory, MemberData(nameof(Reals))]
    public void A_real_shows_in_the_short_form_of_at_most_seven_digits(float value, string shown) =>
        Assert.Equal(shown, NumberText.Real(value));

    /// <summary>
    /// Fractions of a second are cut, not rounded: 65.9 gives 1:05. The hours part shows when there
    /// are hours, as in 3723. Negative and NaN give 0:00, and hours stop at 99999.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(65.9, "1:05")]
    [InlineData(3599.99, "59:59")]
    [InlineData(3723, "1:02:03")]
    [InlineData(-5, "0:00")]
    [InlineData(double.NaN, "0:00")]
    [InlineData(1e300, "99999:00:00")]
    public void A_duration_reads_as_a_clock_in_whole_seconds(double seconds, string shown) =>
        Assert.Equal(shown, NumberText.Duration(seconds));
}
