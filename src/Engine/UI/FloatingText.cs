using System.Numerics;

namespace Engine;

/// <summary>
/// Damage numbers and pick-up notes: short texts that rise about one world unit from where they appear and fade
/// out over a second. They age in game time, so a paused game freezes them, and they go when a new scene loads.
/// The state lives here and moves on before each frame; the UI draw pass only draws it, through Camera.main.
/// At most <see cref="Capacity"/> are shown at once: a new one beyond that replaces the oldest.
/// </summary>
public sealed class FloatingText : IFrameService
{
    public const float Lifetime = 1f;
    public const float Rise = 1f;
    public const int Capacity = 64;
    /// <summary>Text height in window pixels of a 720-pixel-high window, at scale 1.</summary>
    public const float FontSize = 20f;

    internal struct Entry
    {
        public string text;
        public byte[] utf8;
        public Vector3 start;
        public Color color;
        public float scale, age;
        public Scene scene;

        public Vector3 Position
        {
            get
            {
                float t = Math.Clamp(age / Lifetime, 0f, 1f);
                return start + new Vector3(0f, Rise * (1f - (1f - t) * (1f - t)), 0f);
            }
        }

        /// <summary>Fully visible for the first half of its life, then fading to nothing.</summary>
        public float Alpha => Math.Clamp(2f - 2f * age / Lifetime, 0f, 1f);
    }

    readonly Runtime runtime;
    readonly Entry[] entries = new Entry[Capacity];
    int count;

    FloatingText(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Makes the popup service of the running game ready; calling it again changes nothing.</summary>
    public static FloatingText? Prepare()
    {
        var rt = Runtime.CurrentOrNull;
        if (rt == null) return null;
        var found = rt.GetService<FloatingText>();
        if (found != null) return found;
        found = new FloatingText(rt);
        rt.AddService(found);
        return found;
    }

    /// <summary>Shows a popup at a world position; white unless coloured; scale multiplies the text size.</summary>
    public static void Show(string text, Vector3 worldPosition, Color? color = null, float scale = 1f)
    {
        var service = Prepare();
        if (service == null || string.IsNullOrEmpty(text)) return;
        if (!float.IsFinite(worldPosition.X) || !float.IsFinite(worldPosition.Y))
        {
            Log.Line($"floating text '{text}' has no place to show, skipped");
            return;
        }
        service.Add(new Entry
        {
            text = text,
            utf8 = Utf8Text.Encode(text),
            start = worldPosition,
            color = color ?? Color.White,
            scale = scale > 0 && float.IsFinite(scale) ? scale : 1f,
            scene = service.runtime.scenes.ActiveScene,
        });
    }

    /// <summary>The popups showing now, oldest first (a fresh list, for state dumps and checks).</summary>
    public static IReadOnlyList<FloatingTextPopup> Active
    {
        get
        {
            var service = Runtime.CurrentOrNull?.GetService<FloatingText>();
            var list = new List<FloatingTextPopup>();
            if (service == null) return list;
            for (int i = 0; i < service.count; i++)
            {
                ref var e = ref service.entries[i];
                list.Add(new FloatingTextPopup(e.text, e.Position, e.color, e.Alpha));
            }
            return list;
        }
    }

    internal int Count => count;

    internal ref Entry this[int i] => ref entries[i];

    void Add(in Entry e)
    {
        if (count == Capacity)
        {
            Array.Copy(entries, 1, entries, 0, Capacity - 1);
            count--;
        }
        entries[count++] = e;
    }

    public void BeforeFrame()
    {
        var scene = runtime.scenes.ActiveScene;
        float dt = runtime.time.deltaTime;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            entries[i].age += dt;
            if (entries[i].age < Lifetime && entries[i].scene == scene) entries[kept++] = entries[i];
        }
        Array.Clear(entries, kept, count - kept);
        count = kept;
    }

    public void AfterFrame() { }
}
