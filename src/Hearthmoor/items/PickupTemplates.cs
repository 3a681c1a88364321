using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The templates of everything the player collects by walking into it: the gold coin, the key, the three world
/// potions with their potion buttons, the loot chest and the key chest. They are made once per run under a root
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

    static Runtime builtFor;
    static SceneObject root, coin, key, healthPotion, staminaPotion, rejuvPotion;
    static SceneObject healthButton, staminaButton, rejuvButton, lootChest, keyChest;

    public static SceneObject GoldCoin => Built(ref coin);
    public static SceneObject Key => Built(ref key);
    public static SceneObject HealthPotion => Built(ref healthPotion);
    public static SceneObject StaminaPotion => Built(ref staminaPotion);
    public static SceneObject RejuvenationPotion => Built(ref rejuvPotion);
    /// <summary>The potion buttons that the world potions become in a potion slot.</summary>
    public static SceneObject HealthPotionButton => Built(ref healthButton);
    public static SceneObject StaminaPotionButton => Built(ref staminaButton);
    public static SceneObject RejuvenationPotionButton => Built(ref rejuvButton);
    public static SceneObject LootChest => Built(ref lootChest);
    /// <summary>The floor's key chest, for the room manager to place.</summary>
    public static SceneObject KeyChest => Built(ref keyChest);

    static SceneObject Built(ref SceneObject template)
    {
        if (root == null || root.IsDestroyed || builtFor != Runtime.Current) Build();
        return template;
    }

    static void Build()
    {
        builtFor = Runtime.Current;
        root = SceneObject.CreateTemplate("PickupTemplates");
        root.KeepAcrossLoads();

        coin = Floor("GoldCoin", CoinTag, CoinRadius, "coin_0");
        coin.AddComponent<PickUpGold>();
        var spin = coin.GetComponent<PickupLook>();
        spin.frames = SpriteBank.Frames("coin");
        spin.glintEvery = 3.1f;

        key = Floor("Key", KeyTag, KeyRadius, "key");
        key.AddComponent<PickUpKey>();

        healthPotion = Potion("HealthPotion", "potion_health", PotionKind.Health, out healthButton);
        staminaPotion = Potion("StaminaPotion", "potion_stamina", PotionKind.Stamina, out staminaButton);
        rejuvPotion = Potion("RejuvenationPotion", "potion_rejuvenation", PotionKind.Rejuvenation, out rejuvButton);

        lootChest = Chest("LootChest", "chest_loot");
        var loot = lootChest.AddComponent<LootChest>();
        loot.newSprite = Art("chest_loot_open");
        lootChest.AddComponent<RandomAttributes>().ID = ChestItemId;

        keyChest = Chest("KeyChest", "chest_key");
        var release = keyChest.AddComponent<ChestTrigger>();
        release.key = key;
        release.newSprite = Art("chest_key_open");
    }

    /// <summary>A pickup lying on the floor: a trigger on the pickups layer and a bobbing, glinting picture.</summary>
    static SceneObject Floor(string name, string tag, float radius, string sprite)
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

    static SceneObject Potion(string name, string sprite, PotionKind kind, out SceneObject button)
    {
        button = new SceneObject(name + "Button", root);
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

        var potion = Floor(name, PotionTag, PotionRadius, sprite);
        potion.AddComponent<Pickup>().healthButton = button;
        use.TheItem = potion;
        return potion;
    }

    /// <summary>A chest: the picture is its state; a solid body to bump into inside a larger trigger.</summary>
    static SceneObject Chest(string name, string sprite)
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

    static Sprite Art(string name)
    {
        var sprite = Resources.LoadSprite(name);
        if (sprite == null) Log.Line($"pickups: no sprite {name}");
        return sprite;
    }
}
