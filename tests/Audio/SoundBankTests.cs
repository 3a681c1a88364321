/*
 * Checks the game's sounds by loading each by name in a fresh test world, then measuring its raw
 * samples for level, length and clean edges. Music has a further test for its loop seam, and a
 * synthetic score shows how Score wraps a note past its end.
 */
using Engine;

namespace Hearthmoor.Tests.Audio;

public class SoundBankTests
{
    static readonly string[] Effects =
    {
        "sword sound", "playerHit2", "Impact", "Enemy death", "coin sound", "chain sound", "bomb", "Potion",
        "Shield heal", "lvl up", "shoot", "shieldguard",
    };
    static readonly string[] Music = { "MenuMusic", "DungeonMusic" };

    /// <summary>The clip a fresh run of the game loads by the name.</summary>
    static AudioClip? Load(string name)
    {
        // The world comes first so that registration and loading happen in its runtime; it is
        // disposed on return, and the tests read only the clip.
        using var w = new TestWorld();
        SoundBank.RegisterAll();
        return Resources.LoadAudio(name);
    }

    public static TheoryData<string> AllNames => new(Effects.Concat(Music));
    public static TheoryData<string> MusicNames => new(Music);

    [Theory, MemberData(nameof(AllNames))]
    public void Every_sound_is_finite_audible_and_below_full_scale(string name)
    {
        var clip = Load(name);

        Assert.NotNull(clip);
        Assert.Equal(44100, clip.sampleRate);
        Assert.NotEmpty(clip.samples);
        float peak = 0;
        foreach (var s in clip.samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a NaN or infinite sample");
            peak = Math.Max(peak, Math.Abs(s));
        }
        // The lower bound catches a nearly silent clip, the upper one samples beyond full scale.
        Assert.InRange(peak, 0.5f, 1f);
        if (Effects.Contains(name))
        {
            Assert.InRange(clip.Length, 0.05f, 1.2f);
            // A clip that starts or stops away from zero clicks every time it plays.
            Assert.InRange(clip.samples[0], -0.01f, 0.01f);
            Assert.InRange(clip.samples[^1], -0.01f, 0.01f);
        }
    }

    [Theory, MemberData(nameof(MusicNames))]
    public void Music_loops_join_without_a_jump_and_start_quietly(string name)
    {
        var s = Load(name)!.samples;

        Assert.InRange(s.Length / 44100f, 20f, 40f);
        // Looping plays the first sample right after the last, so their difference is the jump at
        // the seam.
        Assert.InRange(Math.Abs(s[^1] - s[0]), 0f, 0.05f);
        Assert.InRange(s[0], -0.02f, 0.02f);
    }

    [Fact]
    public void A_note_held_over_the_end_of_a_score_rings_on_at_its_start()
    {
        // A plain sine with no fade, so the level stays steady across the wrap.
        Instrument sine = (length, freq) =>
            Enumerable.Range(0, length).Select(i => MathF.Sin(2 * MathF.PI * freq * i / Synth.Rate)).ToArray();
        var score = new Score(120, 4); // two seconds
        // At 120 beats a minute a beat lasts 0.5 s: beat 3 starts at 1.5 s and two beats end at
        // 2.5 s, which wraps to 0.5 s.
        score.Note(sine, 3, 2, 220, 1f);  // from 1.5 s for 1 s: its second half belongs at the top

        var s = score.Finish();

        // The window lies just inside the wrapped 0 to 0.5 s; the next lies inside the silent 0.5
        // to 1.5 s.
        Assert.True(Rms(s, 0.05, 0.45) > 0.3, "the wrapped half of the note is missing");
        Assert.True(Rms(s, 0.6, 1.4) < 1e-4, "something sounds where the loop should be silent");
        Assert.InRange(Math.Abs(s[^1] - s[0]), 0f, 0.05f);
    }

    /// <summary>
    /// Root mean square over a span in seconds; the span must cover at least one sample, since
    /// Average throws on none.
    /// </summary>
    static double Rms(float[] s, double from, double to)
    {
        int a = (int)(from * Synth.Rate), b = (int)(to * Synth.Rate);
        return Math.Sqrt(s.Skip(a).Take(b - a).Average(x => (double)x * x));
    }

    [Theory]
    [InlineData("potion")]
    [InlineData("Sword sound")]
    [InlineData("menumusic")]
    [InlineData("lvl up ")]
    public void Names_are_exact_so_a_near_miss_loads_nothing(string name) => Assert.Null(Load(name));
}
