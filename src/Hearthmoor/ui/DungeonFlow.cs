using Engine;

namespace Hearthmoor;

/// <summary>
/// Fits a floor's room manager for the way through: the key chest as its chest, the exit question on its exit
/// portal, the start point that brings player and camera in, the developer reload key, and the HUD's minimap.
/// Attaching twice changes nothing.
/// </summary>
public static class DungeonFlow
{
    /// <summary>The dungeon floor scene: the entrance and every exit load it.</summary>
    public const string SceneName = "Dungeon";
    /// <summary>Leaving a floor uses its key up.</summary>
    public const int NoKey = 0;

    public static void Attach(RoomManager manager)
    {
        if (manager == null)
        {
            Log.Line("dungeon: no room manager; the floor has no chest and no way out");
            return;
        }
        if (manager.portalToMain?.GetComponent<ExitDungeon>() != null) return;
        using (Runtime.Current.DeferActivation())
        {
            manager.chest = PickupTemplates.KeyChest;
            if (manager.portalToMain == null) Log.Line("dungeon: no exit portal template; the floor has no way out");
            else
            {
                var exit = manager.portalToMain.AddComponent<ExitDungeon>();
                exit.LevelToLoad = SceneName;
                exit.nokey = NoKey;
                exit.DungeonPopup = GameTemplates.Get(FloorTemplates.ExitPopup);
            }
            if (manager.startPoint != null && manager.startPoint.GetComponent<PlayerStartPoint>() == null)
                manager.startPoint.AddComponent<PlayerStartPoint>();
            new SceneObject("UtilityBehaviors").AddComponent<UtilityBehaviors>();
        }
        Minimap.Ensure();
    }
}
