using Engine;

namespace Hearthmoor;

/// <summary>
/// The twelve fields that describe one equipment item, shared by the world item's <see cref="ItemProperties"/>
/// and the item button's <see cref="ItemStats"/>, with access by field so the equipment slots can copy exactly
/// the fields of their kind.
/// </summary>
public abstract class ItemRecordFields : Behaviour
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

    /// <summary>A numeric field's value (whole numbers widen exactly).</summary>
    public float Get(ItemField field) => field switch
    {
        ItemField.Damage => Damage,
        ItemField.Mana => Mana,
        ItemField.Health => Health,
        ItemField.Critchance => Critchance,
        ItemField.Critfactor => Critfactor,
        ItemField.quality => quality,
        ItemField.ID => ID,
        ItemField.blockpercent => blockpercent,
        ItemField.armor => armor,
        ItemField.hpregen => hpregen,
        _ => manaregen,
    };

    public void Set(ItemField field, float value)
    {
        int whole = (int)value;
        switch (field)
        {
            case ItemField.Damage: Damage = whole; break;
            case ItemField.Mana: Mana = whole; break;
            case ItemField.Health: Health = whole; break;
            case ItemField.Critchance: Critchance = value; break;
            case ItemField.Critfactor: Critfactor = value; break;
            case ItemField.quality: quality = whole; break;
            case ItemField.ID: ID = whole; break;
            case ItemField.blockpercent: blockpercent = whole; break;
            case ItemField.armor: armor = whole; break;
            case ItemField.hpregen: hpregen = value; break;
            case ItemField.manaregen: manaregen = value; break;
        }
    }

    /// <summary>Takes the name and the listed fields from another record; the others stay as they are.</summary>
    public void CopyFrom(ItemRecordFields other, IEnumerable<ItemField> fields)
    {
        ItemType = other.ItemType ?? "";
        foreach (var f in fields) Set(f, other.Get(f));
    }
}
