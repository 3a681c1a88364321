using Engine;

namespace Hearthmoor;

/// <summary>
/// Every sound in the game, made in code. Registered by name at start-up; each clip is synthesised on its
/// first load, so the music costs nothing until a scene asks for it.
/// </summary>
public static class SoundBank
{
    public static void RegisterAll()
    {
        Add("sword sound", WeaponSounds.Sword);
        Add("shoot", WeaponSounds.Bow);
        Add("chain sound", WeaponSounds.Chain);
        Add("bomb", WeaponSounds.Bomb);
        Add("playerHit2", HitSounds.PlayerHurt);
        Add("Impact", HitSounds.EnemyHit);
        Add("Enemy death", HitSounds.EnemyDeath);
        Add("shieldguard", HitSounds.ShieldGuard);
        Add("coin sound", PickupSounds.Coin);
        Add("Potion", PickupSounds.Potion);
        Add("Shield heal", PickupSounds.ShieldHeal);
        Add("lvl up", PickupSounds.LevelUp);
        Add("MenuMusic", MenuMusic.Render);
        Add("DungeonMusic", DungeonMusic.Render);
    }

    static void Add(string name, Func<float[]> make) =>
        Resources.RegisterAudio(name, () => new AudioClip(name, make(), Synth.Rate));
}
