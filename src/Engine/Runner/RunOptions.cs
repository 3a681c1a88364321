using System.Globalization;

namespace Engine;

/// <summary>The command line of the game.</summary>
public sealed class RunOptions
{
    public bool Headless;
    public float FrameRate = 144f;
    public int? Seed;
    public string? DataDir;
    public string? WorkDir;
    public string? Scene;
    public int? Frames;
    public string? Script;
    public string? Screenshot;
    public bool Bench;
    public string? BenchFilter;
    public bool ListTemplates;

    public const string Usage =
        "options: --headless  --frame-rate N  --seed N  --data-dir DIR  --work-dir DIR  --scene NAME  --frames N\n" +
        "         --script FILE|-  --screenshot FILE  --bench [NAME]  --list-templates";

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> for anything it does not know.</summary>
    public static RunOptions Parse(string[] args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Length ? args[++i] : throw new UsageException($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frame-rate": o.FrameRate = PositiveFloat(a, Next()); break;
                case "--seed": o.Seed = Int(a, Next()); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--work-dir": o.WorkDir = Next(); break;
                case "--scene": o.Scene = Next(); break;
                case "--frames": o.Frames = Count(a, Next()); break;
                case "--script": o.Script = FileName(a, Next()); break;
                case "--screenshot": o.Screenshot = FileName(a, Next()); break;
                case "--bench":
                    o.Bench = true;
                    o.Headless = true;
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.BenchFilter = args[++i];
                    break;
                case "--list-templates":
                    o.ListTemplates = true;
                    o.Headless = true;
                    break;
                default: throw new UsageException($"unknown option {a}");
            }
        }
        return o;
    }

    static int Int(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new UsageException($"{option}: '{v}' is not a whole number");

    static int Count(string option, string v) =>
        Int(option, v) is var n and >= 0 ? n : throw new UsageException($"{option}: '{v}' is negative");

    static float PositiveFloat(string option, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) && f > 0 ? f : throw new UsageException($"{option}: '{v}' is not a positive number");

    static string FileName(string option, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new UsageException($"{option} needs a file name") : v;
}

public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
