using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A full-screen page or dialog: a canvas of its own whose shade dims and catches every tap on what lies below,
/// and a framed window whose buttons answer the keys and the gamepad too. The window is the canvas's first child.
/// </summary>
public static class ModalWindow
{
    public static SceneObject Build(string name, int sortOrder, Vector2 size, Vector2 at, out SceneObject window, float shade = 0.6f)
    {
        var root = Ui.Canvas(name, sortOrder).sceneObject;
        root.AddComponent<Image>().color = HudArt.Ink.WithAlpha(shade);
        window = HudArt.Framed(root, "Window", Ui.Centre, at, size, "ui_panel", 8).sceneObject;
        window.AddComponent<MenuFocus>();
        return root;
    }
}
