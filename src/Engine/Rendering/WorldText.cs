using System.Numerics;

namespace Engine;

/// <summary>Text in the world (damage numbers, signs), centred on its object.</summary>
public sealed class WorldText : WorldRenderer
{
    public string text = "";
    public Color color = Color.White;
    /// <summary>Height of the glyphs in world units.</summary>
    public float fontSize = 0.5f;
    public bool outline = true;
    public Color outlineColor = Color.Black;

    /// <summary>Rough width of a glyph per unit of height in the built-in font, enough to cull by.</summary>
    const float GlyphAspect = 0.7f;

    public override WorldRect bounds
    {
        get
        {
            if (string.IsNullOrEmpty(text) || fontSize <= 0f) return WorldRect.Empty;
            int lines = 1, longest = 0, run = 0;
            foreach (char c in text)
            {
                if (c == '\n') { lines++; run = 0; continue; }
                longest = Math.Max(longest, ++run);
            }
            return WorldRect.FromCentre(transform.position2D, new Vector2(longest * GlyphAspect, lines * 1.2f) * fontSize);
        }
    }

    internal override bool boundsChangeUnseen => true;

    internal override void Draw(IWorldCanvas canvas, in WorldView view)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f || color.a == 0) return;
        canvas.DrawText(text, view.ToScreen(transform.position2D), fontSize * view.pixelsPerUnit, color, outline, outlineColor);
    }
}
