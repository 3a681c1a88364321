using Engine;

namespace Hearthmoor;

/// <summary>
/// The loot generator on anything that can drop equipment (enemies, chests). Asked for an item, it picks a kind
/// and a tier the floor allows, rolls the stats, writes them into that kind's world-item template and places a
/// copy of it here. The working fields keep the values of the last roll.
/// </summary>
public class RandomAttributes : Behaviour
{
    /// <summary>Written into every record this generator makes.</summary>
    public int ID;

    public int Damage;
    public int Mana;
    public int Health;
    public float Critchance;
    public float Critfactor;
    public string ItemType = "";
    public int quality;
    public int blockpercent;
    public float hpregen;
    public float manaregen;
    public int armorpercent;
    public int djlvl;

    public SceneObject SpawnedItem;
    public SceneObject SpawnedShieldDummy;
    public SceneObject SpawnedArmor;
    public SceneObject SpawnedHelm;
    public SceneObject SpawnedBoots;

    /// <summary>The record of the template written last.</summary>
    public ItemProperties itemprops;

    /// <summary>A whole number from min to max − 1, from a generator made for this one draw.</summary>
    public static int RandomAttributesNumber(int min, int max) =>
        max <= min ? min : GameRandom.ClockSeeded().Next(min, max);

    /// <summary>Makes one random world item at this object.</summary>
    public void CreateItemWithAttributes()
    {
        djlvl = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        int kind = RandomAttributesNumber(1, 6);
        var rolls = GameRandom.ClockSeeded();
        quality = rolls.Next(0, ItemTierTable.Ceiling(djlvl) + 1);
        var tier = ItemTierTable.Get(kind, quality);
        var template = TemplateOf(kind);
        // a generator left without its templates drops the shared world item of the kind
        if (template == null || template.IsDestroyed) template = WorldItems.Template(kind);
        var record = template?.GetComponent<ItemProperties>();
        if (record == null)
        {
            Log.Line($"RandomAttributes on {name}: the template of kind {kind} has no ItemProperties, nothing dropped");
            return;
        }

        int main = rolls.Next(tier.mainMin, tier.mainMax + 1);
        Mana = rolls.Next(0, tier.manaMax + 1);
        Health = rolls.Next(0, tier.healthMax + 1);
        float firstReal = GameRandom.Range(0f, tier.firstRealMax);
        float secondReal = GameRandom.Range(0f, tier.secondRealMax);
        ItemType = tier.ItemType;

        // only the fields of the kind are written; the template keeps the rest as they are
        if (kind == 1) record.Damage = Damage = main;
        else if (kind == 2) record.blockpercent = blockpercent = main;
        else record.armor = armorpercent = main;
        record.ItemType = ItemType;
        record.Mana = Mana;
        record.Health = Health;
        if (kind <= 2)
        {
            record.Critchance = Critchance = firstReal;
            record.Critfactor = Critfactor = secondReal;
        }
        else
        {
            record.hpregen = hpregen = firstReal;
            record.manaregen = manaregen = secondReal;
        }
        record.quality = quality;
        record.ID = ID;
        itemprops = record;

        Instantiate(template, transform.position, 0f);
    }

    SceneObject TemplateOf(int kind) => kind switch
    {
        1 => SpawnedItem,
        2 => SpawnedShieldDummy,
        3 => SpawnedArmor,
        4 => SpawnedHelm,
        5 => SpawnedBoots,
        _ => null,
    };
}
