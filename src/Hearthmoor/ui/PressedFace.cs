using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Shows a button's pressed face while a finger holds it, and sinks its icon or caption with the face.</summary>
public sealed class PressedFace : Behaviour
{
    public Button? button;
    public Image? face;
    public Sprite? up, down;
    /// <summary>The icon or caption that sinks, and by how many reference pixels.</summary>
    public UiRect? content;
    public float sink;

    bool shownDown;

    protected override void Update()
    {
        bool held = button != null && button.IsHeld;
        if (held == shownDown) return;
        shownDown = held;
        if (face != null) face.sprite = held ? down : up;
        if (content != null) content.anchoredPosition = held ? new Vector2(0, -sink) : Vector2.Zero;
    }
}
