using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A chest that opens once when the player walks into it and gives what it rolled when the scene started: stat
/// points, gold or a random item. Its picture is its state: once it shows the opened sprite it stays empty.
/// </summary>
public class LootChest : Behaviour
{
    public Sprite? newSprite;
    public int loot;
    public bool lootSpawned;
    public string loottext = "";

    static readonly Vector3 TextAbove = new(0f, 0.75f, 0f);
    static readonly Color GoldText = new(255, 216, 96);
    static readonly Color PointsText = new(140, 236, 150);
    static readonly Color ItemText = new(200, 160, 255);

    [NonSerialized] SpriteRenderer? picture;

    public static int Lootnumber(int min, int max) => max <= min ? min : GameRandom.Fresh().Next(min, max);

    protected override void Awake() => picture = GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        FloatingText.Prepare();
        loot = Lootnumber(0, 20);
        // chests made from the shared templates learn this floor's world items here
        var generator = GetComponent<RandomAttributes>();
        if (generator != null && generator.SpawnedItem is null or { IsDestroyed: true }) WorldItems.Supply(generator);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (picture == null)
        {
            Log.Line($"LootChest on {name}: no sprite renderer, it cannot open");
            return;
        }
        if (picture.sprite == newSprite || other.name != "Player") return;
        picture.sprite = newSprite;

        var colour = Color.White;
        if (loot >= 0 && loot <= 2 && !lootSpawned)
        {
            Prefs.SetInt(ProfileKeys.statPoints, Prefs.GetInt(ProfileKeys.statPoints, 0) + 5);
            Give(" 5 STAT POINTS!");
            colour = PointsText;
        }
        if (loot >= 3 && loot <= 4 && !lootSpawned)
        {
            Prefs.SetInt(ProfileKeys.Gold, Prefs.GetInt(ProfileKeys.Gold, 0) + 100);
            RunRecords.GoldGained(100);
            Give(" 100 GOLD!");
            colour = GoldText;
        }
        if (loot >= 5 && loot <= 17 && !lootSpawned)
        {
            Prefs.SetInt(ProfileKeys.Gold, Prefs.GetInt(ProfileKeys.Gold, 0) + 50);
            RunRecords.GoldGained(50);
            Give(" 50 GOLD!");
            colour = GoldText;
        }
        if (loot >= 18 && loot <= 19 && !lootSpawned)
        {
            var generator = GetComponent<RandomAttributes>();
            if (generator != null) generator.CreateItemWithAttributes();
            else Log.Line($"LootChest on {name}: no item generator, the item is lost");
            Give("NEW ITEM!");
            colour = ItemText;
        }
        // just over the lid, so the text does not hide the opened chest
        FloatingText.Show(loottext, transform.position + TextAbove, colour, 1.2f);
    }

    void Give(string text)
    {
        lootSpawned = true;
        loottext = text;
    }
}
