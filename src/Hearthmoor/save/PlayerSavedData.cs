/*
 * Carries a profile between the preference store and a slot file without checking values itself.
 * SaveJson gets a filled record from SlotFields.FromProfile and hands it to DataSaver.saveData;
 * loading runs the other way, through DataSaver.loadData and SlotFields.IntoProfile. Field order
 * is part of the file's layout, so moving a field changes it.
 */
namespace Hearthmoor;

/// <summary>
/// One save slot's record: the profile values a slot keeps, as fields in the order the slot file lists them. The
/// first five fields and the lower-case <c>statpoints</c> are never filled; they stay in the file so its layout
/// does not change.
/// </summary>
public sealed class PlayerSavedData
{
    public List<int> ID = new();
    public List<int> Amounts = new();
    public string slot1text = "";
    public string slot2text = "";
    public string slot3text = "";
    /// <summary>
    /// Starts at 500, and stamina at 50, the same numbers ProfileKeys gives a new game for
    /// playerMaxHealth and playerMaxStamina.
    /// </summary>
    public int life = 500;
    public int stamina = 50;
    public int DungeonLevel;
    public int gold;
    public int damage;
    public int block;
    public int armor;
    public float hpregen;
    public float manaregen;
    public int luck;
    public int level;
    public int Xp;
    public int keys;
    public float critChance;
    public float critFactor;
    public int statpoints;
    public int ennemieskilled;
    /// <summary>
    /// Differs from the unfilled statpoints only in the case of one letter, so names must be
    /// matched case-sensitively.
    /// </summary>
    public int statPoints;
    public int totalstatpoints;
    public int SkillPoints;
    public int slot1mana;
    public int slot1hp;
    public int slot1dmg;
    public float slot1CC;
    public float slot1CF;
    public string slot1Itemtype = "";
    public int slot1quality;
    public int slot1Savebool;
    public int slot1ID;
    public int slot2mana;
    public int slot2hp;
    /// <summary>
    /// Slot 2 has block where slot 1 has dmg; slots 3 to 5 have armor and the two regeneration
    /// values instead of CC and CF.
    /// </summary>
    public int slot2block;
    public float slot2CC;
    public float slot2CF;
    public string slot2Itemtype = "";
    public int slot2quality;
    public int slot2Savebool;
    public int slot2ID;
    public int slot3mana;
    public int slot3hp;
    public int slot3armor;
    public float slot3hpregen;
    public float slot3manaregen;
    public string slot3Itemtype = "";
    public int slot3quality;
    public int slot3Savebool;
    public int slot3ID;
    public int slot4mana;
    public int slot4hp;
    public int slot4armor;
    public float slot4hpregen;
    public float slot4manaregen;
    public string slot4Itemtype = "";
    public int slot4quality;
    public int slot4Savebool;
    public int slot4ID;
    public int slot5mana;
    public int slot5hp;
    public int slot5armor;
    public float slot5hpregen;
    public float slot5manaregen;
    public string slot5Itemtype = "";
    public int slot5quality;
    public int slot5Savebool;
    public int slot5ID;
    public int HasFlail;
    public int HasBomb;
    public int HasShield;
    public int HasTurret;
    public int HasMagnet;
    public int sword1;
    public int sword2;
    public int sword3;
    public int arrow1;
    public int arrow2;
    /// <summary>
    /// Besides going back into the profile, this value is passed by SaveJson to
    /// SpellButtons.BindLoaded after a load.
    /// </summary>
    public int arrow3;
    public int shield1;
    public int shield2;
    public int shield3;
    public int turret1;
    public int turret2;
    public int turret3;
    public int bomb1;
    public int bomb2;
    public int bomb3;
    /// <summary>
    /// The one flail level here, matching ProfileKeys, where Flail2 and Flail3 are marked as not
    /// carried by a slot.
    /// </summary>
    public int flail1;

    /// <summary>What the slot's label shows.</summary>
    public string LabelText() => $"Player lvl: {NumberText.Whole(level)}\nDungeon level: {NumberText.Whole(DungeonLevel)}";
}
