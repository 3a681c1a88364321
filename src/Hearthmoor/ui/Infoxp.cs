/*
 * Polls the profile on each fixed step and compares each number with the one its own label last
 * showed, so experience and level update independently.
 */
using Engine;

namespace Hearthmoor;

/// <summary>Experience and level in words, from the profile, written again when either changes.</summary>
public class Infoxp : Behaviour
{
    public Label? XPText, LvlText;
    public int XP, lvl;

    /// <summary>
    /// Starting at int.MinValue makes the first step write even a 0.
    /// </summary>
    [NonSerialized] int shownXp = int.MinValue, shownLvl = int.MinValue;

    protected override void FixedUpdate()
    {
        XP = Prefs.GetInt(ProfileKeys.XP, 0);
        lvl = Prefs.GetInt(ProfileKeys.lvl, 0);
        if (XP != shownXp && XPText != null)
        {
            shownXp = XP;
            XPText.text = "XP : " + NumberText.Whole(XP);
        }
        if (lvl != shownLvl && LvlText != null)
        {
            shownLvl = lvl;
            LvlText.text = "Lvl " + NumberText.Whole(lvl);
        }
    }
}
