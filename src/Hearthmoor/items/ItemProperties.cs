using Engine;

namespace Hearthmoor;

/// <summary>The record of an item lying in the world: what the player compares and equips.</summary>
public class ItemProperties : Behaviour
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
