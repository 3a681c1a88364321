using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The templates of the spells and specials: the bomb with its blast, the turret and its bullet, the magnet with
/// its field, the shield's burning ring, the hook head, the flail head and its land mine, and the hook post the
/// rooms stand on their hook marks. Made once per run, on first use, and kept across loads. Everything the
/// player sends out is on the projectiles layer, so it passes through the player and reports what it meets.
/// </summary>
public static class SpellTemplates
{
    const float BombRadius = 0.3f, BlastRadius = 1.25f, BombFuse = 1.5f, BombDrag = 3f;
    const float TurretSpin = 240f, TurretLife = 6f, BulletSpeed = 7f, BulletLife = 1.2f, BulletRadius = 0.15f;
    const float MagnetField = 3f, MagnetLife = 6f;
    const float RingRadius = 1.1f;
    const float HookRadius = 0.2f;
    /// <summary>How near a hook post the head catches it: near enough that the pull, cut off when the head's
    /// second is up, still carries the player over a pit three cells wide.</summary>
    const float PostReach = 2.5f;
    const float FlailRadius = 0.35f, FlailSwing = 2.5f, MineRadius = 0.4f, MineLife = 4f;
    static readonly Vector2 PostSize = new(0.7f, 0.5f);
    /// <summary>The post's foot: the solid part sits at the bottom of its picture.</summary>
    static readonly Vector2 PostFoot = new(0f, -0.2f);

    public const string Bomb = "Bomb", Turret = "Turret", TurretBullet = "TurretBullet", Magnet = "Magnet",
        BurningRing = "BurningRing", HookHead = "HookHead", FlailHead = "FlailHead", LandMine = "LandMine",
        HookPost = "HookPost";

    internal static void Register(Templates templates)
    {
        templates.Register(Bomb, MakeBomb);
        templates.Register(TurretBullet, MakeBullet);
        templates.Register(Turret, MakeTurret);
        templates.Register(Magnet, MakeMagnet);
        templates.Register(BurningRing, MakeRing);
        templates.Register(HookHead, MakeHookHead);
        templates.Register(LandMine, MakeMine);
        templates.Register(FlailHead, MakeFlailHead);
        templates.Register(HookPost, MakePost);
    }

    public static SceneObject Get(string name) => GameTemplates.Get(name);

    static SceneObject Body(string name, SceneObject? parent, BodyKind kind, float radius)
    {
        var o = new SceneObject(name, parent) { layer = GameLayers.Projectiles };
        var body = o.AddComponent<RigidBody>();
        body.bodyType = kind;
        body.freezeRotation = true;
        var area = o.AddComponent<CircleCollider>();
        area.radius = radius;
        area.isTrigger = true;
        return o;
    }

    static SpriteRenderer Look(SceneObject o, string sprite, int order = ProjectileTemplates.SortingOrder, string? name = null)
    {
        var holder = name == null ? o : new SceneObject(name, o);
        var look = holder.AddComponent<SpriteRenderer>();
        look.sprite = SpriteBank.Frames(sprite).FirstOrDefault();
        look.sortingOrder = order;
        return look;
    }

    static ProjectileFrames Frames(SceneObject o, string prefix, float fps)
    {
        var frames = o.AddComponent<ProjectileFrames>();
        frames.framePrefix = prefix;
        frames.framesPerSecond = fps;
        return frames;
    }

    /// <summary>The bomb; its first child is the blast, which hurts, and its second the burst that shows.</summary>
    static SceneObject MakeBomb(SceneObject? root)
    {
        var o = Body("Bomb", root, BodyKind.Dynamic, BombRadius);
        o.GetComponent<RigidBody>()!.drag = BombDrag; // Body gives it its body
        var blast = Body("BombBlast", o, BodyKind.Kinematic, BlastRadius);
        blast.AddComponent<BombExplode>();
        blast.SetActive(false);

        var look = o.AddComponent<BlastLook>();
        look.idlePrefix = "bomb_fuse";
        look.idleFramesPerSecond = 8;
        look.idle = Look(o, "bomb");
        look.blast = Look(o, "explosion", ProjectileTemplates.SortingOrder + 1, "Burst");
        o.AddComponent<BombCollider>().bombTimer = BombFuse;
        return o;
    }

    /// <summary>A turret's bullet; its picture turns to fly up, the way the turret fires it.</summary>
    static SceneObject MakeBullet(SceneObject? root)
    {
        var o = Body("TurretBullet", root, BodyKind.Dynamic, BulletRadius);
        var look = Look(o, "turret_bullet", name: "Look");
        look.transform.localRotation = 90;
        Frames(look.sceneObject, "turret_bullet", 12);
        o.AddComponent<TurretBullet>().desactivatetime = BulletLife;
        return o;
    }

    static SceneObject MakeTurret(SceneObject? root)
    {
        var o = new SceneObject("Turret", root) { layer = GameLayers.Projectiles };
        Look(o, "turret", RoomBuilder.StandingOrder).sortByY = true;
        Frames(o, "turret", 8);
        var shoot = o.AddComponent<TurretShoot>();
        shoot.RotationSpeed = TurretSpin;
        shoot.arrowTrap = Get(TurretBullet);
        shoot.waitTime = BulletLife;
        shoot.arrowSpeed = BulletSpeed;
        shoot.timeToDesactivateTurret = TurretLife;
        shoot.shootPoint = new SceneObject("ShootPoint", o);
        return o;
    }

    /// <summary>The magnet drifts on a dynamic body; its field is the trigger round it that draws the loot in.</summary>
    static SceneObject MakeMagnet(SceneObject? root)
    {
        var o = Body("Magnet", root, BodyKind.Dynamic, MagnetField);
        var field = Look(o, "magnet_field", RoomBuilder.FlatDecorOrder, "Field");
        Frames(field.sceneObject, "magnet_field", 8);
        Look(o, "magnet", RoomBuilder.StandingOrder).sortByY = true;
        Frames(o, "magnet", 4);
        o.AddComponent<MagnetItem>().timetodesactivatemagnet = MagnetLife;
        o.AddComponent<MagnetPull>().fieldRadius = MagnetField;
        return o;
    }

    static SceneObject MakeRing(SceneObject? root)
    {
        var o = Body("BurningRing", root, BodyKind.Kinematic, RingRadius);
        Look(o, "burn_ring");
        Frames(o, "burn_ring", 10);
        o.AddComponent<BurnEnnemies>();
        o.SetActive(false);
        return o;
    }

    static SceneObject MakeHookHead(SceneObject? root)
    {
        var o = Body("HookHead", root, BodyKind.Dynamic, HookRadius);
        o.layer = GameLayers.Hook;
        Look(o, "hook_head");
        o.AddComponent<HookCollider>();
        return o;
    }

    static SceneObject MakeMine(SceneObject? root)
    {
        var o = Body("LandMine", root, BodyKind.Kinematic, MineRadius);
        var look = o.AddComponent<BlastLook>();
        look.idlePrefix = "mine";
        look.idleFramesPerSecond = 3;
        look.blastSeconds = 0.5f;
        look.idle = Look(o, "mine", RoomBuilder.FlatDecorOrder);
        look.blast = Look(o, "explosion", ProjectileTemplates.SortingOrder + 1, "Burst");
        o.AddComponent<landmine>().expiretime = MineLife;
        return o;
    }

    /// <summary>The flail head swings on a kinematic body of its own; its chain is drawn from its line.</summary>
    static SceneObject MakeFlailHead(SceneObject? root)
    {
        var o = Body("FlailHead", root, BodyKind.Kinematic, FlailRadius);
        Look(o, "flail_head", ProjectileTemplates.SortingOrder + 1);
        Frames(o, "flail_head", 10);
        var chain = o.AddComponent<LineRenderer>();
        chain.SetPositions(Vector3.Zero, Vector3.Zero);
        chain.width = 0.05f;
        chain.startColor = chain.endColor = new Color(58, 50, 44);
        o.AddComponent<ChainLinks>().line = chain;
        var star = o.AddComponent<MorningStar>();
        star.TimeToDeactivateMorningStar = FlailSwing;
        star.LandMine = Get(LandMine);
        return o;
    }

    /// <summary>A post the hook catches on: it stands in the way like a pillar, and the head catches it from a reach round it.</summary>
    static SceneObject MakePost(SceneObject? root)
    {
        var o = new SceneObject("HookPost", root) { tag = grapplingHook.HookableTag };
        var look = Look(o, "hook_post", RoomBuilder.StandingOrder);
        look.sortByY = true;
        var foot = o.AddComponent<BoxCollider>();
        foot.size = PostSize;
        foot.offset = PostFoot;
        // the reach is a hook post too: what the head catches there draws the player to the post's middle
        var reach = new SceneObject("HookReach", o) { tag = grapplingHook.HookableTag, layer = GameLayers.HookReach };
        var area = reach.AddComponent<CircleCollider>();
        area.radius = PostReach;
        area.isTrigger = true;
        return o;
    }
}
