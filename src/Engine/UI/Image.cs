using System.Numerics;

namespace Engine;

/// <summary>
/// A sprite (or, without one, a plain rectangle of its colour) stretched over its UiRect. A border makes it
/// 9-sliced: the corners keep their size and the edges and middle stretch. fillAmount shows only the left part,
/// for bars.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    /// <summary>9-slice border in sprite pixels as (left, bottom, right, top); all zero draws the sprite stretched.</summary>
    public Vector4 border;
    /// <summary>Reference pixels covered by one sprite pixel of the border, so chunky pixel-art frames stay chunky.</summary>
    public float borderScale = 1f;
    /// <summary>Keeps the sprite's proportions inside the rectangle, centred (not for 9-sliced images).</summary>
    public bool preserveAspect;
    float fill = 1f;

    /// <summary>How much of the image shows, from the left edge: 0 none, 1 all.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool isSliced => border != Vector4.Zero;
}
