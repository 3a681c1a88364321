using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the template of each chasing enemy and of the fantom spawner: body, collider, tag, health, sword
/// reaction, knock-back, contact damage, movement, trail and look, with their tuned values. Templates are made
/// on first use in each scene and shared by every copy in it.
/// </summary>
public static class EnemyFactory
{
    // tuned against the player's starting sword (50 damage, critical ×2) and health (500)
    const float FantomHealth = 60f, FlameMobHealth = 80f, SheepmanHealth = 150f;
    const float FantomTouch = 12f, FlameMobTouch = 15f, SheepmanTouch = 25f;

    const float FantomSpeed = 2.5f;
    const float FlameMobRest = 1.2f, FlameMobDash = 0.6f;
    const float SheepmanCharge = 7f, SheepmanWalk = 1.5f, SheepmanAim = 1.5f, SheepmanWindup = 0.8f, SheepmanWander = 2f;
    const float SpawnerInterval = 6f;

    const float FlameMobRadius = 0.38f;
    static readonly Vector2 SheepmanBody = new(0.75f, 1.1f), SheepmanBodyOffset = new(0f, -0.2f);
    const float SheepmanMass = 3f;

    /// <summary>Trails lie on the floor: under everything that stands, over the floor and its decoration.</summary>
    public const int TrailOrder = -12, RibbonOrder = -13;
    const float TrailPieceRadius = 0.3f;
    const float FlameDropGap = 0.12f, HoofDropGap = 0.1f;
    /// <summary>Where the pieces fall: under the flame mob's belly; for the sheepman, above his middle so the lowered drop lands at his hooves.</summary>
    static readonly Vector3 FlameFollower = new(0f, -0.25f, 0f), HoofFollower = new(0f, 0.35f, 0f);

    static readonly Color RibbonHead = new(255, 150, 50, 235), RibbonTail = new(230, 60, 40, 0);
    static readonly Color WispColour = new(200, 150, 240, 200), WispFade = new(106, 58, 152, 0);
    /// <summary>A cold lilac cast on the spawner's bones, the fantoms' own colour.</summary>
    static readonly Color HauntedBone = new(214, 196, 255);

    /// <summary>The trail piece's template name.</summary>
    public const string TrailPieceName = "TrailPiece";

    /// <summary>The active scene's template of a kind, made on first use; it is named after the kind.</summary>
    public static SceneObject Template(EnemyKind kind)
    {
        if (!Enum.IsDefined(kind))
        {
            Log.Line($"enemies: no kind {kind}, a fantom instead");
            kind = EnemyKind.Fantom;
        }
        return GameTemplates.Get(kind.ToString());
    }

    /// <summary>Enemy templates belong to the scene they are made in, so every scene builds its own.</summary>
    internal static void Register(Templates templates)
    {
        foreach (var kind in Enum.GetValues<EnemyKind>())
            templates.Register(kind.ToString(), _ => Build(kind), keptForRun: false);
        templates.Register(TrailPieceName, _ => MakeTrailPiece(), keptForRun: false);
    }

    /// <summary>A live copy of the kind's template at a world position, under the parent when one is given.</summary>
    public static SceneObject Spawn(EnemyKind kind, Vector3 position, SceneObject? parent = null) =>
        parent != null ? SceneObject.Instantiate(Template(kind), position, 0f, parent) : SceneObject.Instantiate(Template(kind), position);

    /// <summary>
    /// The pickups enemies of this scene drop (any may be null): set on the templates made so far and on those
    /// made later in the same scene.
    /// </summary>
    static SceneObject Build(EnemyKind kind) => kind switch
    {
        EnemyKind.FlameMob => FlameMob(),
        EnemyKind.ElderSheepman => ElderSheepman(),
        EnemyKind.FantomSpawner => Spawner(),
        EnemyKind.LaserGhost => HazardFactory.LaserGhost(),
        EnemyKind.Worm => HazardFactory.Worm(),
        _ => Fantom(),
    };

    static SceneObject Fantom()
    {
        var o = Body("Fantom", 1f);
        GiveDrops(EnemyKit.Assemble(o, FantomHealth));
        o.AddComponent<FantomMovements>().moveSpeed = FantomSpeed;
        Touch(o, FantomTouch, "a fantom");
        Look(o, "fantom_float_0", EnemyAnimations.Fantom());
        o.AddComponent<FantomLook>();
        return o;
    }

    static SceneObject FlameMob()
    {
        var o = Body("FlameMob", 1f);
        o.AddComponent<CircleCollider>().radius = FlameMobRadius;
        GiveDrops(EnemyKit.Assemble(o, FlameMobHealth, knockBackForce: 6f));
        o.AddComponent<FlameMobHealthManager>();
        o.AddComponent<FlameMobRecieveDmg>();
        var mob = o.AddComponent<FlameMobController>();
        mob.timeBetweenMove = FlameMobRest;
        mob.timeToMove = FlameMobDash;
        Touch(o, FlameMobTouch, "a flame mob");
        Look(o, "flamemob_idle_0", EnemyAnimations.FlameMob());
        o.AddComponent<FlameMobLook>();

        var ribbon = o.AddComponent<TrailRenderer>();
        ribbon.time = 1f;
        ribbon.startWidth = 0.15f;
        ribbon.endWidth = 0f;
        ribbon.startColor = RibbonHead;
        ribbon.endColor = RibbonTail;
        ribbon.sortingOrder = RibbonOrder;

        Trail(o.AddComponent<TrailCollision>(), o, FlameFollower, FlameDropGap);
        return o;
    }

    static SceneObject ElderSheepman()
    {
        var o = Body("ElderSheepman", SheepmanMass);
        var box = o.AddComponent<BoxCollider>();
        box.size = SheepmanBody;
        box.offset = SheepmanBodyOffset;
        GiveDrops(EnemyKit.Assemble(o, SheepmanHealth, knockBackForce: 5f, knockBackTime: 0.12f));
        var mover = o.AddComponent<ElderSheepmenMovements>();
        mover.moveSpeed = SheepmanCharge;
        mover.walkSpeed = SheepmanWalk;
        mover.timetomove = SheepmanAim;
        mover.chargeloadTime = SheepmanWindup;
        // a full wind-up to begin with, so a player met at once still sees him glow before he charges
        mover.chargeloadcounter = SheepmanWindup;
        mover.timetomoveNoTarget = SheepmanWander;
        Touch(o, SheepmanTouch, "an elder sheepman");
        Look(o, "sheepman_walk_down_0", EnemyAnimations.Sheepman());
        SheepmanLook.Build(o);
        Trail(o.AddComponent<TrailSheepMen>(), o, HoofFollower, HoofDropGap);
        return o;
    }

    static SceneObject Spawner()
    {
        var o = SceneObject.CreateTemplate("FantomSpawner");
        var spawner = o.AddComponent<FantomSpawner>();
        spawner.spawnTime = SpawnerInterval;
        spawner.enemy = Template(EnemyKind.Fantom);

        var bones = o.AddComponent<SpriteRenderer>();
        bones.sprite = SpriteBank.Get("bones");
        bones.sortingOrder = TrailOrder;
        bones.color = HauntedBone;
        var skull = new SceneObject("Skull", o);
        skull.transform.localPosition = new Vector3(0.2f, 0.3f, 0f);
        var skullSprite = skull.AddComponent<SpriteRenderer>();
        skullSprite.sprite = SpriteBank.Get("skull");
        skullSprite.sortByY = true;
        skullSprite.color = HauntedBone;

        // pale wisps rising off the bones tell it from the bones strewn about the rooms
        var wisps = new SceneObject("Wisps", o);
        wisps.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        var haze = wisps.AddComponent<ParticleSystem>();
        haze.emissionRate = 10f;
        haze.lifetime = 1.6f;
        haze.startSpeedMin = 0.3f;
        haze.startSpeedMax = 0.6f;
        haze.startSize = 0.1875f;
        haze.direction = 90f;
        haze.spread = 40f;
        haze.radius = 0.4f;
        haze.startColor = WispColour;
        haze.endColor = WispFade;
        haze.sortingOrder = 1;
        return o;
    }

    /// <summary>A dynamic body on the enemies layer that turns only as code turns it.</summary>
    static SceneObject Body(string name, float mass)
    {
        var o = SceneObject.CreateTemplate(name);
        var body = o.AddComponent<RigidBody>();
        body.bodyType = BodyKind.Dynamic;
        body.freezeRotation = true;
        body.mass = mass;
        return o;
    }

    static void Touch(SceneObject o, float damage, string foe)
    {
        o.AddComponent<HurtPlayer>().damageToGive = damage;
        FoeName.On(o, foe);
    }

    internal static SpriteRenderer Look(SceneObject o, string firstFrame, AnimatorController controller)
    {
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteBank.Get(firstFrame);
        sprite.sortByY = true;
        o.AddComponent<Animator>().controller = controller;
        return sprite;
    }

    static void Trail(TrailEmitter emitter, SceneObject enemy, Vector3 followerAt, float dropGap)
    {
        var follower = new SceneObject("TrailFollower", enemy);
        follower.transform.localPosition = followerAt;
        emitter.TrailFollower = follower;
        emitter.ColliderPrefab = TrailPiece();
        emitter.timebetweenColliders = dropGap;
    }

    /// <summary>The pooled flame both trails drop, stored switched off so its copies start in the pool.</summary>
    static SceneObject TrailPiece() => GameTemplates.Get(TrailPieceName);

    static SceneObject MakeTrailPiece()
    {
        var o = SceneObject.CreateTemplate(TrailPieceName);
        o.layer = GameLayers.Enemies;
        o.SetActive(false);
        var hit = o.AddComponent<CircleCollider>();
        hit.radius = TrailPieceRadius;
        hit.offset = new Vector2(0f, -0.2f);
        hit.isTrigger = true;
        o.AddComponent<TrailDamage>();
        FoeName.On(o, "a trail of fire");
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteBank.Get("flame_trail_0");
        sprite.sortingOrder = TrailOrder;
        o.AddComponent<TrailFlameLook>();
        return o;
    }

    /// <summary>Enemies drop the run's pickups: a coin or one of the three potions.</summary>
    internal static void GiveDrops(EnemyHealthManager health)
    {
        if (health == null) return;
        health.goldCoin = PickupTemplates.GoldCoin;
        health.healthPotion = PickupTemplates.HealthPotion;
        health.manaPotion = PickupTemplates.StaminaPotion;
        health.rejuvPotion = PickupTemplates.RejuvenationPotion;
    }
}
