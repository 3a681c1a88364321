using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// What a playing scene carries for the scene-state store: its player snapshot, the master that lays saved potions
/// and swords out again after a load, and the developer's save and load keys.
/// </summary>
public static class SceneStateObjects
{
    public static void Attach(Vector3 playerAt)
    {
        var o = new SceneObject("SceneState");
        o.transform.position = playerAt;
        var state = o.AddComponent<PlayerState>();
        state.playerPosition = o.transform;
        var at = o.transform.position;
        state.localPlayerData = new PlayerStatistics
        {
            SceneID = Runtime.Current.scenes.ActiveScene.buildIndex,
            PositionX = at.X, PositionY = at.Y, PositionZ = at.Z,
            MAXHP = PlayerHealthManager.playerMaxHealth,
            HP = PlayerHealthManager.playerMaxHealth,
            Ammo = PlayerHealthManager.playerMaxStamina,
        };
        var master = o.AddComponent<LevelMaster>();
        master.potionTemplate = PickupTemplates.HealthPotion;
        master.swordTemplate = WorldItems.Template(1);
        o.AddComponent<SaveCallButtons>();
    }
}
