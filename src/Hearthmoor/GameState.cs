using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The game's flags, counters and run-long singletons of one run. The classes that own them show them as static
/// properties, so game code reads and writes them by their owners' names (PauseMenu.GameIsPaused = true).
/// </summary>
public sealed class GameState
{
    /// <summary>The running game's state.</summary>
    public static GameState Current => Runtime.Current.State<GameState>();

    public bool GameIsPaused;
    public bool PlayerIsDead;
    public SceneObject? ThePopup;
    public Minimap? minimap;

    public AudioSource? AudioSrc;
    public AudioClip? AttackSound, playerHitSound, EnemyHit, EnemyDeath, Coinsound, Chainsound,
        BombSound, PotionSound, ShieldSound, LvlUpSound, ArrowSound, ShieldGuard;

    public int gold;
    public bool SwordSkilllevel1, SwordSkilllevel2, SwordSkilllevel3;
    public bool FlailSkilllevel1, FlailSkilllevel2, FlailSkilllevel3;
    public bool ArrowSkilllevel1, ArrowSkilllevel2, ArrowSkilllevel3;
    public bool ShieldSkilllevel1, ShieldSkilllevel2, ShieldSkilllevel3;
    public bool TurretSkilllevel1, TurretSkilllevel2, TurretSkilllevel3;
    public bool BombSkilllevel1, BombSkilllevel2, BombSkilllevel3;
    public bool keySPawned;

    public bool canTrailHit;
    public float TrailHitTime;
    public bool isOnPlatform;
    public bool spawnedCheckpoints;

    public float ignoreGravityCounter;
    public bool HitPlayerSoundPlayed;
    public string animDirection = "";
    public float speedMovements = 5;
    public bool spellButtonIsBomb, spellButtonIsTurret, spellButtonIsMagnet, spellButtonIsShield;
    public bool specialButtonIsArrow, specialButtonIsHook, specialButtonIsFlail;
    public bool camshaking;
    public int playerMaxHealth = 500;
    public int playerMaxStamina = 50;
    public bool hookstopanim;
    public bool hookHasHit, isHooking, isHookin;
    public SceneObject? HookGO;
    public float distancehook, hookCounter, hookedTime;
    public float hookingTime = 1;
    public Vector3 hookThisPos, hookMyPos;

    // the start menu, the scene-state store and the item file
    public GlobalControl? GlobalControl;
    public PlayerState? PlayerState;
    public EventHandler? SaveEvent;
    public Action<ItemFileRecord>? ItemSaveEvent;
    public bool IsSceneBeingLoaded;
    public bool showTouches;
}
