using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Keeps the player in sight in a crowd: while an enemy stands over the player (touching it and drawn in front of
/// it), a faint copy of the player and a bright outline of its pose are drawn over everything standing, so the
/// player shows through. One overlap query a frame, into a list kept for the purpose.
/// </summary>
public sealed class CrowdOutline : Behaviour
{
    /// <summary>Over standing things and effects, under the nameplates.</summary>
    public const int Order = 4;
    public float radius = 0.7f;
    public SpriteRenderer? body, shade, outline;
    /// <summary>An enemy covers the player now.</summary>
    public bool covered;

    static readonly Color ShadeTint = new(255, 255, 255, 120), OutlineTint = new(255, 236, 170, 230);
    [NonSerialized] readonly List<Collider> near = new();

    /// <summary>Hangs the copy and the outline on the player, switched off.</summary>
    public static CrowdOutline Attach(SceneObject player, SpriteRenderer body)
    {
        var crowd = player.AddComponent<CrowdOutline>();
        crowd.body = body;
        crowd.shade = Layer(player, "CrowdShade", ShadeTint);
        crowd.outline = Layer(player, "CrowdOutline", OutlineTint);
        return crowd;
    }

    static SpriteRenderer Layer(SceneObject player, string name, Color tint)
    {
        var o = new SceneObject(name, player);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sortingOrder = Order;
        sr.color = tint;
        sr.enabled = false;
        return sr;
    }

    protected override void LateUpdate()
    {
        covered = body != null && body.enabled && Covered();
        var pose = covered ? body?.sprite : null;
        bool flipX = body != null && body.flipX;
        Show(shade, pose, flipX);
        Show(outline, SpriteOutlines.Of(pose), flipX);
    }

    bool Covered()
    {
        var at = transform.position;
        Physics.OverlapCircle(new Vector2(at.X, at.Y), radius, near, 1 << GameLayers.Enemies);
        foreach (var c in near)
            // drawn in front: lower on the screen than the player's feet
            if (c.transform.position.Y <= at.Y + 0.05f) return true;
        return false;
    }

    static void Show(SpriteRenderer? sr, Sprite? sprite, bool flipX)
    {
        if (sr == null) return;
        sr.enabled = sprite != null;
        if (sprite == null) return;
        sr.sprite = sprite;
        sr.flipX = flipX;
    }
}
