/*
 * Turns the command-line arguments into a RunOptions object with plain public fields. Parse walks
 * the array once from left to right, and small helpers check each value and throw UsageException
 * with the option's name in the message. Once all arguments are read, it rejects combinations that
 * contradict each other. Nullable fields stay null when their option was not given, which is how a
 * caller can tell "not given" from a value such as 0. When an option is repeated, the last value
 * wins.
 */
using System.Globalization;

namespace Engine;

/// <summary>The command line of the game.</summary>
public sealed class RunOptions
{
    public bool Headless;
    /// <summary>
    /// Frames per second; Parse lets only finite values above zero replace the default.
    /// </summary>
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
    public string? Replay;
    public string? Dump;
    public bool ShowHelp;
    /// <summary>The window's size in pixels; headless, the size the UI lays itself out for.</summary>
    public System.Numerics.Vector2? Window;

    /// <summary>
    /// The short list of options, kept apart from Help, which explains them. Both are written by
    /// hand, so a new case in Parse needs an entry in each.
    /// </summary>
    public const string Usage =
        "options: --headless  --frame-rate N  --seed N  --data-dir DIR  --work-dir DIR  --scene NAME  --frames N\n" +
        "         --script FILE|-  --replay FILE  --dump FILE  --screenshot FILE  --window WxH  --bench [NAME]  --list-templates  --help";

    public const string Help =
        "options:\n" +
        "  --headless          no window, no sound: fixed frame time, as fast as the CPU allows\n" +
        "  --frame-rate N      the frame rate of --headless (144)\n" +
        "  --seed N            the run's seed; every random number comes from it\n" +
        "  --data-dir DIR      the data folder (profile, saves, replays)\n" +
        "  --work-dir DIR      stands in for the working directory of the scene-state files\n" +
        "  --scene NAME        the first scene\n" +
        "  --frames N          stop after N frames\n" +
        "  --script FILE|-     run a script, then stop\n" +
        "  --replay FILE       play a recorded run back to the same state (every run is recorded into the data\n" +
        "                      folder's replays/, the latest ten kept); takes no --script, --seed or --scene\n" +
        "  --dump FILE         write the state as JSON when the run ends\n" +
        "  --screenshot FILE   save the last frame as PNG (windowed)\n" +
        "  --window WxH        the window's size (headless: the size the UI lays itself out for)\n" +
        "  --list-templates    print the names spawn takes, one a line\n" +
        "  --bench [NAME]      run the benchmarks\n" +
        "script commands, one a line:\n" +
        "  frames N | wait S | key KEY S | type TEXT | stick X Y S | click NAME | load SCENE | goto WHAT | teleport X Y\n" +
        "  spawn TEMPLATE [X Y] | window W H | call TYPE METHOD [ARG...] | set TYPE FIELD VALUE\n" +
        "  pref int|float|string KEY VALUE | pref delete KEY | pref delete-all | pref save\n" +
        "  expect pref|field|scene|count|played|log ... | reset played | dump FILE | screenshot FILE | echo TEXT\n" +
        "exit: 0 ok, 1 an expectation failed, 2 usage or script error, 3 crash, 4 profile not saved, 128+N signal N";

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> for anything it does not know.</summary>
    public static RunOptions Parse(string[] args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index forward, so the value is consumed and not read again as
            // an option. In "--seed 7 --headless" the loop goes on at "--headless". It takes the
            // next argument whatever it looks like, which is how "-" can be given to --script.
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
                case "--window": o.Window = Size(a, Next()); break;
                case "--replay": o.Replay = FileName(a, Next()); break;
                case "--dump": o.Dump = FileName(a, Next()); break;
                case "--bench":
                    o.Bench = true;
                    // Benchmarks imply headless, so --headless need not be given as well.
                    o.Headless = true;
                    // The name is optional, so the next argument is taken only if it does not
                    // start with "--": "--bench physics" sets the filter, while "--bench --seed 5"
                    // leaves it null and reads --seed as an option.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) o.BenchFilter = args[++i];
                    break;
                // Parsing goes on after --help, so an unknown option later in the line still
                // throws.
                case "--help": o.ShowHelp = true; break;
                case "--list-templates":
                    o.ListTemplates = true;
                    o.Headless = true;
                    break;
                default: throw new UsageException($"unknown option {a}");
            }
        }
        // a replay starts where its run started, from its own seed
        if (o.Replay != null && (o.Script != null || o.Seed != null || o.Scene != null))
            throw new UsageException("--replay plays a recorded run from its own seed and first scene; it takes no --script, --seed or --scene");
        // The replay check above waits for the end of the loop so that order does not matter:
        // "--seed 5 --replay f" and "--replay f --seed 5" are both refused.
        return o;
    }

    /// <summary>
    /// The invariant culture makes the same command line parse alike on every machine. Values
    /// outside the range of int fail just like text that is no number.
    /// </summary>
    static int Int(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : throw new UsageException($"{option}: '{v}' is not a whole number");

    /// <summary>
    /// Zero is allowed. Int runs first, so "abc" is reported as not a whole number and "-1" as
    /// negative.
    /// </summary>
    static int Count(string option, string v) =>
        Int(option, v) is var n and >= 0 ? n : throw new UsageException($"{option}: '{v}' is negative");

    /// <summary>
    /// The finite test is needed besides f &gt; 0, because infinity is greater than zero and "1e99"
    /// parses to infinity as a float. Zero, negative values and NaN fail as well.
    /// </summary>
    static float PositiveFloat(string option, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) && f > 0 ? f : throw new UsageException($"{option}: '{v}' is not a positive number");

    static System.Numerics.Vector2 Size(string option, string v)
    {
        var parts = v.Split('x', 'X');
        // "1280x720" splits into exactly two numbers. "1280" gives one part, "1x2x3" three, and
        // "1280x" an empty second part, so all of them fall through to the error, as does a size
        // for which WindowSize.Check returns null.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h) && WindowSize.Check(w, h) is { } size)
            return size;
        throw new UsageException($"{option}: '{v}' is not a window size such as 1280x720");
    }

    /// <summary>
    /// Refuses an empty or blank name at once; whether the file exists is not looked at here.
    /// </summary>
    static string FileName(string option, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new UsageException($"{option} needs a file name") : v;
}

/// <summary>
/// Tells a mistake on the command line apart from other failures, so a caller can catch it by type.
/// </summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
