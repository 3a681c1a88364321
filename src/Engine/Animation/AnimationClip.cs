namespace Engine;

/// <summary>
/// A flip-book of sprites, shared by every animator that plays it: its frames, how long each shows, whether it
/// loops, and timed events (a sword's hit-box switched on for the swing, a footstep sound).
/// </summary>
public sealed class AnimationClip
{
    public const float DefaultFrameRate = 12f;

    public readonly string name;
    public readonly Sprite[] frames;
    public bool loop;
    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public readonly float length;
    /// <summary>Seconds from the start to the end of each frame.</summary>
    readonly float[] frameEnds;
    readonly List<ClipEvent> events = new();

    /// <summary>Every frame shows for 1 / frameRate seconds.</summary>
    public AnimationClip(string name, Sprite[] frames, float frameRate = DefaultFrameRate, bool loop = true)
        : this(name, frames, null, frameRate, loop) { }

    /// <summary>Each frame shows for its own number of seconds.</summary>
    public AnimationClip(string name, Sprite[] frames, float[] frameDurations, bool loop = true)
        : this(name, frames, frameDurations, DefaultFrameRate, loop) { }

    AnimationClip(string name, Sprite[] frames, float[]? durations, float frameRate, bool loop)
    {
        this.name = name ?? "";
        this.frames = frames ?? Array.Empty<Sprite>();
        this.loop = loop;
        if (!(frameRate > 0f))
        {
            Log.Line($"clip {this.name}: frame rate {frameRate} is not a rate, using {DefaultFrameRate}");
            frameRate = DefaultFrameRate;
        }
        if (durations != null && durations.Length != this.frames.Length)
            Log.Line($"clip {this.name}: {durations.Length} durations for {this.frames.Length} frames, the rest use {frameRate} per second");
        frameEnds = new float[this.frames.Length];
        float end = 0f;
        for (int i = 0; i < frameEnds.Length; i++)
        {
            float d = durations != null && i < durations.Length ? durations[i] : 1f / frameRate;
            if (!(d > 0f))
            {
                Log.Line($"clip {this.name}: frame {i} lasts {d} s, using {1f / frameRate:0.###} s");
                d = 1f / frameRate;
            }
            end += d;
            frameEnds[i] = end;
        }
        length = end;
    }

    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Switches the child of that name on or off when the clip passes the time.</summary>
    public AnimationClip SwitchChild(float time, string childName, bool active)
    {
        if (string.IsNullOrEmpty(childName)) { Log.Line($"clip {name}: child switch without a child name, ignored"); return this; }
        return Add(new ClipEvent(time, childName, active, null));
    }

    /// <summary>Calls the action with the animated object when the clip passes the time.</summary>
    public AnimationClip AddEvent(float time, Action<SceneObject> action)
    {
        if (action == null) { Log.Line($"clip {name}: event without an action, ignored"); return this; }
        return Add(new ClipEvent(time, null, false, action));
    }

    AnimationClip Add(ClipEvent e)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].time > e.time) i--;
        events.Insert(i, e);
        return this;
    }

    /// <summary>The frame showing at a time from the clip's start; looping clips wrap, others hold the last frame.</summary>
    public int FrameIndexAt(float time)
    {
        int n = frames.Length;
        if (n == 0) return -1;
        if (loop && length > 0f) time %= length;
        for (int i = 0; i < n; i++)
            if (time < frameEnds[i]) return i;
        return n - 1;
    }

    public Sprite? FrameAt(float time)
    {
        int i = FrameIndexAt(time);
        return i < 0 ? null : frames[i];
    }
}
