/*
 * Executes script lines one after another against the running game. Run parses the text and hands
 * each line to Execute, whose commands either act on the runtime directly or advance time through
 * the Run... loops, which end in Frame. Scripted keys and the stick are only stored by their
 * commands; the host's BeforeFrame event then calls ApplyScriptedInput to feed them to the input.
 * The inFrame flag separates a failing command from a crash of the game. Replay sends a recorded
 * command down the same path with frames and recording turned off.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// Runs a script against a host: each command that advances time runs whole frames. Failed expectations are
/// reported on standard error and make the run fail; a script that cannot run stops at once.
/// </summary>
public sealed class ScriptRunner
{
    readonly Host host;
    readonly Reflect reflect;
    readonly string playerTag;
    /// <summary>
    /// Keys the script holds down, each with the unscaled time at which it is released.
    /// </summary>
    readonly List<(Key key, double until)> heldKeys = new();
    /// <summary>
    /// Null while the script holds no stick; stickUntil has a meaning only when this is set.
    /// </summary>
    Vector2? stick;
    double stickUntil;
    int lineNumber;
    /// <summary>
    /// The first is true from the start of a frame until it returns normally; the second is true
    /// only during Replay.
    /// </summary>
    bool inFrame, replaying;
    /// <summary>The commands that change the game between frames; a replay runs them again, the frames it runs itself.</summary>
    static readonly HashSet<string> Recorded = new(StringComparer.Ordinal) { "click", "load", "goto", "teleport", "spawn", "call", "set", "pref" };
    public int FailedExpectations { get; private set; }

    /// <summary>The script line whose frames were running when the game threw; null when no frame was running.</summary>
    public int? CrashLine => inFrame ? lineNumber : null;
    public TextWriter Errors = Console.Error;
    /// <summary>Where echo and other script output go.</summary>
    public TextWriter Output = Console.Out;

    /// <summary>
    /// Asks the host each time, so no reference to the runtime is kept here.
    /// </summary>
    Runtime rt => host.Runtime;

    public ScriptRunner(Host host, GameDefinition game)
    {
        this.host = host;
        reflect = new Reflect(game.ScriptAssemblies);
        playerTag = game.PlayerTag;
        host.BeforeFrame += ApplyScriptedInput;
    }

    /// <summary>Runs the lines in order until the end or a stop signal. A command that fails is a script error at its line.</summary>
    public void Run(IEnumerable<string> lines)
    {
        // The whole script is parsed before its first command runs, so an unclosed quote on the
        // last line stops it before anything has happened.
        foreach (var line in ScriptLine.ParseAll(lines))
        {
            if (host.StopSignal != 0) return;
            // Set before the command runs, so that CrashLine can name the line if one of its
            // frames throws.
            lineNumber = line.Number;
            RunLine(line);
        }
    }

    void RunLine(ScriptLine line)
    {
        // Exceptions from a command's own work become script errors. A ScriptException already
        // carries its line, and anything thrown while inFrame is set is the game's crash, so both
        // pass through unchanged.
        try { Execute(line); }
        catch (Exception e) when (e is not ScriptException && !inFrame)
        {
            throw new ScriptException(line.Number, $"{line.Words[0]} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Does what a recorded command did to the game, without the frames it then ran (a replay runs those itself).
    /// A command that fails is a script error, as in the run that recorded it.
    /// </summary>
    public void Replay(string[] words)
    {
        // While this is set, the frame loops end at once and Execute records nothing, so a
        // replayed command is not recorded again. The finally matters because a failed command
        // would otherwise leave both switched off.
        replaying = true;
        try { RunLine(new ScriptLine(0, words)); }
        finally { replaying = false; }
    }

    /// <summary>One frame; an exception thrown by the game inside it is a crash, not a script error.</summary>
    void Frame()
    {
        inFrame = true;
        host.RunFrame();
        // Deliberately outside a finally: when RunFrame throws, the flag must stay true, since
        // RunLine's filter and CrashLine read it afterwards.
        inFrame = false;
    }

    void ApplyScriptedInput(InputState input)
    {
        double now = rt.time.unscaledTime;
        // Runs backwards because RemoveAt shifts the later entries down.
        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            bool down = now < heldKeys[i].until - 1e-9;
            // The small margin absorbs rounding in the summed frame times. A key whose time is up
            // is passed on once as not down before its entry goes, so the input learns of the
            // release.
            input.SetScriptedKey(heldKeys[i].key, down);
            if (!down) heldKeys.RemoveAt(i);
        }
        // a stick the script never held is left alone: a replay puts its own there
        if (stick == null) return;
        // On expiry the null is still handed to the input once, on the next line; from the
        // following frame on, the check above returns early.
        if (now >= stickUntil - 1e-9) stick = null;
        input.ScriptedStick = stick;
    }

    /// <summary>Runs frames until one physics step has been taken.</summary>
    void RunPhysicsStep()
    {
        // The loop compares with the count at the start because a frame need not contain a physics
        // step.
        long step = rt.physicsStepCount;
        while (rt.physicsStepCount == step && !host.ShouldStop && !replaying) Frame();
    }

    void RunFrames(int n)
    {
        for (int i = 0; i < n && !host.ShouldStop && !replaying; i++) Frame();
    }

    /// <summary>Runs frames until the given seconds of unscaled frame time have passed.</summary>
    void RunSeconds(double seconds)
    {
        // The margin keeps rounding from adding a frame: at 144 frames a second, "wait 1" should
        // take 144 frames even if their sum falls just short of 1. Zero seconds runs no frame.
        double end = rt.time.unscaledTime + seconds;
        while (rt.time.unscaledTime < end - 1e-6 && !host.ShouldStop && !replaying) Frame();
    }

    void Execute(ScriptLine l)
    {
        var w = l.Words;
        int n = l.Number;
        // Arguments are checked only when a command asks for them. Once Arg(1) has returned, w[1]
        // is known to exist, and the code below relies on that when it indexes w directly.
        string Arg(int i) => i < w.Length ? w[i] : throw new ScriptException(n, $"{w[0]} needs more words");
        float F(int i) => float.TryParse(Arg(i), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : throw new ScriptException(n, $"'{w[i]}' is not a finite number");
        int I(int i) => int.TryParse(Arg(i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ScriptException(n, $"'{w[i]}' is not a whole number");
        float Seconds(int i) => F(i) is var s and >= 0 ? s : throw new ScriptException(n, $"'{w[i]}' seconds is negative");
        int Count(int i) => I(i) is var c and >= 0 ? c : throw new ScriptException(n, $"'{w[i]}' frames is negative");
        // Recorded before it is carried out, so a command that then fails is in the recording too.
        // A runtime without a recorder skips this.
        if (!replaying && Recorded.Contains(w[0])) rt.recorder?.Command(w);

        switch (w[0])
        {
            case "frames": RunFrames(Count(1)); break;
            case "wait": RunSeconds(Seconds(1)); break;
            case "key":
                {
                    if (!Input.TryParse(Arg(1), out var key)) throw new ScriptException(n, $"no key named {w[1]}");
                    float s = Seconds(2);
                    // A new hold replaces an earlier one of the same key; otherwise the older
                    // entry could release the key too soon.
                    heldKeys.RemoveAll(h => h.key == key);
                    heldKeys.Add((key, rt.time.unscaledTime + s));
                    // as the keyboard's queue does: the press counts even if it ends before the frame reads it
                    rt.input.QueuePress(key);
                    // The extra frame after the hold lets ApplyScriptedInput see that the time is
                    // up and release the key. For "key KEY 0" it is the only frame that runs.
                    RunSeconds(s);
                    RunFrames(1);
                    break;
                }
            case "type":
                // as the keyboard's character queue does: the text reaches the frame that follows
                if (Arg(1).Length > InputState.MaxTyped) throw new ScriptException(n, $"type takes at most {InputState.MaxTyped} characters a line");
                // The length was checked first, so text that is too long is refused whole and no
                // part of it is queued.
                foreach (var c in w[1]) rt.input.QueueChar(c);
                RunFrames(1);
                break;
            case "stick":
                {
                    // Each axis is limited on its own: "stick 2 -0.5 1" holds (1, -0.5) for one
                    // second.
                    var v = new Vector2(Math.Clamp(F(1), -1, 1), Math.Clamp(F(2), -1, 1));
                    float s = Seconds(3);
                    stick = v;
                    stickUntil = rt.time.unscaledTime + s;
                    RunSeconds(s);
                    // RunSeconds stops as soon as the time is up, with no further frame in which
                    // ApplyScriptedInput would let go, so the stick is cleared here and in the
                    // input.
                    stick = null;
                    rt.input.ScriptedStick = null;
                    break;
                }
            case "click":
                {
                    var button = rt.FindAllOfType<Button>().FirstOrDefault(b => b.sceneObject.name == Arg(1) && b.IsInteractable)
                                 ?? throw new ScriptException(n, $"no active, interactable button named {w[1]}");
                    // Focus moves to the button before it is pressed. No frame runs here, so a
                    // script that needs one must ask for it with a later command.
                    button.TakeMenuFocus();
                    button.Press();
                    break;
                }
            case "load":
                // An unknown scene is refused before loading starts. The single frame after Load
                // is skipped in a replay.
                if (rt.scenes.IndexOf(Arg(1)) < 0) throw new ScriptException(n, $"no scene named {w[1]}");
                rt.scenes.Load(w[1]);
                RunFrames(1);
                break;
            case "goto":
                {
                    var player = Player(n);
                    var target = FindWhat(Arg(1)) ?? throw new ScriptException(n, $"no active object with tag, name or component {w[1]}");
                    // Takes over the target's whole position, Z included, whereas teleport keeps
                    // the player's own Z.
                    player.transform.position = target.transform.position;
                    RunPhysicsStep();
                    break;
                }
            case "spawn":
                {
                    if (!rt.templates.Has(Arg(1))) throw new ScriptException(n, $"no template named {w[1]}");
                    // The words include the command and the template: 2 means at the player, 4
                    // means X and Y are given. 3 would be an X without a Y, and more than 4 has
                    // words left over.
                    if (w.Length is 3 or > 4) throw new ScriptException(n, "spawn takes a template name and, if not at the player's feet, X and Y");
                    // The player is looked up only when no position is given, so a spawn at X and
                    // Y also works without one.
                    var at = w.Length > 3 ? new Vector3(F(2), F(3), 0) : Player(n).transform.position;
                    var template = rt.templates.Get(w[1]) ?? throw new ScriptException(n, $"the template {w[1]} could not be built");
                    SceneObject.Instantiate(template, at);
                    RunPhysicsStep();
                    break;
                }
            case "teleport":
                {
                    // Both numbers are parsed before the player is touched, so a bad one moves
                    // nothing.
                    var to = new Vector2(F(1), F(2));
                    var player = Player(n);
                    player.transform.position = new Vector3(to, player.transform.position.Z);
                    break;
                }
            case "call":
                {
                    var t = reflect.TypeNamed(Arg(1), n);
                    var target = Reflect.Target(rt, t, Arg(2), n);
                    // Words from the fourth on are the method's arguments; its return value is
                    // dropped.
                    Reflect.Call(t, target, w[2], w.Skip(3).ToArray(), n);
                    break;
                }
            case "set":
                {
                    var t = reflect.TypeNamed(Arg(1), n);
                    var target = Reflect.Target(rt, t, Arg(2), n);
                    Reflect.Set(t, target, w[2], Arg(3), n);
                    break;
                }
            case "pref": Pref(w, n); break;
            case "expect": Expect(w, n); break;
            case "reset":
                if (Arg(1) != "played") throw new ScriptException(n, "reset takes 'played'");
                rt.audio.ResetPlayed();
                break;
            case "dump": StateDump.Write(rt, Arg(1)); break;
            case "screenshot":
                // Without a window this prints a note and the script goes on; it does not count as
                // a failure.
                if (!host.Screenshot(Arg(1))) Output.WriteLine($"screenshot {w[1]}: no window, nothing saved");
                break;
            case "echo": Output.WriteLine(string.Join(' ', w.Skip(1))); break;
            case "window":
                // A size that WindowSize.Check turns down is a script error and the window keeps
                // its size. Otherwise one frame runs after the resize.
                host.Resize(WindowSize.Check(I(1), I(2)) ?? throw new ScriptException(n, $"window {w[1]} {w[2]} is not a window size"));
                RunFrames(1);
                break;
            default: throw new ScriptException(n, $"unknown command {w[0]}");
        }
    }

    SceneObject Player(int line) =>
        rt.FindByTag(playerTag) ?? throw new ScriptException(line, $"no active object tagged {playerTag}");

    /// <summary>
    /// The first match wins in the order tag, object name, component type, so a tag hides an object
    /// of the same name.
    /// </summary>
    SceneObject? FindWhat(string what) =>
        rt.FindByTag(what) ?? rt.FindByName(what) ?? rt.ActiveComponentsNamed(what).FirstOrDefault()?.sceneObject;

    void Pref(string[] w, int n)
    {
        string Arg(int i) => i < w.Length ? w[i] : throw new ScriptException(n, "pref needs more words");
        var p = rt.prefs;
        switch (Arg(1))
        {
            // Values go through the same Parse as "set", before the store is touched: "pref int
            // lives abc" is a script error and changes nothing.
            case "int": p.SetInt(Arg(2), (int)Reflect.Parse(Arg(3), typeof(int), n)); break;
            case "float": p.SetFloat(Arg(2), (float)Reflect.Parse(Arg(3), typeof(float), n)); break;
            case "string": p.SetString(Arg(2), Arg(3)); break;
            case "delete": p.DeleteKey(Arg(2)); break;
            case "delete-all": p.DeleteAll(); break;
            case "save": p.Save(); break;
            default: throw new ScriptException(n, $"unknown pref command {w[1]}");
        }
    }

    void Expect(string[] w, int n)
    {
        string Arg(int i) => i < w.Length ? w[i] : throw new ScriptException(n, "expect needs more words");
        // An unknown operator is a mistake in the script and stops it, unlike a comparison that
        // turns out false.
        string Op(int i) => Compare.IsOperator(Arg(i)) ? w[i] : throw new ScriptException(n, $"'{w[i]}' is not a comparison");
        switch (Arg(1))
        {
            case "pref":
                {
                    var d = rt.prefs.Describe(Arg(2));
                    if (Arg(3) == "absent") { Check(d == null, n, d == null ? "absent" : Compare.Show(d.Value.value)); break; }
                    string op = Op(3);
                    // Comparing a missing preference counts as a failed expectation, not as a
                    // script error, so the script carries on.
                    if (d == null) { Check(false, n, "absent"); break; }
                    Check(Compare.Holds(d.Value.value, op, Arg(4), n), n, Compare.Show(d.Value.value));
                    break;
                }
            case "field":
                {
                    var t = reflect.TypeNamed(Arg(2), n);
                    var target = Reflect.Target(rt, t, Arg(3), n);
                    // Target looked only at the first step of the path; Get follows the rest, so a
                    // value nested inside a component can be tested.
                    var seen = Reflect.Get(t, target, w[3], n);
                    Check(Compare.Holds(seen, Op(4), Arg(5), n), n, Compare.Show(seen));
                    break;
                }
            case "scene":
                Check(rt.scenes.ActiveScene.name == Arg(2), n, rt.scenes.ActiveScene.name);
                break;
            case "count":
                {
                    int count = rt.ActiveComponentsNamed(Arg(2)).Count();
                    Check(Compare.Numbers(count, Op(3), (int)Reflect.Parse(Arg(4), typeof(int), n), 0), n, count.ToString(CultureInfo.InvariantCulture));
                    break;
                }
            case "played":
                {
                    int count = rt.audio.PlayedCount(Arg(2));
                    Check(Compare.Numbers(count, Op(3), (int)Reflect.Parse(Arg(4), typeof(int), n), 0), n, count.ToString(CultureInfo.InvariantCulture));
                    break;
                }
            case "log":
                {
                    string op = Op(2);
                    int want = (int)Reflect.Parse(Arg(3), typeof(int), n);
                    // The text is all the remaining words joined by single spaces, so it needs no
                    // quotes unless it holds a run of several spaces.
                    int count = Log.Count(string.Join(' ', w.Skip(4)));
                    Check(Compare.Numbers(count, op, want, 0), n, count.ToString(CultureInfo.InvariantCulture));
                    break;
                }
            default: throw new ScriptException(n, $"unknown expectation {w[1]}");
        }
    }

    /// <summary>
    /// A false result is counted and reported with the value seen, but nothing is thrown, so one
    /// run can show several failures.
    /// </summary>
    void Check(bool ok, int line, string seen)
    {
        if (ok) return;
        FailedExpectations++;
        Errors.WriteLine($"expect failed at line {line}: saw {seen}");
    }
}
