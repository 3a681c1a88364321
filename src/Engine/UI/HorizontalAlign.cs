namespace Engine;

/// <summary>Where a label's text sits across its rectangle.</summary>
public enum HorizontalAlign { Left, Centre, Right }
