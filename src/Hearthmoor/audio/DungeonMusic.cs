namespace Hearthmoor;

/// <summary>
/// The dungeon's loop: A minor at a creeping pace, a growling bass ostinato in eighths, a dark pad, a cold
/// bell melody and a heartbeat kick, all in a long cave echo. Twelve bars (30 s) that end on E major,
/// pulling back to A minor at the top; the B flat bars add a sour, uneasy step.
/// </summary>
public static class DungeonMusic
{
    const double Bpm = 96;
    const int BeatsPerBar = 4;

    static readonly (int root, string chord)[] Bars =
    {
        (45, "A3+C4+E4"), (41, "A3+C4+F4"), (38, "A3+D4+F4"), (40, "G#3+B3+E4"),
        (45, "A3+C4+E4"), (41, "A3+C4+F4"), (46, "Bb3+D4+F4"), (40, "G#3+B3+E4"),
        (38, "A3+D4+F4"), (45, "A3+C4+E4"), (46, "Bb3+D4+F4"), (40, "G#3+B3+E4"),
    };

    // Steps of the bass figure above each bar's root, in eighths: mostly the root, leaping up the octave.
    static readonly int[] Ostinato = { 0, 0, 12, 0, 0, 0, 12, 7 };

    const string Melody =
        "A4:1.5 C5:0.5 E5:2 | F5 E5 C5:2 | D5 F5 A5:1.5 G5:0.5 | E5:1.5 D5:0.5 B4 G#4" +
        " | E5:1.5 F5:0.5 E5 C5 | C5:2 A4:2 | D5:1.5 E5:0.5 F5 D5 | E5:3 -" +
        " | F5 E5 D5 A4 | C5:1.5 B4:0.5 A4 E4 | F4 Bb4 D5:1.5 C5:0.5 | B4 G#4 E4:2";

    public static float[] Render()
    {
        var score = new Score(Bpm, Bars.Length * BeatsPerBar);
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var (root, chord) = Bars[bar];
            double at = bar * BeatsPerBar;
            for (int step = 0; step < Ostinato.Length; step++)
                score.Note(DungeonInstruments.Bass, at + step * 0.5, 0.45, Note.Hz(root + Ostinato[step]),
                           step % 2 == 0 ? 0.3f : 0.2f);
            score.Play(DungeonInstruments.Pad, at, $"{chord}:{BeatsPerBar}", 0.06f);
            // A big drum opens each four-bar phrase and two softer ones push into the next.
            if (bar % 4 == 0) score.Note(DungeonInstruments.Taiko, at, 1, 55, 0.9f);
            if (bar % 4 == 3)
            {
                score.Note(DungeonInstruments.Taiko, at + 2, 1, 60, 0.4f);
                score.Note(DungeonInstruments.Taiko, at + 3, 1, 60, 0.55f);
            }
        }
        score.Play(DungeonInstruments.Bell, 0, Melody, 0.22f);
        score.Hits(DungeonInstruments.Kick, "X..x.... X..x....", 0.25, 45, 0.7f);
        score.Hits(DungeonInstruments.Tick, "....x... ....x..x", 0.25, 3200, 0.35f);
        score.Echo(0.75, 0.4f, 0.3f);
        return score.Finish();
    }
}
