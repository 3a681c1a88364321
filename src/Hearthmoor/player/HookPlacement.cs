using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Stands a hook post on every hook mark of a room: the posts at the lips of its pits that the grappling
/// hook draws the player across, and a pair in the open in every other room, so each floor has something to
/// catch on.
/// </summary>
public static class HookPlacement
{
    public const string HookMark = "hook";

    public static List<SceneObject> Populate(SceneObject room)
    {
        var placed = new List<SceneObject>();
        var layout = room.GetComponent<RoomLayout>();
        if (layout == null) return placed;
        var centre = room.transform.position;
        var post = SpellTemplates.Get(SpellTemplates.HookPost);
        foreach (var p in layout.LocalPlaces(HookMark))
            placed.Add(SceneObject.Instantiate(post, centre + new Vector3(p, 0), 0f, room));
        return placed;
    }
}
