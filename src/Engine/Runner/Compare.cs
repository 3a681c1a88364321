/*
 * Decides whether a value seen in the running game satisfies a script's expectation, and formats
 * values as text. The runtime type of the seen value picks the rule in Holds, and the expected
 * text is then parsed to suit that type. Numbers go through Numbers, which knows ordering; truth
 * values, enums and vectors go through Eq, which takes only equality and throws a ScriptException
 * carrying the script line for other operators. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>The comparisons of script expectations: == != &lt; &lt;= &gt; &gt;=, floats within 1e-4.</summary>
internal static class Compare
{
    public const double Tolerance = 1e-4;

    public static bool IsOperator(string op) => op is "==" or "!=" or "<" or "<=" or ">" or ">=";

    public static bool Holds(object? seen, string op, string expected, int line)
    {
        switch (seen)
        {
            case null:
                // An ordering operator on null is simply false, not a script error.
                return op switch { "==" => expected == "null", "!=" => expected != "null", _ => false };
            case string s:
                if (op is not ("==" or "!=")) throw new ScriptException(line, $"texts compare with == or != only");
                // With != the right side is false, so the result flips: equal texts give true ==
                // false, which fails.
                return (s == expected) == (op == "==");
            case bool b:
                if (!bool.TryParse(expected, out bool truth)) throw new ScriptException(line, $"'{expected}' is not true or false");
                return Eq(b == truth, op, line);
            case Enum e:
                return Eq(string.Equals(e.ToString(), expected, StringComparison.OrdinalIgnoreCase), op, line);
            case Vector2 or Vector3:
                {
                    var v = seen is Vector2 v2 ? new Vector3(v2, 0) : (Vector3)seen;
                    // Two-part text gets a zero z to match the widened Vector2: "3,4" is parsed as
                    // "3,4,0".
                    var want = (Vector3)Reflect.Parse(expected.Split(',').Length == 2 ? expected + ",0" : expected, typeof(Vector3), line);
                    return Eq(Vector3.Distance(v, want) <= Tolerance, op, line);
                }
            case float or double:
                return Numbers(Convert.ToDouble(seen, CultureInfo.InvariantCulture), op, Num(expected, line), Tolerance);
            case int or long or short or byte:
                // Whole numbers compare exactly, yet the expected text may have a fraction: 3 <
                // 3.5 holds.
                return Numbers(Convert.ToDouble(seen, CultureInfo.InvariantCulture), op, Num(expected, line), 0);
            default:
                throw new ScriptException(line, $"cannot compare a {seen.GetType().Name}");
        }
    }

    static bool Eq(bool equal, string op, int line) => op switch
    {
        "==" => equal,
        "!=" => !equal,
        _ => throw new ScriptException(line, $"{op} does not apply here"),
    };

    static double Num(string text, int line) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : throw new ScriptException(line, $"'{text}' is not a number");

    /// <summary>
    /// Strict operators must clear the tolerance: with 1e-4, 0.99995 counts as == 1 and not as &lt;
    /// 1. NaN fails all six, != included.
    /// </summary>
    public static bool Numbers(double a, string op, double b, double tol) => op switch
    {
        "==" => Math.Abs(a - b) <= tol,
        "!=" => Math.Abs(a - b) > tol,
        "<" => a < b - tol,
        "<=" => a <= b + tol,
        ">" => a > b + tol,
        ">=" => a >= b - tol,
        _ => false,
    };

    /// <summary>
    /// Vector2 and Vector3 are IFormattable too, so their cases must stay above that one to give
    /// plain "x,y" text.
    /// </summary>
    public static string Show(object? v) => v switch
    {
        null => "null",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        Vector2 v2 => $"{v2.X.ToString(CultureInfo.InvariantCulture)},{v2.Y.ToString(CultureInfo.InvariantCulture)}",
        Vector3 v3 => $"{v3.X.ToString(CultureInfo.InvariantCulture)},{v3.Y.ToString(CultureInfo.InvariantCulture)},{v3.Z.ToString(CultureInfo.InvariantCulture)}",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };
}
