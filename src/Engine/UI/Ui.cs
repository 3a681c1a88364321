using System.Numerics;

namespace Engine;

/// <summary>
/// Quick ways to build UI in code, and the question game code asks before treating a tap as a tap on the world.
/// The anchor of each helper is a point of the parent (see the named points) that is also the new rectangle's
/// pivot, so position is the offset from that corner or edge: Ui.Panel(hud, "hp", Ui.TopLeft, new(16, -16), new(300, 28)).
/// </summary>
public static class Ui
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    public const float MinScale = 0.5f, MaxScale = 2f;

    /// <summary>
    /// The player's UI scale over every canvas's own scaling with the window (1: as built), kept in MinScale..MaxScale.
    /// Above 1 the canvases have fewer reference pixels than their reference size.
    /// </summary>
    public static float scale
    {
        get => Runtime.Current.uiScale;
        set
        {
            var rt = Runtime.Current;
            float v = float.IsFinite(value) ? Math.Clamp(value, MinScale, MaxScale) : 1f;
            if (v == rt.uiScale) return;
            rt.uiScale = v;
            UiRect.LayoutChanged();
        }
    }

    /// <summary>True when the pointer is over UI that catches it, or the current press began on the UI.</summary>
    public static bool IsPointerOverUi => Runtime.CurrentOrNull?.GetService<UiInput>()?.PointerOverUi ?? false;

    /// <summary>A canvas at the root of the active scene.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<UiRect>();
        var canvas = o.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty UI object: a rectangle for grouping or placing.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<UiRect>();
        r.AnchorAt(anchor);
        r.anchoredPosition = position;
        r.size = size;
        return r;
    }

    /// <summary>An empty UI object that covers its parent, less an inset on every side.</summary>
    public static UiRect Stretch(SceneObject parent, string name, float inset = 0f)
    {
        var r = Rect(parent, name, Centre, Vector2.Zero, new Vector2(-2f * inset));
        r.anchorMin = Vector2.Zero;
        r.anchorMax = Vector2.One;
        return r;
    }

    /// <summary>An image: the sprite, or a plain rectangle of the colour without one.</summary>
    public static Image Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                              Color? color = null, Sprite? sprite = null)
    {
        var image = Rect(parent, name, anchor, position, size).sceneObject.AddComponent<Image>();
        image.color = color ?? Color.White;
        image.sprite = sprite;
        return image;
    }

    public static Label Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                             string text, float fontSize = 20f, HorizontalAlign alignment = HorizontalAlign.Centre)
    {
        var label = Rect(parent, name, anchor, position, size).sceneObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.outline = true;
        return label;
    }

    /// <summary>A button with an image (the sprite or a plain colour) and a centred caption in a child "Label".</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                                string caption, Action? onClick = null, Sprite? sprite = null, Color? color = null)
    {
        var image = Panel(parent, name, anchor, position, size, color ?? new Color(90, 82, 72), sprite);
        var button = image.sceneObject.AddComponent<Button>();
        if (onClick != null) button.AddListener(onClick);
        Text(image.sceneObject, "Label", Centre, Vector2.Zero, size, caption, MathF.Min(20f, size.Y * 0.6f));
        return button;
    }

    /// <summary>A text field: an image (the sprite or a dark box) with its text in a child "Text", left-aligned inside a margin.</summary>
    public static TextField Field(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                                  string hint, float fontSize = 20f, Sprite? sprite = null)
    {
        var back = Panel(parent, name, anchor, position, size, sprite == null ? new Color(20, 16, 28, 200) : Color.White, sprite);
        var field = back.sceneObject.AddComponent<TextField>();
        var inside = Stretch(back.sceneObject, "Text", MathF.Round(size.Y * 0.3f));
        var label = inside.sceneObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.alignment = HorizontalAlign.Left;
        label.outline = true;
        field.label = label;
        field.hint = hint;
        return field;
    }

    /// <summary>A bar: a background image with a child "Fill" image that the slider fills from the left.</summary>
    public static Slider Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                             Color fillColor, Color? backColor = null)
    {
        var back = Panel(parent, name, anchor, position, size, backColor ?? new Color(20, 16, 28, 200));
        var fill = Panel(back.sceneObject, "Fill", Centre, Vector2.Zero, Vector2.Zero, fillColor);
        fill.uiRect!.anchorMin = Vector2.Zero; // a panel is made with its rect
        fill.uiRect.anchorMax = Vector2.One;
        var slider = back.sceneObject.AddComponent<Slider>();
        slider.fillImage = fill;
        slider.value = 1f;
        return slider;
    }

    /// <summary>A joystick: a round base of the diameter with a child "Knob" half its size; discs of colour without sprites.</summary>
    public static Joystick Stick(SceneObject parent, string name, Vector2 anchor, Vector2 position, float diameter,
                                 Sprite? baseSprite = null, Sprite? knobSprite = null)
    {
        var back = Panel(parent, name, anchor, position, new Vector2(diameter),
                         baseSprite == null ? new Color(20, 16, 28, 140) : Color.White, baseSprite ?? Disc);
        var knob = Panel(back.sceneObject, "Knob", Centre, Vector2.Zero, new Vector2(diameter * 0.5f),
                         knobSprite == null ? new Color(244, 240, 232, 200) : Color.White, knobSprite ?? Disc);
        back.preserveAspect = knob.preserveAspect = true;
        var stick = back.sceneObject.AddComponent<Joystick>();
        stick.knob = knob.uiRect;
        stick.radius = diameter * 0.5f;
        return stick;
    }

    /// <summary>An invisible touch region.</summary>
    public static TouchPad Pad(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, position, size).sceneObject.AddComponent<TouchPad>();

    /// <summary>A white disc to tint, for sticks and round markers drawn without art.</summary>
    public static Sprite Disc => Runtime.Current.State<Art>().disc ??= MakeDisc(32);

    sealed class Art { public Sprite? disc; }

    static Sprite MakeDisc(int d)
    {
        var image = new PixelImage("ui_disc", d, d);
        float r = d * 0.5f;
        for (int y = 0; y < d; y++)
            for (int x = 0; x < d; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float edge = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                image.SetPixel(x, y, Color.White.WithAlpha(edge));
            }
        return new Sprite(image, new Vector2(0.5f));
    }
}
