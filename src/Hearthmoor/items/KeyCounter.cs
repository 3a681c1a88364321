using Engine;

namespace Hearthmoor;

/// <summary>The HUD's key readout: how many keys to this floor's exit the player holds ("requiredKey"), the icon dim while none.</summary>
public class KeyCounter : Behaviour
{
    public Label? keyText;
    public Image? keyIcon;
    /// <summary>The count on show.</summary>
    public int shown = int.MinValue;

    static readonly Color Dim = new(255, 255, 255, 90);

    protected override void Update()
    {
        int keys = Prefs.GetInt(ProfileKeys.requiredKey, 0);
        if (keys == shown) return;
        shown = keys;
        if (keyText != null) keyText.text = NumberText.Whole(keys);
        if (keyIcon != null) keyIcon.color = keys > 0 ? Color.White : Dim;
    }
}
