namespace Hearthmoor;

/// <summary>An item record as the item file gives it back.</summary>
public sealed class SaveItems
{
    public int ID;
    public string ItemType = "";
    public int Damage;
    public int Mana;
    public int Health;
    public float Critchance;
    public float Critfactor;
    public int quality;
    public int blockpercent;
    public int armor;
    public float hpregen;
    public float manaregen;
}
