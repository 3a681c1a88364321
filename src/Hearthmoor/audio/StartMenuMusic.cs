/*
 * Holds the game's sound effects ready and starts the background music. Start loads twelve clips
 * by resource name and stores them, with the AudioSource that plays them, in GameState.Current;
 * the static properties only forward there. PlaySound then turns an effect name into a clip
 * through a lookup table and plays it on that shared source, so callers need no reference to the
 * component. Until Start has filled the state, a request finds no source or clip and stays silent.
 */
using Engine;

namespace Hearthmoor;

/// <summary>
/// Plays the menu music and, through <see cref="PlaySound"/>, the game's twelve sound effects from anywhere.
/// One instance lives for the whole run; copies that later scenes bring remove themselves.
/// </summary>
public class StartMenuMusic : Behaviour
{
    public AudioClip? MusicClip;
    /// <summary>
    /// Music goes through this source, while effects go through the one Start finds on the
    /// component's own object. Null is allowed: effects still load and no music starts.
    /// </summary>
    public AudioSource? MusicSource;

    public static AudioSource? AudioSrc { get => GameState.Current.AudioSrc; set => GameState.Current.AudioSrc = value; }
    /// <summary>Whether this run already has its music and sound player.</summary>
    public static bool AudioUnique => PersistentSingleton.Exists<StartMenuMusic>();

    /// <summary>
    /// Stores nothing itself: each read or write goes to whatever GameState.Current is at that
    /// moment, so replacing the current state also changes which clip is heard.
    /// </summary>
    public static AudioClip? AttackSound { get => GameState.Current.AttackSound; set => GameState.Current.AttackSound = value; }
    public static AudioClip? playerHitSound { get => GameState.Current.playerHitSound; set => GameState.Current.playerHitSound = value; }
    public static AudioClip? EnemyHit { get => GameState.Current.EnemyHit; set => GameState.Current.EnemyHit = value; }
    public static AudioClip? EnemyDeath { get => GameState.Current.EnemyDeath; set => GameState.Current.EnemyDeath = value; }
    public static AudioClip? Coinsound { get => GameState.Current.Coinsound; set => GameState.Current.Coinsound = value; }
    public static AudioClip? Chainsound { get => GameState.Current.Chainsound; set => GameState.Current.Chainsound = value; }
    public static AudioClip? BombSound { get => GameState.Current.BombSound; set => GameState.Current.BombSound = value; }
    public static AudioClip? PotionSound { get => GameState.Current.PotionSound; set => GameState.Current.PotionSound = value; }
    public static AudioClip? ShieldSound { get => GameState.Current.ShieldSound; set => GameState.Current.ShieldSound = value; }
    public static AudioClip? LvlUpSound { get => GameState.Current.LvlUpSound; set => GameState.Current.LvlUpSound = value; }
    public static AudioClip? ArrowSound { get => GameState.Current.ArrowSound; set => GameState.Current.ArrowSound = value; }
    public static AudioClip? ShieldGuard { get => GameState.Current.ShieldGuard; set => GameState.Current.ShieldGuard = value; }

    // each name reads the running game's clip as the sound plays
    static readonly Dictionary<string, Func<AudioClip?>> effects = new(StringComparer.Ordinal)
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

    protected override void Awake()
    {
        PersistentSingleton.Keep(this);
    }

    protected override void Start()
    {
        AudioSrc = GetComponent<AudioSource>();
        // The strings must match the names SoundBank registers, which differ from the keys
        // PlaySound takes: "Attack" leads to AttackSound, loaded here as "sword sound". Loading
        // here also means the clips are synthesised before the first effect is needed.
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
            // The clip is assigned first because Play starts whatever clip the source holds.
            MusicSource.clip = MusicClip;
            MusicSource.Play();
        }
    }

    /// <summary>Plays the named effect once, over whatever is playing; any other name plays nothing.</summary>
    public static void PlaySound(string? clip)
    {
        if (clip == null) return;
        // Keys match by exact case, so "attack" finds nothing although "Attack" does.
        if (!effects.TryGetValue(clip, out var row)) return;
        // The table holds functions, not clips, so this call fetches the clip Start stored even
        // though the table was built earlier.
        var sound = row();
        if (AudioSrc == null || sound == null) return;
        AudioSrc.PlayOneShot(sound, 1f, clip);
    }
}
