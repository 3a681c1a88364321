using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A full-screen page or dialog: a shade that dims and catches every tap on what lies below, and a framed window
/// whose buttons answer the keys and the gamepad too and which eases in as it first opens. The window is the
/// shade's first child.
/// </summary>
public static class ModalWindow
{
    /// <summary>A canvas of its own that is the shade.</summary>
    public static SceneObject Build(string name, int sortOrder, Vector2 size, Vector2 at, out SceneObject window, float shade = 0.6f)
    {
        var root = Ui.Canvas(name, sortOrder).sceneObject;
        root.AddComponent<Image>().color = HudArt.Ink.WithAlpha(shade);
        window = Window(root, size, at);
        return root;
    }

    /// <summary>A shade over the whole of a canvas that stays on while the shade comes and goes.</summary>
    public static SceneObject Inside(SceneObject canvas, string name, Vector2 size, Vector2 at, out SceneObject window, float shade = 0.6f)
    {
        var root = Ui.Panel(canvas, name, Ui.Centre, Vector2.Zero, Vector2.Zero, HudArt.Ink.WithAlpha(shade));
        var rect = root.uiRect!; // a panel is made with its rect
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        window = Window(root.sceneObject, size, at);
        return root.sceneObject;
    }

    static SceneObject Window(SceneObject shade, Vector2 size, Vector2 at)
    {
        var window = HudArt.Framed(shade, "Window", Ui.Centre, at, size, "ui_panel", 8).sceneObject;
        window.AddComponent<MenuFocus>();
        // grows into place the first time it opens
        window.AddComponent<AnimatedEntry>();
        return window;
    }
}
