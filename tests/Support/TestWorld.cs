using System.Reflection;
using Engine;

namespace Hearthmoor.Tests;

/// <summary>A runtime for one test, with its own data folder, and the process-wide game flags reset.</summary>
public sealed class TestWorld : IDisposable
{
    public readonly Runtime rt;
    public readonly string dataDir;
    /// <summary>Every frame is drawn, as in the window, onto a canvas that only counts the calls.</summary>
    public readonly HeadlessDrawing drawing = new();

    public TestWorld(Action build = null, string dataDir = null)
    {
        ResetGameStatics();
        this.dataDir = dataDir ?? Directory.CreateTempSubdirectory("hearthmoor-test").FullName;
        rt = new Runtime(null, this.dataDir);
        rt.RethrowErrors = true;
        if (build != null)
        {
            rt.scenes.Register("Test", build);
            rt.LoadFirstScene("Test");
        }
    }

    public void Frames(int n, float dt = 1f / 144)
    {
        for (int i = 0; i < n; i++)
        {
            rt.Frame(dt);
            drawing.Draw(rt);
        }
    }

    /// <summary>Runs frames until the seconds of frame time have passed.</summary>
    public void Seconds(float s, float dt = 1f / 144) => Frames((int)Math.Ceiling(s / dt - 1e-6), dt);

    static List<(FieldInfo field, object start)> startValues;

    /// <summary>
    /// The game's flags are process-wide; every test starts from a fresh process's values. Those are read once, the
    /// first time, before any test has run the game; reference-typed statics (built on first use) start empty.
    /// </summary>
    public static void ResetGameStatics()
    {
        startValues ??= ReadStartValues();
        foreach (var (field, start) in startValues) field.SetValue(null, start);
    }

    static List<(FieldInfo, object)> ReadStartValues()
    {
        var list = new List<(FieldInfo, object)>();
        foreach (var t in typeof(StartMenuMusic).Assembly.GetTypes())
        {
            if (t.IsGenericTypeDefinition || t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
            foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (f.IsInitOnly || f.IsLiteral || f.Name.Contains('<')) continue;
                bool plain = f.FieldType.IsValueType || f.FieldType == typeof(string);
                list.Add((f, plain ? f.GetValue(null) : null));
            }
        }
        return list;
    }

    public void Dispose()
    {
        rt.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
