using System.Numerics;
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

    public SceneObject? SpawnedItem;
    public SceneObject? SpawnedShieldDummy;
    public SceneObject? SpawnedArmor;
    public SceneObject? SpawnedHelm;
    public SceneObject? SpawnedBoots;

    /// <summary>The record of the template written last.</summary>
    public ItemProperties? itemprops;

    /// <summary>A whole number from min to max − 1, from a generator made for this one draw.</summary>
    public static int RandomAttributesNumber(int min, int max) =>
        max <= min ? min : GameRandom.Fresh().Next(min, max);

    /// <summary>Makes one random world item at this object.</summary>
    public void CreateItemWithAttributes()
    {
        djlvl = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        int kind = RandomAttributesNumber(1, 6);
        var rolls = GameRandom.Fresh();
        quality = rolls.Next(0, ItemTierTable.Ceiling(djlvl) + 1);
        var tier = ItemTierTable.Get(kind, quality)!; // the kind and the tier are rolled in range
        var template = TemplateOf(kind);
        // a generator left without its templates drops the shared world item of the kind
        if (template == null || template.IsDestroyed) template = WorldItems.Template(kind);
        var record = template?.GetComponent<ItemProperties>();
        if (template == null || record == null)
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

        if (kind == 1) Damage = main;
        else if (kind == 2) blockpercent = main;
        else armorpercent = main;
        if (kind <= 2) (Critchance, Critfactor) = (firstReal, secondReal);
        else (hpregen, manaregen) = (firstReal, secondReal);
        itemprops = record;
        Drop(template, record, kind, main, Mana, Health, firstReal, secondReal, ItemType, quality, ID, transform.position);
    }

    /// <summary>
    /// Makes a world item of a kind (1 sword … 5 boots) with the given stats at the player's feet: the main stat
    /// (damage, block or armor), mana, health, then crit chance and factor (sword, shield) or health and mana
    /// regeneration (armor, helm, boots). For trying items out, and for scripts.
    /// </summary>
    public static SceneObject? DropAtPlayer(int kind, int main, int health, int mana, float firstReal, float secondReal,
                                            int quality = 0, string? itemType = null)
    {
        var template = WorldItems.Template(kind);
        var record = template?.GetComponent<ItemProperties>();
        var player = SceneObject.FindWithTag(PlayerFactory.Tag);
        if (template == null || record == null || player == null)
        {
            Log.Line($"RandomAttributes: {(record == null ? $"no item kind {kind}" : "no player")}; nothing dropped");
            return null;
        }
        // a kind with a template is one of the five, so it has every tier
        itemType ??= ItemTierTable.Get(kind, Math.Clamp(quality, 0, ItemTierTable.TopTier))!.ItemType;
        var p = player.transform.position;
        return Drop(template, record, kind, main, mana, health, firstReal, secondReal, itemType, quality, 0, new Vector3(p.X, p.Y, 0f));
    }

    /// <summary>Writes the fields of the kind into its template's record (the rest stay as they are) and places a copy.</summary>
    static SceneObject Drop(SceneObject template, ItemProperties record, int kind, int main, int mana, int health,
                            float firstReal, float secondReal, string itemType, int quality, int id, Vector3 at)
    {
        if (kind == 1) record.Damage = main;
        else if (kind == 2) record.blockpercent = main;
        else record.armor = main;
        record.ItemType = itemType;
        record.Mana = mana;
        record.Health = health;
        if (kind <= 2)
        {
            record.Critchance = firstReal;
            record.Critfactor = secondReal;
        }
        else
        {
            record.hpregen = firstReal;
            record.manaregen = secondReal;
        }
        record.quality = quality;
        record.ID = id;
        return SceneObject.Instantiate(template, at, 0f);
    }

    SceneObject? TemplateOf(int kind) => kind switch
    {
        1 => SpawnedItem,
        2 => SpawnedShieldDummy,
        3 => SpawnedArmor,
        4 => SpawnedHelm,
        5 => SpawnedBoots,
        _ => null,
    };
}
