namespace Hearthmoor;

/// <summary>The numeric fields of an item record, by the names the record gives them.</summary>
public enum ItemField
{
    Damage,
    Mana,
    Health,
    Critchance,
    Critfactor,
    quality,
    ID,
    blockpercent,
    armor,
    hpregen,
    manaregen,
}
