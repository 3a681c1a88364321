namespace Hearthmoor.Tests.Game;

public class NumberTextTests
{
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
}
