using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The world-item templates of the five kinds (1 sword, 2 shield, 3 armor, 4 helm, 5 boots): a record, an
/// identity number, the picture, a trigger the player walks into on the pickups layer, and the kind's tag by which
/// the player recognises it. One set per run, kept across loads: the equipment slots outlive every floor and put
/// unequipped items back into the world from these templates. Copies land in the active scene.
/// </summary>
public static class WorldItems
{
    static readonly string[] kindNames = { "", "sword", "shield", "armor", "helm", "boots" };
    static readonly string[] tags = { "", "SpawnedSword", "SpawnedShield", "SpawnedArmor", "SpawnedHelm", "SpawnedBoots" };

    /// <summary>The identity number of the sword template; the other kinds follow on (1002 shield … 1005 boots).</summary>
    public const int FirstTemplateId = 1001;

    public const float TriggerRadius = 0.45f;

    /// <summary>The tag of a kind's world items ("SpawnedSword" …), or "" for no kind.</summary>
    public static string TagOf(int kind) => kind >= 1 && kind < tags.Length ? tags[kind] : "";

    /// <summary>Whether the tag is one of the kinds' world-item tags.</summary>
    public static bool IsItemTag(string tag) => !string.IsNullOrEmpty(tag) && Array.IndexOf(tags, tag) > 0;

    /// <summary>The template of a kind, or null for no kind.</summary>
    public static SceneObject? Template(int kind) => kind >= 1 && kind < tags.Length ? GameTemplates.Get(TemplateName(kind)) : null;

    /// <summary>The template name of a kind's world item: "SwordItem", "ShieldItem", "ArmorItem", "HelmItem", "BootsItem".</summary>
    static string TemplateName(int kind) => char.ToUpperInvariant(kindNames[kind][0]) + kindNames[kind][1..] + "Item";

    /// <summary>Gives a loot generator the five templates.</summary>
    public static void Supply(RandomAttributes generator)
    {
        if (generator == null) return;
        generator.SpawnedItem = Template(1);
        generator.SpawnedShieldDummy = Template(2);
        generator.SpawnedArmor = Template(3);
        generator.SpawnedHelm = Template(4);
        generator.SpawnedBoots = Template(5);
    }

    internal static void Register(Templates templates)
    {
        for (int kind = 1; kind < tags.Length; kind++)
        {
            int k = kind;
            templates.Register(TemplateName(k), root => Make(root, k, FirstTemplateId + k - 1));
        }
    }

    static SceneObject Make(SceneObject? root, int kind, int gameObjectID)
    {
        string kindName = kindNames[kind];
        var item = new SceneObject(TemplateName(kind), root)
        {
            tag = tags[kind],
            layer = GameLayers.Pickups,
        };
        item.AddComponent<ItemProperties>();
        item.AddComponent<UniqueId>().gameObjectID = gameObjectID;
        // the picture the tooltips show; the child "Look" draws it
        var picture = item.AddComponent<SpriteRenderer>();
        picture.sprite = Resources.LoadSprite($"item_{kindName}_t0");
        picture.enabled = false;
        var trigger = item.AddComponent<CircleCollider>();
        trigger.radius = TriggerRadius;
        trigger.isTrigger = true;

        var lookObject = new SceneObject("Look", item);
        var look = lookObject.AddComponent<SpriteRenderer>();
        look.sprite = picture.sprite;
        look.sortByY = true;
        var glintObject = new SceneObject("Glint", lookObject);
        glintObject.transform.localPosition = new Vector3(0.25f, 0.25f, 0f);
        var glint = glintObject.AddComponent<SpriteRenderer>();
        glint.sprite = Resources.LoadSprite("hit_spark_0");
        glint.color = Color.Clear;
        glint.sortingOrder = 1;

        var motion = item.AddComponent<WorldItemLook>();
        motion.spritePrefix = "item_" + kindName;
        motion.look = look;
        motion.glint = glint;
        return item;
    }
}
