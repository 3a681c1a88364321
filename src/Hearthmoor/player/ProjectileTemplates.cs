using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The templates of the player's shots: the arrow (with its blast) and the sword bolt. Made once per run, on first use, and
/// kept across loads. Shots are triggers on the projectiles layer with dynamic bodies, so they report what they fly
/// into without pushing it, and draw above the characters.
/// </summary>
public static class ProjectileTemplates
{
    public const int SortingOrder = 1;
    /// <summary>The sword bolt's homing speed, units per second.</summary>
    const float BoltHomingSpeed = 8f;
    const float BoltRadius = 0.35f;
    /// <summary>The arrow's hit-box covers its head only, so it sticks where its tip meets something.</summary>
    static readonly Vector2 ArrowHeadSize = new(0.3f, 0.25f), ArrowHeadOffset = new(0.35f, 0f);
    const float BlastRadius = 1f, BlastSeconds = 0.67f;

    public static SceneObject Arrow => GameTemplates.Get(nameof(Arrow));

    public static SceneObject SwordBolt => GameTemplates.Get(nameof(SwordBolt));

    internal static void Register(Templates templates)
    {
        templates.Register(nameof(Arrow), MakeArrow);
        templates.Register(nameof(SwordBolt), MakeSwordBolt);
    }

    static SceneObject Shot(string name, SceneObject? parent, BodyKind kind)
    {
        var o = new SceneObject(name, parent) { layer = GameLayers.Projectiles };
        var body = o.AddComponent<RigidBody>();
        body.bodyType = kind;
        body.freezeRotation = true;
        o.AddComponent<SpriteRenderer>().sortingOrder = SortingOrder;
        return o;
    }

    static SceneObject MakeArrow(SceneObject? root)
    {
        var o = Shot("Arrow", root, BodyKind.Dynamic);
        var head = o.AddComponent<BoxCollider>();
        head.size = ArrowHeadSize;
        head.offset = ArrowHeadOffset;
        head.isTrigger = true;

        var flying = SpriteBank.Get("arrow");
        o.GetComponent<SpriteRenderer>()!.sprite = flying; // every shot is made with its renderer
        var stick = o.AddComponent<ArrowStick>();
        stick.flyingSprite = flying;
        stick.stuckSprite = TipAligned(SpriteBank.Get("arrow_stuck"), flying);
        stick.arrowBomb = MakeBlast(o);
        return o;
    }

    /// <summary>
    /// The blast rides on the arrow but is a body of its own (moved by hand), so what it touches is its business
    /// and not the arrow's.
    /// </summary>
    static SceneObject MakeBlast(SceneObject arrowObject)
    {
        var o = Shot("ArrowBlast", arrowObject, BodyKind.Kinematic);
        var frames = RoundFrames(o, BlastRadius, "explosion");
        frames.loop = false;
        frames.framesPerSecond = SpriteBank.Frames("explosion").Length / BlastSeconds;
        o.AddComponent<ArrowExplode>().animtime = BlastSeconds;
        o.SetActive(false);
        return o;
    }

    static SceneObject MakeSwordBolt(SceneObject? root)
    {
        var o = Shot("SwordBolt", root, BodyKind.Dynamic);
        RoundFrames(o, BoltRadius, "sword_bolt").framesPerSecond = 12;
        o.AddComponent<SpecialSwordAttackMover>().speed = BoltHomingSpeed;
        return o;
    }

    /// <summary>A round trigger whose sprite plays the frames "prefix_0", "prefix_1", ….</summary>
    static ProjectileFrames RoundFrames(SceneObject shot, float radius, string framePrefix)
    {
        var area = shot.AddComponent<CircleCollider>();
        area.radius = radius;
        area.isTrigger = true;
        var frames = shot.AddComponent<ProjectileFrames>();
        frames.framePrefix = framePrefix;
        return frames;
    }

    /// <summary>The stuck shaft placed so that its right edge sits where the flying arrow's tip was.</summary>
    static Sprite? TipAligned(Sprite? stuck, Sprite? flying)
    {
        if (stuck == null || flying == null) return stuck;
        float tip = (1f - flying.pivot.X) * flying.width;
        var pivot = new Vector2(1f - tip / stuck.width, stuck.pivot.Y);
        return new Sprite(stuck.name, stuck.image, stuck.x, stuck.y, stuck.width, stuck.height, pivot, stuck.pixelsPerUnit);
    }
}
