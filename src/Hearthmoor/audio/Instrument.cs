namespace Hearthmoor;

/// <summary>
/// Renders one note at unit gain, held for <paramref name="length"/> samples; the result may run longer than
/// that for the note's ring or release. The same call must give the same note, so scores can reuse it.
/// </summary>
public delegate float[] Instrument(int length, float freq);
