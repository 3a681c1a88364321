using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The templates of everything the player collects by walking into it: the gold coin, the key, the three world
/// potions with their potion buttons, the loot chest and the key chest. They are made once per run, on first use, and
/// kept across loads, because potion buttons in the HUD outlive the floor they were picked up on and must still
/// drop their potion. Copy them with <see cref="SceneObject.Instantiate(SceneObject, Vector3, float)"/>.
/// </summary>
public static class PickupTemplates
{
    public const string CoinTag = "Coin", KeyTag = "Key", PotionTag = "Potion", ChestTag = "Chest";
    /// <summary>The identity number loot chests write into the items they give.</summary>
    public const int ChestItemId = 4401;

    const float CoinRadius = 0.3f, KeyRadius = 0.4f, PotionRadius = 0.4f;
    static readonly Vector2 ChestTriggerSize = new(1.3f, 1.2f), ChestBodySize = new(0.9f, 0.5f);
    const float ChestBodyDrop = 0.2f;

    public static SceneObject GoldCoin => GameTemplates.Get(nameof(GoldCoin));
    public static SceneObject Key => GameTemplates.Get(nameof(Key));
    public static SceneObject HealthPotion => GameTemplates.Get(nameof(HealthPotion));
    public static SceneObject StaminaPotion => GameTemplates.Get(nameof(StaminaPotion));
    public static SceneObject RejuvenationPotion => GameTemplates.Get(nameof(RejuvenationPotion));
    /// <summary>The potion buttons that the world potions become in a potion slot.</summary>
    public static SceneObject HealthPotionButton => GameTemplates.Get(nameof(HealthPotionButton));
    public static SceneObject StaminaPotionButton => GameTemplates.Get(nameof(StaminaPotionButton));
    public static SceneObject RejuvenationPotionButton => GameTemplates.Get(nameof(RejuvenationPotionButton));
    public static SceneObject LootChest => GameTemplates.Get(nameof(LootChest));
    /// <summary>The floor's key chest, for the room manager to place.</summary>
    public static SceneObject KeyChest => GameTemplates.Get(nameof(KeyChest));

    internal static void Register(Templates templates)
    {
        templates.Register(nameof(GoldCoin), MakeCoin);
        templates.Register(nameof(Key), root =>
        {
            var key = Floor(root, "Key", KeyTag, KeyRadius, "key");
            key.AddComponent<PickUpKey>();
            return key;
        });
        templates.Register(nameof(HealthPotion), root => Potion(root, "HealthPotion", "potion_health", PotionKind.Health));
        templates.Register(nameof(StaminaPotion), root => Potion(root, "StaminaPotion", "potion_stamina", PotionKind.Stamina));
        templates.Register(nameof(RejuvenationPotion), root => Potion(root, "RejuvenationPotion", "potion_rejuvenation", PotionKind.Rejuvenation));
        // a potion's button is made with the potion and drops it again
        templates.Register(nameof(HealthPotionButton), _ => ButtonOf(HealthPotion));
        templates.Register(nameof(StaminaPotionButton), _ => ButtonOf(StaminaPotion));
        templates.Register(nameof(RejuvenationPotionButton), _ => ButtonOf(RejuvenationPotion));
        templates.Register(nameof(LootChest), MakeLootChest);
        templates.Register(nameof(KeyChest), MakeKeyChest);
    }

    static SceneObject MakeCoin(SceneObject? root)
    {
        var coin = Floor(root, "GoldCoin", CoinTag, CoinRadius, "coin_0");
        coin.AddComponent<PickUpGold>();
        var spin = coin.GetComponent<PickupLook>()!; // every floor pickup has its look
        spin.frames = SpriteBank.Frames("coin");
        spin.glintEvery = 3.1f;
        return coin;
    }

    static SceneObject MakeLootChest(SceneObject? root)
    {
        var lootChest = Chest(root, "LootChest", "chest_loot");
        var loot = lootChest.AddComponent<LootChest>();
        loot.newSprite = Art("chest_loot_open");
        lootChest.AddComponent<RandomAttributes>().ID = ChestItemId;
        return lootChest;
    }

    static SceneObject MakeKeyChest(SceneObject? root)
    {
        var keyChest = Chest(root, "KeyChest", "chest_key");
        var release = keyChest.AddComponent<ChestTrigger>();
        release.key = Key;
        release.newSprite = Art("chest_key_open");
        return keyChest;
    }

    // every potion is made with its pickup holding its button
    static SceneObject ButtonOf(SceneObject potion) => potion.GetComponent<Pickup>()!.healthButton!;

    /// <summary>A pickup lying on the floor: a trigger on the pickups layer and a bobbing, glinting picture.</summary>
    static SceneObject Floor(SceneObject? root, string name, string tag, float radius, string sprite)
    {
        var o = new SceneObject(name, root) { tag = tag, layer = GameLayers.Pickups };
        var trigger = o.AddComponent<CircleCollider>();
        trigger.radius = radius;
        trigger.isTrigger = true;

        FloorShadow.Add(o, Art(sprite));
        var lookObject = new SceneObject("Look", o);
        var look = lookObject.AddComponent<SpriteRenderer>();
        look.sprite = Resources.LoadSprite(sprite);
        look.sortByY = true;
        var glintObject = new SceneObject("Glint", lookObject);
        glintObject.transform.localPosition = new Vector3(0.2f, 0.2f, 0f);
        var glint = glintObject.AddComponent<SpriteRenderer>();
        glint.sprite = Art("hit_spark_0");
        glint.color = Color.Clear;
        glint.sortingOrder = 1;

        var motion = o.AddComponent<PickupLook>();
        motion.look = look;
        motion.glint = glint;
        return o;
    }

    static SceneObject Potion(SceneObject? root, string name, string sprite, PotionKind kind)
    {
        var button = new SceneObject(name + "Button", root);
        var rect = button.AddComponent<UiRect>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.size = new Vector2(-2f * PotionHud.PotionInset);
        var image = button.AddComponent<Image>();
        image.sprite = Art(sprite);
        image.preserveAspect = true;
        button.AddComponent<Button>();
        var use = button.AddComponent<SpawnItem>();
        use.kind = kind;

        var potion = Floor(root, name, PotionTag, PotionRadius, sprite);
        potion.AddComponent<Pickup>().healthButton = button;
        potion.AddComponent<PotionDroppable>();
        use.TheItem = potion;
        return potion;
    }

    /// <summary>A chest: the picture is its state; a solid body to bump into inside a larger trigger.</summary>
    static SceneObject Chest(SceneObject? root, string name, string sprite)
    {
        var o = new SceneObject(name, root) { tag = ChestTag, layer = GameLayers.Pickups };
        var picture = o.AddComponent<SpriteRenderer>();
        picture.sprite = Art(sprite + "_closed");
        picture.sortByY = true;
        FloorShadow.Add(o, picture.sprite);
        var trigger = o.AddComponent<BoxCollider>();
        trigger.size = ChestTriggerSize;
        trigger.isTrigger = true;

        var body = new SceneObject("ChestBody", o) { layer = GameLayers.Default };
        body.transform.localPosition = new Vector3(0f, -ChestBodyDrop, 0f);
        body.AddComponent<BoxCollider>().size = ChestBodySize;
        return o;
    }

    static Sprite? Art(string name)
    {
        var sprite = Resources.LoadSprite(name);
        if (sprite == null) Log.Line($"pickups: no sprite {name}");
        return sprite;
    }
}
