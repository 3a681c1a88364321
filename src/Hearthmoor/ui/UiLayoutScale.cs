using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Scales a UI subtree about its root's pivot. Canvases lay out by rectangles and ignore a transform's scale, so
/// this remembers every rectangle, text size and frame thickness under the root once and multiplies them on
/// demand; a scale of 1 puts back exactly what was remembered.
/// </summary>
public sealed class UiLayoutScale
{
    readonly UiRect root;
    readonly Vector2 rootSize;
    readonly UiRect[] rects;
    readonly Vector2[] positions, sizes;
    readonly Label[] labels;
    readonly float[] fontSizes;
    readonly Image[] images;
    readonly float[] borderScales;

    public UiLayoutScale(UiRect root)
    {
        this.root = root;
        rootSize = root.size;
        var o = root.sceneObject;
        rects = o.GetComponentsInChildren<UiRect>(true).Where(r => r != root).ToArray();
        positions = rects.Select(r => r.anchoredPosition).ToArray();
        sizes = rects.Select(r => r.size).ToArray();
        labels = o.GetComponentsInChildren<Label>(true).ToArray();
        fontSizes = labels.Select(l => l.fontSize).ToArray();
        images = o.GetComponentsInChildren<Image>(true).ToArray();
        borderScales = images.Select(i => i.borderScale).ToArray();
    }

    public void Apply(Vector2 scale)
    {
        root.size = rootSize * scale;
        for (int i = 0; i < rects.Length; i++)
        {
            rects[i].anchoredPosition = positions[i] * scale;
            rects[i].size = sizes[i] * scale;
        }
        // text and frame rims follow the height, so a squashed popup keeps readable words
        for (int i = 0; i < labels.Length; i++) labels[i].fontSize = MathF.Max(1f, fontSizes[i] * scale.Y);
        float rim = MathF.Max(0.01f, MathF.Min(scale.X, scale.Y));
        for (int i = 0; i < images.Length; i++) images[i].borderScale = borderScales[i] * rim;
    }
}
