namespace Hearthmoor;

/// <summary>A snapshot of the player in one scene (by build index): where it stood and its numbers.</summary>
public sealed class PlayerStatistics
{
    public int SceneID;
    public float PositionX, PositionY, PositionZ;
    public int MAXHP;
    public int HP;
    public float Ammo;
    public int XP;
    public int LVL;
}
