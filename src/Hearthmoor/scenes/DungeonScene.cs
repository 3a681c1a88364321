using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A dungeon floor: the floor generator with its map cell and room templates, the room registry tagged "Rooms"
/// with its manager and floor pieces, and the dark look.
/// </summary>
public static class DungeonScene
{
    public static void Build()
    {
        var registry = new SceneObject("Rooms") { tag = "Rooms" };
        var manager = registry.AddComponent<RoomManager>();
        registry.AddComponent<RoomSleep>();
        manager.startPoint = FloorPieces.StartMarker();
        manager.checkPoint = FloorPieces.CheckPoint();
        manager.portalToMain = FloorPieces.Portal();
        // the key chest and the exit's behaviour
        DungeonFlow.Attach(manager);

        var generator = new SceneObject("LevelGeneration");
        generator.AddComponent<LevelGeneration>().roomWhiteObj = DungeonRoomSet.MapCell();
        generator.AddComponent<DungeonLook>();
        DungeonShade.Build();
        // the room manager brings the player to the first room
        SceneStateObjects.Attach(Vector3.Zero);
    }
}
