using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A dungeon floor: the room registry tagged "Rooms" with its manager and floor pieces, the dark look, and the
/// rooms: laid out by the floor generator with its map cell and room templates, or, every fifth floor, grown from
/// spawn points around the boss's lair.
/// </summary>
public static class DungeonScene
{
    public static void Build()
    {
        RunSeed.BeginFloor(Prefs.GetInt("DungeonLevel"));
        RunRecords.Reached(Prefs.GetInt(ProfileKeys.DungeonLevel, 0));
        var registry = new SceneObject("Rooms") { tag = "Rooms" };
        var manager = registry.AddComponent<RoomManager>();
        registry.AddComponent<RoomSleep>();
        manager.startPoint = GameTemplates.Get(FloorTemplates.StartPoint);
        manager.checkPoint = GameTemplates.Get(FloorTemplates.CheckPoint);
        manager.portalToMain = GameTemplates.Get(FloorTemplates.Portal);
        // the key chest and the exit's behaviour
        DungeonFlow.Attach(manager);

        var look = new SceneObject("LevelGeneration");
        look.AddComponent<DungeonLook>();
        DungeonShade.Build();
        if (BossFloor.IsBossLevel(Prefs.GetInt(ProfileKeys.DungeonLevel, 0)))
        {
            // the boss carries the key: no chest on its floor
            manager.chest = null;
            BossFloor.Build(registry);
        }
        else look.AddComponent<LevelGeneration>().roomWhiteObj = GameTemplates.Get(FloorTemplates.MapCell);
        // the room manager brings the player to the first room
        SceneStateObjects.Attach(Vector3.Zero);
    }
}
