using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>The room manager's templates made in code: start marker, checkpoint and exit portal (the key chest is an item's).</summary>
public static class FloorPieces
{
    public static SceneObject StartMarker()
    {
        var o = SceneObject.CreateTemplate("StartPoint");
        Sprite(o, "start_marker", RoomBuilder.FlatDecorOrder, false);
        return o;
    }

    /// <summary>Where the crystal stands from the respawn point: just behind it, so a player put back there stands in front.</summary>
    static readonly Vector3 CrystalOffset = new(0f, 1.1f, 0f);

    /// <summary>The respawn point falls lead back to: a trigger tagged "CheckPoint" with a glowing crystal behind it.</summary>
    public static SceneObject CheckPoint()
    {
        var o = SceneObject.CreateTemplate("CheckPoint");
        o.tag = "CheckPoint";
        var crystal = new SceneObject("Crystal", o);
        crystal.transform.localPosition = CrystalOffset;
        Animated(crystal, "checkpoint", 6f);
        o.AddComponent<BoxCollider>().isTrigger = true;
        return o;
    }

    public static SceneObject Portal()
    {
        var o = SceneObject.CreateTemplate("PortalToMain");
        Animated(o, "portal", 8f);
        var c = o.AddComponent<CircleCollider>();
        c.isTrigger = true;
        c.radius = 0.8f;
        return o;
    }

    static SpriteRenderer Sprite(SceneObject o, string sprite, int order, bool byY)
    {
        var sr = o.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(sprite);
        if (sr.sprite == null) Log.Line($"floor pieces: no sprite '{sprite}'");
        sr.sortingOrder = order;
        sr.sortByY = byY;
        return sr;
    }

    static void Animated(SceneObject o, string animation, float fps)
    {
        var sr = Sprite(o, animation + "_0", RoomBuilder.StandingOrder, true);
        var scenery = o.AddComponent<SceneryAnimation>();
        scenery.framesPerSecond = fps;
        if (sr.sprite != null) scenery.halfSize = sr.sprite.WorldSize / 2;
        scenery.Add(sr, animation, 0);
    }
}
