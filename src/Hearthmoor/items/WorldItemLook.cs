using Engine;

namespace Hearthmoor;

/// <summary>
/// How a world item looks on the floor: the picture of its kind at its record's tier, bobbing a pixel up and down
/// with a glint now and then so loot reads at a glance. The object's own sprite renderer holds the picture (the
/// tooltips show it) and stays off; the child "Look" draws it moving, so the item and its trigger never move.
/// </summary>
public class WorldItemLook : Behaviour
{
    /// <summary>The sprites of the kind, "prefix_t0" to "prefix_t3".</summary>
    public string spritePrefix = "item_sword";
    public SpriteRenderer? look;
    public SpriteRenderer? glint;
    public float bobPeriod = 1.6f;
    public float glintEvery = 2.6f;
    public float glintTime = 0.2f;

    [NonSerialized] SpriteRenderer? picture;
    [NonSerialized] ItemProperties? record;
    [NonSerialized] int shownQuality = int.MinValue;
    [NonSerialized] float clock;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        record = GetComponent<ItemProperties>();
        clock = FloorLootMotion.StartClock(sceneObject, glintEvery);
        ShowTier();
    }

    protected override void Update()
    {
        if (record != null && record.quality != shownQuality) ShowTier();
        clock += Time.deltaTime;
        if (look != null)
        {
            look.sprite = picture?.sprite;
            FloorLootMotion.Bob(look, clock, bobPeriod);
        }
        // better loot glints more often
        if (glint != null)
            FloorLootMotion.Glint(glint, clock, glintEvery - 0.4f * Math.Clamp(shownQuality, 0, ItemTierTable.TopTier), glintTime);
    }

    void ShowTier()
    {
        shownQuality = record?.quality ?? 0;
        if (picture == null) return;
        int tier = Math.Clamp(shownQuality, 0, ItemTierTable.TopTier);
        var sprite = Resources.LoadSprite($"{spritePrefix}_t{tier}");
        if (sprite == null) Log.Line($"world item {name}: no sprite {spritePrefix}_t{tier}");
        else picture.sprite = sprite;
    }
}
