using System.Text.RegularExpressions;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A label that names keys of the bindings in use: each "{action}" of its template becomes the action's first key
/// ("{pause} resumes" reads "Esc resumes"). A keycap fits its width to the name. The settings page refreshes every
/// one after a rebinding.
/// </summary>
public sealed partial class KeyText : Behaviour
{
    public string template = "";
    public Label? label;
    /// <summary>The label sits on a keycap: the label and the cap it sits on are as wide as the name.</summary>
    public bool fitCap;

    [GeneratedRegex(@"\{([^}]+)\}")]
    private static partial Regex Placeholder();

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label == null) return;
        label.text = Fill(template);
        if (!fitCap) return;
        var size = new System.Numerics.Vector2(14 + label.text.Length * 12, 26);
        if (label.uiRect is { } text) text.size = size;
        if (label.sceneObject.Parent?.GetComponent<UiRect>() is { } cap) cap.size = size;
    }

    /// <summary>The template with every "{action}" as the action's first key.</summary>
    public static string Fill(string template) => Placeholder().Replace(template, m => ControlNames.KeyOf(m.Groups[1].Value));

    /// <summary>Puts a template on a label, kept up to date.</summary>
    public static KeyText On(Label label, string template, bool fitCap = false)
    {
        var text = label.sceneObject.AddComponent<KeyText>();
        (text.template, text.label, text.fitCap) = (template, label, fitCap);
        text.Refresh();
        return text;
    }

    public static void RefreshAll()
    {
        foreach (var text in Runtime.Current.FindAllOfType<KeyText>()) text.Refresh();
    }
}
