using Engine;

namespace Hearthmoor;

/// <summary>
/// The game's layers and which of them touch. The player walks on "PlayerLayer"; while jumping it is on layer 11,
/// which holes ignore; on a moving platform it is on "IgnoreCollision", which holes ignore.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int PlayerLayer = 8;
    public const int IgnoreCollision = 9;
    public const int Enemies = 10;
    public const int Jumping = 11;
    public const int Holes = 12;
    public const int Pickups = 13;
    public const int Projectiles = 14;
    public const int Weapon = 15;
    public const int Walls = 16;
    public const int Hook = 17;
    public const int HookReach = 18;

    public static void Setup()
    {
        Layers.Reset();
        Layers.SetName(Default, "Default");
        Layers.SetName(PlayerLayer, "PlayerLayer");
        Layers.SetName(IgnoreCollision, "IgnoreCollision");
        Layers.SetName(Enemies, "Enemies");
        Layers.SetName(Jumping, "Jumping");
        Layers.SetName(Holes, "Holes");
        Layers.SetName(Pickups, "Pickups");
        Layers.SetName(Projectiles, "Projectiles");
        Layers.SetName(Weapon, "Weapon");
        Layers.SetName(Walls, "Walls");
        Layers.SetName(Hook, "Hook");
        Layers.SetName(HookReach, "HookReach");

        // a jump carries the player over holes
        Layers.IgnoreLayerCollision(Holes, Jumping);
        // on a moving platform the player floats over holes and past the lip of walls around the lane
        Layers.IgnoreLayerCollision(Holes, IgnoreCollision);
        // the sword hit-box rides on the player's body: a swing over a pit must not drop the player in
        Layers.IgnoreLayerCollision(Holes, Weapon);
        Layers.IgnoreLayerCollision(Walls, Weapon);
        // enemies walking over loot wake no pickup checks
        Layers.IgnoreLayerCollision(Enemies, Pickups);
        // the player's shots pass through the player and each other; they do see pits and loot, where a sword bolt
        // vanishes as at any other trigger, and an arrow, which heeds enemies only, flies on
        foreach (int layer in new[] { Projectiles, PlayerLayer, Jumping, IgnoreCollision, Weapon })
            Layers.IgnoreLayerCollision(Projectiles, layer);
        // the hook head flies like a shot, over pits and loot too; the reach round a hook post is for it alone
        foreach (int layer in new[] { Hook, Projectiles, PlayerLayer, Jumping, IgnoreCollision, Weapon, Holes, Pickups })
            Layers.IgnoreLayerCollision(Hook, layer);
        for (int layer = 0; layer < Layers.Count; layer++)
            if (layer != Hook) Layers.IgnoreLayerCollision(HookReach, layer);
    }
}
