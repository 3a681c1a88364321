using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Puts the town's standing pieces in place, feet on the bottom middle of their cell, sorted by depth with the
/// player: houses, trees and props with solid footprints, the merchant with his nameplate, the checkpoint, the
/// grappling hook's posts by the practice yard's wide pit, and the dungeon entrance with the empty trigger
/// "DungeonEntrance" in front of its steps.
/// </summary>
public static class TownPieceBuilder
{
    public const string MerchantName = "Oswin the Merchant", SkillStallName = "Hall of Skills";
    static readonly Color SkillStallTint = new(170, 196, 255);
    public const int StandingOrder = 0, NameplateOrder = 5;
    public const string SignpostText = "Dungeon ^";
    public const string CatacombPortalName = "Training Catacomb", WavesPortalName = "Endless Waves";
    /// <summary>The scene the waves will have; until it is built the portal only announces them.</summary>
    public const string WavesSceneName = "EndlessWaves";
    static readonly Color WavesTint = new(255, 150, 150);
    const float PortalRadius = 0.8f, PortalPlateHeight = 1.4f;

    /// <summary>The area before the entrance's steps that its popup will answer.</summary>
    static readonly Vector2 EntranceTriggerSize = new(1.8f, 0.8f);

    /// <summary>From a cell's bottom middle to its centre, where a post stands as it does on a dungeon floor's hook mark.</summary>
    static readonly Vector3 CellMiddle = new(0, 0.5f, 0);

    public static void Build(SceneObject town, TownLayout layout, FrameLoops animation)
    {
        var holder = new SceneObject("Props", town);
        foreach (var piece in layout.Pieces)
        {
            if (!TownProps.Kinds.TryGetValue(piece.kind, out var kind))
            {
                Log.Line($"town: no standing piece called '{piece.kind}'; skipped");
                continue;
            }
            // the start mark is a place to arrive at, not something standing there
            if (kind.sprite is not { } sprite) continue;
            var feet = new Vector3(piece.x + 0.5f, piece.y, 0);
            var o = piece.kind switch
            {
                "checkpoint" => CheckPoint(holder, feet),
                "hook_post" => SceneObject.Instantiate(SpellTemplates.Get(SpellTemplates.HookPost), feet + CellMiddle, 0f, holder),
                "catacomb_portal" => CatacombPortal(holder, feet),
                "waves_portal" => WavesPortal(holder, feet),
                _ => Standing(holder, ObjectName(piece.kind), sprite, kind, feet),
            };
            var sr = o.GetComponent<SpriteRenderer>();
            if (kind.fps > 0 && sr != null) animation.Add(sr, sprite, kind.fps, TownBuilder.Scatter(piece.x, piece.y) % 4);
            if (piece.kind == "entrance") EntranceTrigger(o);
            if (piece.kind == "shopkeeper")
            {
                Nameplate(o, MerchantName, 1.9f);
                PotionShopBuilder.Attach(o);
            }
            if (piece.kind == "skill_stall") SkillStall(o);
            // the signpost by the road into town shows a newcomer the way
            if (piece.kind == "signpost") Nameplate(o, SignpostText, 1.4f);
        }
    }

    /// <summary>The stall and the dungeon entry go by the names the scene flow knows them by; the rest by their kind.</summary>
    static string ObjectName(string kind) => kind switch
    {
        "entrance" => "DungeonEntry",
        "shop_stall" => "Shop",
        "skill_stall" => "SkillShop",
        _ => kind,
    };

    static SpriteRenderer Renderer(SceneObject o, string sprite)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteBank.Frames(sprite).FirstOrDefault();
        if (sr.sprite == null) Log.Line($"town: no sprite '{sprite}'");
        sr.sortingOrder = StandingOrder;
        sr.sortByY = true;
        return sr;
    }

    static SceneObject Standing(SceneObject holder, string name, string sprite, TownPropKind kind, Vector3 feet)
    {
        var o = new SceneObject(name, holder);
        o.transform.localPosition = feet;
        Renderer(o, sprite);
        if (!kind.solid) return o;
        o.layer = GameLayers.Walls;
        var box = o.AddComponent<BoxCollider>();
        box.size = kind.footprint;
        box.offset = kind.footprintOffset;
        return o;
    }

    /// <summary>The respawn point of the practice yard: a glowing crystal over a trigger tagged "CheckPoint".</summary>
    static SceneObject CheckPoint(SceneObject holder, Vector3 feet)
    {
        var o = new SceneObject("CheckPoint", holder) { tag = "CheckPoint" };
        // the crystal's sprite is centred: stand it on the middle of its cell
        o.transform.localPosition = feet + new Vector3(0, 0.5f, 0);
        Renderer(o, "checkpoint");
        o.AddComponent<BoxCollider>().isTrigger = true;
        return o;
    }

    /// <summary>The second portal: straight down to the training catacomb.</summary>
    static SceneObject CatacombPortal(SceneObject holder, Vector3 feet)
    {
        var o = Portal(holder, "CatacombPortal", feet, CatacombPortalName);
        o.AddComponent<ScenePortal>().sceneToLoad = CatacombScene.Name;
        return o;
    }

    /// <summary>The waves portal, its swirl gone red: it announces the waves that are still to come.</summary>
    static SceneObject WavesPortal(SceneObject holder, Vector3 feet)
    {
        var o = Portal(holder, "WavesPortal", feet, WavesPortalName);
        o.GetComponent<SpriteRenderer>()!.color = WavesTint; // every portal is drawn
        var popup = PortalPopups.Waves();
        var waves = o.AddComponent<LoadWaveScene>();
        waves.LevelToLoad = WavesSceneName;
        waves.BlankText = popup;
        PortalPopups.Bind(popup, PortalPopups.WavesYes, waves.LoadDungeon);
        PortalPopups.Bind(popup, PortalPopups.WavesNo, () => popup.SetActive(false));
        PortalPopups.Bind(popup, PortalPopups.WavesOk, () => popup.SetActive(false));
        return o;
    }

    /// <summary>A swirling portal standing on its cell (its sprite is centred) over a round trigger, with its name above.</summary>
    static SceneObject Portal(SceneObject holder, string name, Vector3 feet, string plate)
    {
        var o = new SceneObject(name, holder);
        var sr = Renderer(o, "portal");
        o.transform.localPosition = feet + new Vector3(0, sr.sprite != null ? sr.sprite.WorldSize.Y / 2 : 0, 0);
        var c = o.AddComponent<CircleCollider>();
        c.isTrigger = true;
        c.radius = PortalRadius;
        Nameplate(o, plate, PortalPlateHeight);
        return o;
    }

    static void EntranceTrigger(SceneObject entrance)
    {
        var area = new SceneObject("DungeonEntrance", entrance);
        area.transform.localPosition = new Vector3(0, -EntranceTriggerSize.Y / 2, 0);
        var box = area.AddComponent<BoxCollider>();
        box.size = EntranceTriggerSize;
        box.isTrigger = true;
    }

    /// <summary>The trainer's stall: a blue awning over the same counter, and walking up to it opens the skill shop.</summary>
    static void SkillStall(SceneObject stall)
    {
        stall.GetComponent<SpriteRenderer>()!.color = SkillStallTint; // the stall stands drawn
        Nameplate(stall, SkillStallName, 2.3f);
        var counter = new SceneObject("SkillCounter", stall) { layer = GameLayers.Pickups };
        counter.transform.localPosition = new Vector3(0, -0.5f, 0);
        var box = counter.AddComponent<BoxCollider>();
        box.size = new Vector2(2.4f, 0.8f);
        box.isTrigger = true;
        counter.AddComponent<SkillShopStall>();
    }

    static void Nameplate(SceneObject piece, string name, float height)
    {
        var plate = new SceneObject("Nameplate", piece);
        plate.transform.localPosition = new Vector3(0, height, 0);
        var text = plate.AddComponent<WorldText>();
        text.text = name;
        text.fontSize = 0.4f;
        text.color = new Color(255, 232, 168);
        text.outlineColor = new Color(20, 16, 28);
        text.sortingOrder = NameplateOrder;
    }
}
