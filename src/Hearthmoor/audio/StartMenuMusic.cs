using Engine;

namespace Hearthmoor;

/// <summary>
/// Plays the menu music and, through <see cref="PlaySound"/>, the game's twelve sound effects from anywhere.
/// One instance lives for the whole run; copies that later scenes bring remove themselves.
/// </summary>
public class StartMenuMusic : Behaviour
{
    public AudioClip MusicClip;
    public AudioSource MusicSource;

    public static AudioSource AudioSrc;
    /// <summary>Whether this run already has its music and sound player.</summary>
    public static bool AudioUnique => PersistentSingleton.Exists<StartMenuMusic>();

    public static AudioClip AttackSound, playerHitSound, EnemyHit, EnemyDeath, Coinsound, Chainsound,
        BombSound, PotionSound, ShieldSound, LvlUpSound, ArrowSound, ShieldGuard;

    static Dictionary<string, Func<AudioClip>> effects;

    protected override void Awake()
    {
        PersistentSingleton.Keep(this);
    }

    protected override void Start()
    {
        AudioSrc = GetComponent<AudioSource>();
        playerHitSound = Resources.LoadAudio("playerHit2");
        AttackSound = Resources.LoadAudio("sword sound");
        EnemyHit = Resources.LoadAudio("Impact");
        EnemyDeath = Resources.LoadAudio("Enemy death");
        Chainsound = Resources.LoadAudio("chain sound");
        Coinsound = Resources.LoadAudio("coin sound");
        BombSound = Resources.LoadAudio("bomb");
        ShieldSound = Resources.LoadAudio("Shield heal");
        PotionSound = Resources.LoadAudio("Potion");
        LvlUpSound = Resources.LoadAudio("lvl up");
        ArrowSound = Resources.LoadAudio("shoot");
        ShieldGuard = Resources.LoadAudio("shieldguard");
        if (MusicSource != null)
        {
            MusicSource.clip = MusicClip;
            MusicSource.Play();
        }
    }

    /// <summary>Plays the named effect once, over whatever is playing; any other name plays nothing.</summary>
    public static void PlaySound(string clip)
    {
        if (clip == null) return;
        effects ??= new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
        {
            ["Attack"] = () => AttackSound,
            ["PlayerHit"] = () => playerHitSound,
            ["EnemyHit"] = () => EnemyHit,
            ["EnemyDeath"] = () => EnemyDeath,
            ["CoinSound"] = () => Coinsound,
            ["ChainSound"] = () => Chainsound,
            ["Bomb"] = () => BombSound,
            ["Potion"] = () => PotionSound,
            ["Shield"] = () => ShieldSound,
            ["LvlUp"] = () => LvlUpSound,
            ["Arrow"] = () => ArrowSound,
            ["ShieldGuard"] = () => ShieldGuard,
        };
        if (!effects.TryGetValue(clip, out var row)) return;
        var sound = row();
        if (AudioSrc == null || sound == null) return;
        AudioSrc.PlayOneShot(sound, 1f, clip);
    }
}
