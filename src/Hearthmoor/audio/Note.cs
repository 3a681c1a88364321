using System.Globalization;

namespace Hearthmoor;

/// <summary>Note names ("C4", "F#3", "Bb2") and MIDI numbers to frequencies; A4 = MIDI 69 = 440 Hz.</summary>
public static class Note
{
    static readonly int[] Letters = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G, as semitones above C

    public static float Hz(int midi) => (float)(440 * Math.Pow(2, (midi - 69) / 12.0));

    public static bool TryParse(string name, out int midi)
    {
        midi = 0;
        if (string.IsNullOrEmpty(name) || name.Length < 2) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semitone = Letters[letter - 'A'], at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out int octave)) return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }
}
