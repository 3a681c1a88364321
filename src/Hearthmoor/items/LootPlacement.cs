using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Puts loot chests on a room's chest marks: each mark holds a chest about half the time, so floors differ
/// and a room is never certain to pay.
/// </summary>
public static class LootPlacement
{
    public const string ChestMark = "chest";
    const float ChestChance = 0.5f;

    public static List<SceneObject> Populate(SceneObject? room)
    {
        var placed = new List<SceneObject>();
        var layout = room?.GetComponent<RoomLayout>();
        if (room == null || layout == null) return placed;
        var centre = room.transform.position;
        foreach (var p in layout.LocalPlaces(ChestMark))
        {
            if (GameRandom.value > ChestChance) continue;
            var chest = SceneObject.Instantiate(PickupTemplates.LootChest, centre + new Vector3(p, 0), 0f, room);
            placed.Add(chest);
        }
        return placed;
    }
}
