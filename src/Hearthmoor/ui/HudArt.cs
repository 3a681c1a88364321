using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The HUD's look: the frame and button sprites at a chunky whole-pixel scale, and the bar fills, small shaded
/// strips in the palette's colours made once (a light top edge, the body, a shaded bottom).
/// </summary>
public static class HudArt
{
    /// <summary>Screen pixels per art pixel for frames and bars.</summary>
    public const float Scale = 3f;

    public static readonly Color Gold = new(247, 212, 74);
    public static readonly Color Cream = new(244, 240, 232);
    public static readonly Color Ink = new(20, 16, 28);
    public static readonly Color Muted = new(200, 192, 184);

    sealed class Made { public Sprite? healthFill, manaFill, xpFill; }

    static Made Art => Runtime.Current.State<Made>();

    public static Sprite HealthFill => Art.healthFill ??= Strip("hud_fill_health", "e878a8", "e04a3a", "9a2a2e");
    public static Sprite ManaFill => Art.manaFill ??= Strip("hud_fill_mana", "7ad8e8", "3a98c8", "3a5ab8");
    public static Sprite XpFill => Art.xpFill ??= Strip("hud_fill_xp", "9fd858", "5ea83a", "2f7a3a");

    /// <summary>One pixel wide and as tall as the bar frame's inside: highlight, three rows of body, two of shade.</summary>
    static Sprite Strip(string name, string light, string body, string shade)
    {
        var rows = new[] { light, body, body, body, shade, shade };
        var image = new PixelImage(name, 1, rows.Length);
        for (int y = 0; y < rows.Length; y++) image.SetPixel(0, y, Color.Parse(rows[y]));
        return new Sprite(image, new Vector2(0.5f));
    }

    public static Sprite? Get(string name)
    {
        var s = Resources.LoadSprite(name);
        if (s == null) Log.Line($"hud: no sprite '{name}'");
        return s;
    }

    /// <summary>A 9-sliced image of one of the frame sprites.</summary>
    public static Image Framed(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                               string sprite, float border, float scale = Scale)
    {
        var image = Ui.Panel(parent, name, anchor, position, size, Color.White, Get(sprite));
        image.border = new Vector4(border);
        image.borderScale = scale;
        return image;
    }

    /// <summary>A wooden 9-sliced button; its face is the button's own image.</summary>
    public static Button WoodButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                                    string caption = "", float borderScale = Scale)
    {
        var button = Ui.Button(parent, name, anchor, position, size, caption, sprite: Get("ui_button"), color: Color.White);
        var face = button.GetComponent<Image>()!; // a button is made on its image
        face.border = new Vector4(4);
        face.borderScale = borderScale;
        return button;
    }

    /// <summary>A wooden button with a caption in the given colour that sinks with the pressed face.</summary>
    public static Button CaptionButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
                                       string caption, Color text, float fontSize = 20)
    {
        var button = WoodButton(parent, name, anchor, position, size, caption);
        var label = button.GetComponentInChildren<Label>(true)!; // a button is made with its caption
        label.color = text;
        label.fontSize = fontSize;
        label.effectColor = Ink.WithAlpha(0.86f);
        SinkWhenPressed(button, label.uiRect);
        return button;
    }

    /// <summary>Swaps a wooden button's face for the pressed one while held and sinks its content with it.</summary>
    public static void SinkWhenPressed(Button button, UiRect? content, float borderScale = Scale)
    {
        var face = button.GetComponent<Image>();
        var look = button.sceneObject.AddComponent<PressedFace>();
        look.button = button;
        look.face = face;
        look.up = face?.sprite;
        look.down = Get("ui_button_pressed");
        look.content = content;
        look.sink = 2 * borderScale;
    }

    /// <summary>A small keycap in a button's top-right corner naming the keyboard key of its action, kept up to date.</summary>
    public static void KeyBadge(SceneObject button, string action)
    {
        var cap = Ui.Panel(button, "Key", Ui.TopRight, new Vector2(8, 8), new Vector2(26), Ink.WithAlpha(0.8f));
        cap.raycastTarget = false;
        KeyText.On(Caption(cap.sceneObject, "Label", Ui.Centre, new Vector2(0, 1), new Vector2(26), "", 20, color: Gold), "{" + action + "}", fitCap: true);
    }

    /// <summary>An icon at a whole multiple of its 16 pixels, centred in its parent.</summary>
    public static Image Icon(SceneObject parent, string sprite, float size, string name = "Icon")
    {
        var icon = Ui.Panel(parent, name, Ui.Centre, Vector2.Zero, new Vector2(size), Color.White, Get(sprite));
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        return icon;
    }

    /// <summary>A small caption in the pixel font with a dark outline.</summary>
    public static Label Caption(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text,
                                float fontSize = 20, HorizontalAlign align = HorizontalAlign.Centre, Color? color = null)
    {
        var label = Ui.Text(parent, name, anchor, position, size, text, fontSize, align);
        label.color = color ?? Cream;
        label.effectColor = Ink.WithAlpha(0.86f);
        return label;
    }
}
