/*
 * Assembles hazards as template objects, child by child and component by component, for others
 * such as HazardPlacement to copy into rooms. Register gives Templates one builder per name, while
 * LaserGhost and Worm return their objects straight to their caller. A builder whose hazard fires
 * something fetches the shot's template by name, so that name must be registered before the
 * builder runs. The three moving foes start from Body, and the flying shots from Shot, which
 * stores them switched off. The tuning is the set of values written to the components' public
 * fields here.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the templates of the laser ghost, the worm, the boss, the traps (fire torch, dart pillar, spikes, moving
/// platform) and the shots they fire, with their tuned values. Like the other enemies they belong to the scene
/// they are made in.
/// </summary>
public static class HazardFactory
{
    /// <summary>
    /// Each name serves both as the key for registering and fetching a template and as the name of
    /// the template object, so callers should use the constants and not spell the strings out.
    /// </summary>
    public const string Boss = "Boss", Torch = "FireTorch", DartPillar = "DartPillar", Spikes = "Spikes",
        Platform = "MovingPlatform", Fireball = "Fireball", TrapArrow = "TrapArrow", WormSpit = "WormSpit", BossShot = "BossShot";

    // tuned against the player's starting sword (50 damage) and health (500)
    const float GhostHealth = 70f, WormHealth = 90f;
    /// <summary>
    /// At 50 damage a hit and without a level bonus, the ghost (70) and the worm (90) fall in two
    /// hits and the boss in 30. The 12 that LevelBonus gives at level 10 makes them 82 and 102, so
    /// the ghost still takes two hits but the worm three.
    /// </summary>
    const int GhostLaser = 30, BossHealth = 1500, FireballDamage = 15;
    const float ShotRadius = 0.22f;
    /// <summary>Traps lie on the floor, over its decoration and under the trails.</summary>
    public const int FloorTrapOrder = -14, PlatformOrder = -26;
    static readonly Color PillarTint = new(214, 170, 160);

    internal static void Register(Templates templates)
    {
        // The boss, the torch and the dart pillar fetch their shots while being built, yet the
        // shots are registered further down. That order holds as long as the builders run only
        // after Register has finished.
        templates.Register(Boss, _ => MakeBoss(), keptForRun: false);
        templates.Register(Torch, _ => MakeTorch(), keptForRun: false);
        templates.Register(DartPillar, _ => MakeDartPillar(), keptForRun: false);
        templates.Register(Spikes, _ => MakeSpikes(), keptForRun: false);
        templates.Register(Platform, _ => MakePlatform(), keptForRun: false);
        templates.Register(Fireball, _ => MakeFireball(), keptForRun: false);
        templates.Register(TrapArrow, _ => Shot(TrapArrow, "trap_arrow", new Vector2(0.7f, 0.2f), "a dart pillar"), keptForRun: false);
        templates.Register(WormSpit, _ => Shot(WormSpit, "worm_spit", new Vector2(0.4f), "a burrowing worm"), keptForRun: false);
        templates.Register(BossShot, _ => Shot(BossShot, "boss_shot", new Vector2(0.5f), "the Horned Warden"), keptForRun: false);
    }

    // ---- enemies ----

    /// <summary>The laser ghost: children laser body, tip, effect, then the pivot that turns the beam.</summary>
    internal static SceneObject LaserGhost()
    {
        var o = Body("LaserGhost", 1f);
        EnemyFactory.GiveDrops(EnemyKit.Assemble(o, GhostHealth));
        // Passing o as the parent is what attaches the child, so the reference can be dropped. The
        // object takes the first child place; moving or removing this line shifts the places of
        // the tip, the effect and the pivot.
        _ = new SceneObject("LaserBody", o);
        var tip = new SceneObject("LaserTip", o);
        tip.AddComponent<RigidBody>().bodyType = BodyKind.Kinematic;
        var effect = new SceneObject("LaserEffect", o);
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.emissionRate = 30f;
        sparks.lifetime = 0.35f;
        sparks.startSpeedMin = 0.5f;
        sparks.startSpeedMax = 1.5f;
        sparks.startSize = 0.125f;
        sparks.startColor = new Color(255, 120, 150, 230);
        sparks.endColor = new Color(255, 240, 200, 0);
        sparks.sortingOrder = EnemyEffects.EffectSortingOrder;
        // Stored switched off, like the beam below, so a fresh ghost shows neither sparks nor beam
        // until they are activated.
        effect.SetActive(false);

        var pivot = new SceneObject("LaserPivot", o);
        var beam = new SceneObject("Beam", pivot);
        // the beam art lies along x: stood up along the pivot's y, eight units long, from the ghost outward
        beam.transform.localRotation = 90f;
        // GhostLook reads this scale in Awake as the base of its flicker: its factor runs from
        // 0.55 to 1.05, so the width of 1.5 swings between 0.825 and 1.575. The length in X stays
        // as it is.
        beam.transform.localScale = new Vector3(16f, 1.5f, 1f);
        var beamSprite = beam.AddComponent<SpriteRenderer>();
        beamSprite.sprite = SpriteBank.Get("laser_beam");
        beamSprite.sortingOrder = EnemyEffects.EffectSortingOrder;
        beam.SetActive(false);

        var ghost = o.AddComponent<AnimateGhost>();
        ghost.damageToGive = GhostLaser;
        FoeName.On(o, "a laser ghost");
        // Each layer number becomes one bit of the mask; layers 3 and 8, for instance, would give
        // 8 + 256 = 264. A further layer needs its own shifted term, not its bare number.
        ghost.attacklayer = (1 << GameLayers.PlayerLayer) | (1 << GameLayers.Jumping) | (1 << GameLayers.IgnoreCollision) | (1 << GameLayers.Walls);
        // The pivot is handed over and not the beam: turning the pivot swings the whole beam
        // around the ghost, while setting the beam's own rotation would overwrite its 90 degrees.
        ghost.laserToRotate = pivot;
        var sprite = EnemyFactory.Look(o, "laserghost_float_0", HazardAnimations.Ghost());
        // The cast cuts off the fraction, so a share of 0.5 would give an alpha of 127; Faint has
        // to lie between 0 and 1 to fit a byte.
        sprite.color = new Color(255, 255, 255, (byte)(255 * AnimateGhost.Faint));
        o.AddComponent<GhostLook>().beam = beam.transform;
        return o;
    }

    /// <summary>The worm: its first child is the dirt it throws up while digging.</summary>
    internal static SceneObject Worm()
    {
        var o = Body("Worm", 2f);
        // Made before Assemble and Look run, so it stays the first child whatever they may add.
        var dirt = new SceneObject("Dirt", o);
        dirt.transform.localPosition = new Vector3(0f, -0.3f, 0f);
        var dirtSprite = dirt.AddComponent<SpriteRenderer>();
        dirtSprite.sprite = SpriteBank.Get("dust_0");
        dirtSprite.sortingOrder = EnemyFactory.TrailOrder;
        dirt.AddComponent<Animator>().controller = HazardAnimations.Dirt();
        EnemyFactory.GiveDrops(EnemyKit.Assemble(o, WormHealth, knockBackForce: 4f));
        var worm = o.AddComponent<WormController>();
        worm.timeToMove = 4f;
        worm.timeToShoot = 0.5f;
        worm.movespeed = 2.5f;
        worm.arrowSpeed = 6f;
        worm.waitTime = 2.5f;
        worm.bullet = GameTemplates.Get(WormSpit);
        EnemyFactory.Look(o, "worm_burrowed_0", HazardAnimations.Worm());
        o.AddComponent<WormLook>();
        return o;
    }

    static SceneObject MakeBoss()
    {
        // The boss does not go through EnemyKit.Assemble, so its tag, layer, collider, health and
        // hit reaction are all set by hand below.
        var o = Body(Boss, 6f);
        o.tag = "Enemy";
        o.layer = GameLayers.Enemies;
        o.AddComponent<CircleCollider>().radius = 1.1f;
        // Holds activation back until all the parts are on. HurtBoss looks up its animator only in
        // Awake, but Look, which brings the animator controller, runs after HurtBoss is added;
        // waking earlier could leave that reference null.
        using (Runtime.Current.DeferActivation())
        {
            o.AddComponent<BossHealthManager>().enemyMaxHealth = BossHealth;
            var hurt = o.AddComponent<HurtBoss>();
            hurt.hittime = 0.25f;
            hurt.damageBurst = EnemyEffects.HitSpark;
            var move = o.AddComponent<BossTemplate>();
            move.knockBackForce = 3f;
            move.knockBackTime = 0.1f;
            move.range = 12f;
            move.radius = 2f;
            move.speed = 2f;
            var shoot = o.AddComponent<BossShoot>();
            shoot.arrowTrap = GameTemplates.Get(BossShot);
            shoot.shootTime = 0.45f;
            shoot.activateTrapTime = 5f;
            shoot.waitTime = 3f;
            shoot.arrowSpeed = 6f;
            o.AddComponent<BossKeyDrop>().key = PickupTemplates.Key;
            o.AddComponent<HitFlash>();
            EnemyFactory.Look(o, "boss_idle_0", HazardAnimations.Boss());
            o.AddComponent<BossLook>();
            o.AddComponent<BossHealthBar>();
        }
        return o;
    }

    // ---- traps ----

    static SceneObject MakeTorch()
    {
        var o = SceneObject.CreateTemplate(Torch);
        // Half a unit high and raised by a quarter, the box covers y from 0 to 0.5: only the foot
        // of the brazier blocks the way, measured from the object's origin.
        Solid(o, new Vector2(0.7f, 0.5f), new Vector2(0f, 0.25f));
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteBank.Get("brazier_0");
        sprite.sortByY = true;
        var flames = o.AddComponent<SceneryAnimation>();
        flames.Add(sprite, "brazier", 0);
        var embers = new SceneObject("Embers", o);
        embers.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        var glow = embers.AddComponent<ParticleSystem>();
        glow.emissionRate = 8f;
        glow.lifetime = 1f;
        glow.startSpeedMin = 0.4f;
        glow.startSpeedMax = 0.9f;
        glow.direction = 90f;
        glow.spread = 30f;
        glow.startColor = new Color(255, 200, 80, 230);
        glow.endColor = new Color(220, 60, 30, 0);
        glow.sortingOrder = EnemyEffects.EffectSortingOrder;
        var torch = o.AddComponent<TorchShootFireBall>();
        torch.bullet = GameTemplates.Get(Fireball);
        torch.arrowSpeed = 5f;
        torch.timeToShoot = 1.6f;
        torch.waitTime = 2f;
        return o;
    }

    /// <summary>A carved pillar with dart slits, loosing arrows along its x axis (turn it to aim).</summary>
    static SceneObject MakeDartPillar()
    {
        var o = SceneObject.CreateTemplate(DartPillar);
        Solid(o, new Vector2(0.8f, 0.5f), new Vector2(0f, 0.25f));
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteBank.Get("pillar");
        sprite.sortByY = true;
        sprite.color = PillarTint;
        var trap = o.AddComponent<WallTrapSpawnArrow>();
        trap.arrowTrap = GameTemplates.Get(TrapArrow);
        trap.shootTime = 0.25f;
        trap.activateTrapTime = 3f;
        trap.waitTime = 2f;
        trap.arrowSpeed = 8f;
        return o;
    }

    static SceneObject MakeSpikes()
    {
        var o = SceneObject.CreateTemplate(Spikes);
        o.layer = GameLayers.Enemies;
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector2(0.8f);
        // A trigger reports the touch without blocking, so the spikes can be walked onto.
        box.isTrigger = true;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteBank.Get("spikes_down");
        sprite.sortingOrder = FloorTrapOrder;
        o.AddComponent<Animator>().controller = HazardAnimations.Spikes();
        o.AddComponent<PikesHurtPlayer>();
        FoeName.On(o, "spikes");
        return o;
    }

    /// <summary>A two-by-two raft of planks; its ends are set where it is placed.</summary>
    static SceneObject MakePlatform()
    {
        var o = SceneObject.CreateTemplate(Platform);
        o.tag = "Platform";
        // Kinematic, so pushes and collisions cannot force the raft off the line between its two
        // ends.
        o.AddComponent<RigidBody>().bodyType = BodyKind.Kinematic;
        var box = o.AddComponent<BoxCollider>();
        // With plank centres one unit apart the raft reaches about 1 from its middle, but the box
        // stops at 0.9, which leaves a rim of roughly 0.1 outside the trigger.
        box.size = new Vector2(1.8f);
        box.isTrigger = true;
        // The origin is the middle of the four planks, which is why HazardPlacement shifts a lane
        // mark by (0.5, -0.5): a mark at (3, 2) puts the origin at (3.5, 1.5) and the top-left
        // plank back on (3, 2).
        foreach (var (x, y) in new[] { (-0.5f, 0.5f), (0.5f, 0.5f), (-0.5f, -0.5f), (0.5f, -0.5f) })
        {
            var plank = new SceneObject("Plank", o);
            plank.transform.localPosition = new Vector3(x, y, 0f);
            var sprite = plank.AddComponent<SpriteRenderer>();
            sprite.sprite = SpriteBank.Get("platform");
            sprite.sortingOrder = PlatformOrder;
        }
        // Whoever places a copy has to fill the mover's pos1 and pos2 with world positions, as
        // HazardPlacement does while activation is deferred.
        o.AddComponent<platformMover>().speed = 0.8f;
        return o;
    }

    // ---- shots ----

    static SceneObject MakeFireball()
    {
        // Leaves TrapArrowMover out, because the Mover added next brings its own speed and damage;
        // with both, two components would drive one shot.
        var o = Shot(Fireball, "fireball_0", new Vector2(0.4f), "a fire torch", hurts: false);
        var mover = o.AddComponent<Mover>();
        mover.speed = 5f;
        mover.damageToGive = FireballDamage;
        mover.waitTime = 2.5f;
        var c = new AnimatorController("Fireball").AddTrigger("collided");
        c.AddState("Fly", new AnimationClip("fireball", SpriteBank.Frames("fireball"), 12f, true));
        c.AddState("Burst", new AnimationClip("hit_spark", SpriteBank.Frames("hit_spark"), 14f, false));
        // The graph has a way into Burst from any state and none out of it, so a fireball that has
        // collided does not fall back to Fly through a transition.
        c.AddAnyStateTransition("Burst").When("collided", AnimatorConditionMode.Trigger);
        o.AddComponent<Animator>().controller = c;
        return o;
    }

    /// <summary>A pooled shot, stored switched off: a small trigger that flies by its velocity; most deal the trap arrow's 10.</summary>
    static SceneObject Shot(string name, string sprite, Vector2 size, string foe, bool hurts = true)
    {
        var o = SceneObject.CreateTemplate(name);
        FoeName.On(o, foe);
        o.layer = GameLayers.Enemies;
        // Switched off before the components go on, so the stored template does not fly or hit
        // anything; whoever fires a copy has to activate it.
        o.SetActive(false);
        // a moving body, so its trigger meets the walls' still colliders too
        var body = o.AddComponent<RigidBody>();
        body.bodyType = BodyKind.Dynamic;
        body.freezeRotation = true;
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        var look = o.AddComponent<SpriteRenderer>();
        // A still picture is found under its bare name, an animated one under its first frame:
        // "worm_spit" is tried first, then "worm_spit_0".
        look.sprite = SpriteBank.Get(sprite) ?? SpriteBank.Get(sprite + "_0");
        look.sortingOrder = EnemyEffects.EffectSortingOrder;
        // With one frame or none there is nothing to cycle, so the shot keeps the sprite set
        // above.
        if (SpriteBank.Frames(sprite).Length > 1)
        {
            var spin = o.AddComponent<SceneryAnimation>();
            spin.framesPerSecond = 10f;
            spin.Add(look, sprite, 0);
        }
        if (hurts) o.AddComponent<TrapArrowMover>();
        return o;
    }

    static SceneObject Body(string name, float mass)
    {
        var o = SceneObject.CreateTemplate(name);
        var body = o.AddComponent<RigidBody>();
        body.bodyType = BodyKind.Dynamic;
        // Keeps contacts and knock-backs from tipping the upright sprite over.
        body.freezeRotation = true;
        body.mass = mass;
        return o;
    }

    /// <summary>
    /// Leaves isTrigger alone, unlike the boxes of the spikes, the platform and the shots; the
    /// offset moves the box relative to the object's origin.
    /// </summary>
    static void Solid(SceneObject o, Vector2 size, Vector2 offset)
    {
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.offset = offset;
    }
}
