namespace Hearthmoor;

/// <summary>
/// The title screen tune: a slow town dance in D major, three beats to the bar. A recorder carries the melody
/// over a lute playing bass on the beat and chords after it, a soft pad and a frame drum with tambourine.
/// Sixteen bars (about 27 s) that end on A, leading back to D at the top.
/// </summary>
public static class MenuMusic
{
    const double Bpm = 108;
    const int BeatsPerBar = 3;

    // Bass note and chord for each bar: eight bars of tune, then eight that wander to E minor and C and home.
    static readonly (string bass, string chord)[] Bars =
    {
        ("D2", "D3+F#3+A3"), ("D2", "D3+F#3+A3"), ("G2", "G3+B3+D4"), ("D2", "F#3+A3+D4"),
        ("B2", "F#3+B3+D4"), ("G2", "G3+B3+D4"), ("A2", "E3+A3+C#4"), ("A2", "E3+A3+C#4"),
        ("E2", "E3+G3+B3"), ("A2", "E3+A3+C#4"), ("D2", "F#3+A3+D4"), ("B2", "F#3+B3+D4"),
        ("G2", "G3+B3+D4"), ("C3", "E3+G3+C4"), ("A2", "E3+A3+C#4"), ("A2", "E3+A3+C#4"),
    };

    const string Melody =
        "A4 D5 E5 | F#5:2 E5 | D5 B4 G4 | A4:2 F#4 | B4 C#5 D5 | E5:1.5 D5:0.5 B4 | C#5 E5 A4 | A4:2 -" +
        " | G4 B4 E5 | C#5:1.5 B4:0.5 A4 | F#4 A4 D5 | F#5:1.5 E5:0.5 D5 | D5 B4 G4 | E5 C5 G4 | A4 C#5 E5 | E5 D5 C#5";

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars.Length * BeatsPerBar);
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var (bass, chord) = Bars[bar];
            double at = bar * BeatsPerBar;
            score.Play(TownInstruments.Lute, at, $"{bass}:1 {chord}:1 {chord}:1", 0.45f, 0.012);
            score.Play(TownInstruments.Pad, at, $"{chord}:{BeatsPerBar}", 0.07f);
        }
        score.Play(TownInstruments.Recorder, 0, Melody, 0.3f);
        score.Hits(TownInstruments.FrameDrum, "X . . . x .", 0.5, 85, 0.5f);
        score.Hits(TownInstruments.Tambourine, ". . x . x x", 0.5, 0, 0.12f);
        score.Echo(0.75, 0.3f, 0.25f);
        return score.Finish();
    }
}
