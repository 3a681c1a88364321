using Engine;

namespace Hearthmoor;

/// <summary>A button's keycap that names the key bound to its action now; the settings page refreshes every badge after a rebinding.</summary>
public sealed class KeyBadge : Behaviour
{
    public string action = "";
    public Label? label;

    protected override void OnEnable() => Refresh();

    /// <summary>Names the key, the cap as wide as the name.</summary>
    public void Refresh()
    {
        if (label == null) return;
        label.text = ControlNames.KeyOf(action);
        var size = new System.Numerics.Vector2(14 + label.text.Length * 12, 26);
        if (GetComponent<UiRect>() is { } cap) cap.size = size;
        if (label.uiRect is { } text) text.size = size;
    }

    public static void RefreshAll()
    {
        foreach (var badge in Runtime.Current.FindAllOfType<KeyBadge>()) badge.Refresh();
    }
}
