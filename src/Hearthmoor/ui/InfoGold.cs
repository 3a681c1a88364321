using Engine;

namespace Hearthmoor;

/// <summary>The gold counter: a blank and the profile's gold, written again when the gold changes.</summary>
public class InfoGold : Behaviour
{
    public Label? goldtext;
    public int gold;

    [NonSerialized] int shown = int.MinValue;

    protected override void FixedUpdate()
    {
        gold = Prefs.GetInt(ProfileKeys.Gold, 0);
        if (gold == shown || goldtext == null) return;
        shown = gold;
        goldtext.text = " " + NumberText.Whole(gold);
    }
}
