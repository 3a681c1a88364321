using Engine;

namespace Hearthmoor;

/// <summary>The dungeon level, written on the town's ground by the entrance.</summary>
public class DJLVLSCRIPT : Behaviour
{
    public WorldText? djlvl;
    public int djlevel;

    [NonSerialized] int shown = int.MinValue;

    protected override void Update()
    {
        djlevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        if (djlevel == shown || djlvl == null) return;
        shown = djlevel;
        djlvl.text = "DUNGEON LEVEL : " + NumberText.Whole(djlevel);
    }
}
