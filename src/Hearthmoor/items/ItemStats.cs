using Engine;

namespace Hearthmoor;

/// <summary>The record of an equipped item, carried by its button inside an equipment slot. Data only.</summary>
public class ItemStats : Behaviour
{
    public int Damage;
    public int Mana;
    public int Health;
    public float Critchance;
    public float Critfactor;
    public string ItemType = "";
    public int quality;
    public int ID;
    public int blockpercent;
    public int armor;
    public float hpregen;
    public float manaregen;
}
