namespace Hearthmoor;

/// <summary>
/// What the item file holds: a world item's value fields in the order its <see cref="ItemProperties"/> lists them,
/// and a text the file keeps alongside. Save handlers fill it.
/// </summary>
public sealed class ItemFileRecord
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
    public string jsonData = "";
}
