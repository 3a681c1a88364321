using Engine;
using System.Globalization;

namespace Hearthmoor;

/// <summary>
/// A music loop being written: notes placed by beat, from patterns such as "A4:1.5 D5:0.5 F#3+A3+D4:3 -:1"
/// (note or chord, then its length in beats; "-" is a rest, "|" marks a bar and is skipped).
/// </summary>
public sealed class Score
{
    readonly float[] loop;
    readonly double samplesPerBeat;
    readonly List<(Instrument voice, int length, float freq, float gain, int start)> queued = new();
    public readonly int beats;

    public Score(double bpm, int beats)
    {
        this.beats = beats;
        samplesPerBeat = Synth.Rate * 60.0 / bpm;
        loop = new float[(int)Math.Round(beats * samplesPerBeat)];
    }

    int Samples(double beatsFromStart) => (int)Math.Round(beatsFromStart * samplesPerBeat);

    /// <summary>Queues a note at <paramref name="beat"/>, <paramref name="offset"/> samples late.</summary>
    public void Note(Instrument voice, double beat, double lengthBeats, float freq, float gain, int offset = 0)
    {
        int n = loop.Length, start = ((Samples(beat) + offset) % n + n) % n;
        queued.Add((voice, Math.Max(1, Samples(lengthBeats)), freq, gain, start));
    }

    /// <summary>Plays a pattern from <paramref name="beat"/>; gives the beat it ends on, to chain the next.</summary>
    /// <param name="strumSeconds">Delay between a chord's notes, low to high, as a hand strums.</param>
    public double Play(Instrument voice, double beat, string pattern, float gain, double strumSeconds = 0)
    {
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split(':');
            double length = 1;
            if (parts.Length > 1 && (!double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out length) || length <= 0))
            {
                Log.Line($"music: bad length in '{token}', one beat used");
                length = 1;
            }
            if (parts[0] != "-")
            {
                var chord = parts[0].Split('+');
                for (int k = 0; k < chord.Length; k++)
                {
                    if (Hearthmoor.Note.TryParse(chord[k], out int midi))
                        Note(voice, beat, length, Hearthmoor.Note.Hz(midi), gain, (int)(k * strumSeconds * Synth.Rate));
                    else
                        Log.Line($"music: bad note '{chord[k]}', skipped");
                }
            }
            beat += length;
        }
        return beat;
    }

    /// <summary>
    /// Repeats a drum line over the whole loop, one character per step: 'X' a full hit, 'x' a soft one,
    /// anything else a rest (spaces and '|' are only for reading).
    /// </summary>
    public void Hits(Instrument voice, string grid, double stepBeats, float freq, float gain)
    {
        var steps = grid.Replace(" ", "").Replace("|", "");
        if (steps.Length == 0 || stepBeats <= 0) return;
        int count = (int)Math.Round(beats / stepBeats);
        for (int i = 0; i < count; i++)
        {
            char c = steps[i % steps.Length];
            if (c == 'X') Note(voice, i * stepBeats, stepBeats, freq, gain);
            else if (c == 'x') Note(voice, i * stepBeats, stepBeats, freq, gain * 0.5f);
        }
    }

    /// <summary>
    /// Feedback echo that wraps round the loop. Two passes let it settle: the repeats built up at the end of
    /// the first pass feed the start of the second, exactly as they would on the second time through.
    /// </summary>
    public void Echo(double delayBeats, float feedback, float wet)
    {
        MixQueued();
        int n = loop.Length, d = Math.Clamp(Samples(delayBeats), 1, n - 1);
        var repeats = new float[n];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                int j = i >= d ? i - d : i - d + n;
                repeats[i] = loop[j] + feedback * repeats[j];
            }
        for (int i = 0; i < n; i++) loop[i] += wet * repeats[i];
    }

    /// <summary>Glues the mix with gentle saturation and sets its peak. No fades: the loop must join itself.</summary>
    public float[] Finish()
    {
        MixQueued();
        Synth.Normalise(loop, 1f);
        Synth.SoftClip(loop, 1.3f, Synth.Peak);
        return StartQuietly();
    }

    // Ringing notes and echoes wrap into the first sample, so the loop may open mid-wave and click the first
    // time it plays. Starting a few milliseconds early, where that tail crosses zero, keeps the join intact.
    float[] StartQuietly()
    {
        int n = loop.Length, best = 0, window = Math.Min(n - 1, (int)(0.02 * Synth.Rate));
        for (int back = 1; back <= window; back++)
            if (Math.Abs(loop[n - back]) < Math.Abs(loop[(n - best) % n])) best = back;
        var rotated = new float[n];
        Array.Copy(loop, n - best, rotated, 0, best);
        Array.Copy(loop, 0, rotated, best, n - best);
        return rotated;
    }

    // Tunes repeat themselves, so each distinct note is rendered once (several at a time, as instruments
    // share nothing) and mixed in wherever it recurs.
    void MixQueued()
    {
        var distinct = queued.Select(q => (q.voice, q.length, q.freq)).Distinct().ToArray();
        var notes = new float[distinct.Length][];
        Parallel.For(0, distinct.Length, k => notes[k] = distinct[k].voice(distinct[k].length, distinct[k].freq));
        var rendered = new Dictionary<(Instrument, int, float), float[]>();
        for (int k = 0; k < distinct.Length; k++) rendered[distinct[k]] = notes[k];
        foreach (var q in queued) MixAt(rendered[(q.voice, q.length, q.freq)], q.start, q.gain);
        queued.Clear();
    }

    // Whatever rings past the loop's end wraps round to its start, which makes the loop seamless: a note held
    // over the last bar line is heard again at the top, just as it would be going round a second time.
    void MixAt(float[] note, int start, float gain)
    {
        for (int i = 0, j = start; i < note.Length; j = 0)
        {
            int run = Math.Min(note.Length - i, loop.Length - j);
            for (int k = 0; k < run; k++) loop[j + k] += gain * note[i + k];
            i += run;
        }
    }
}
