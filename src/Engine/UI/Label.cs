namespace Engine;

/// <summary>
/// Text in the engine's pixel font, placed in its UiRect by the alignments. fontSize is the height of a line in
/// reference pixels (multiples of 10 draw crispest). A shadow or an outline in effectColor keeps it readable over
/// busy dungeon floors. Labels let the pointer through unless raycastTarget is set.
/// </summary>
public sealed class Label : Graphic
{
    public string text = "";
    public float fontSize = 20f;
    public HorizontalAlign alignment = HorizontalAlign.Centre;
    public VerticalAlign verticalAlignment = VerticalAlign.Middle;
    public bool shadow;
    public bool outline;
    public Color effectColor = new(0, 0, 0, 220);
    [NonSerialized] internal readonly Utf8Text encoded = new();

    public Label() { raycastTarget = false; }
}
