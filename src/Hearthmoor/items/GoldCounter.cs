using Engine;

namespace Hearthmoor;

/// <summary>The HUD's gold readout: shows the profile's "Gold" whenever it changes.</summary>
public class GoldCounter : Behaviour
{
    public Label? goldtext;

    [NonSerialized] int shown = int.MinValue;

    protected override void Update()
    {
        int gold = Prefs.GetInt(ProfileKeys.Gold, 0);
        if (gold == shown || goldtext == null) return;
        shown = gold;
        goldtext.text = NumberText.Whole(gold);
    }
}
