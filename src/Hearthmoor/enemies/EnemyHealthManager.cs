using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// An enemy's health and death. Every weapon of the player ends in <see cref="HurtEnemy"/>; when the health is
/// gone the enemy gives its experience and its drop once, puffs away and is removed a moment later. Deeper
/// floors give enemies more health and more experience.
/// </summary>
public class EnemyHealthManager : Behaviour
{
    public float enemyMaxHealth;
    public float enemyCurrentHealth;
    public SceneObject? player;
    public SceneObject? goldCoin, healthPotion, manaPotion, rejuvPotion;
    public SceneObject? deathEffect;
    public float critChance;
    public float critDmg;
    public int critDmgToInt;
    public float critFactor;

    int DungeonLevel;
    bool goldSpawned;
    int xpTogive = 10;
    int randomCrit;
    bool XPRecieved;

    /// <summary>Damage numbers sit a little above the enemy's feet.</summary>
    static readonly Vector3 PopupLift = new(0f, 0.6f, 0f);
    static readonly Color CritColor = new(255, 200, 60);

    [NonSerialized] bool noKnockBackLogged;

    protected override void Awake()
    {
        DungeonLevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        XPRecieved = false;
        goldSpawned = false;
        int bonus = LevelBonus.For(DungeonLevel);
        enemyMaxHealth += bonus;
        xpTogive += bonus;
        SetMaxHealth();
        player = SceneObject.FindWithTag("Player");
        knock = GetComponent<FantomController>();
        flash = GetComponent<HitFlash>();
        FloatingText.Prepare();
    }

    [NonSerialized] FantomController? knock;
    [NonSerialized] HitFlash? flash;

    protected override void Update()
    {
        if (enemyCurrentHealth <= 0) KillEnemy();
    }

    /// <summary>One hit: a chance of a critical, the damage, a popup and a knock-back along the direction.</summary>
    public void HurtEnemy(int damageToGive, Vector2 direction)
    {
        StartMenuMusic.PlaySound("EnemyHit");
        critChance = Prefs.GetFloat(ProfileKeys.CritChance, 0f);
        critFactor = Prefs.GetFloat(ProfileKeys.CritFactor, 0f);
        if (enemyCurrentHealth <= 0) KillEnemy();

        if (knock == null) knock = GetComponent<FantomController>();
        if (knock != null) knock.KnockBack(direction);
        else if (!noKnockBackLogged)
        {
            Log.Line($"enemy {name} has no FantomController; it takes hits without being thrown back");
            noKnockBackLogged = true;
        }

        critDmg = critFactor * damageToGive;
        critDmgToInt = (int)MathF.Round(critDmg, MidpointRounding.ToEven);
        int roll = PseudoRnd();
        var at = transform.position + PopupLift;
        if (critChance >= roll)
        {
            enemyCurrentHealth -= critDmgToInt;
            FloatingText.Show(NumberText.Whole(critDmgToInt) + "  CRIT!!", at, CritColor, 1.25f);
        }
        else
        {
            enemyCurrentHealth -= damageToGive;
            FloatingText.Show(NumberText.Whole(damageToGive), at);
        }
        if (flash == null) flash = GetComponent<HitFlash>();
        flash?.Flash();
    }

    /// <summary>The death: a sound every time, the reward once, then removal 0.2 s after the first call.</summary>
    public void KillEnemy()
    {
        StartMenuMusic.PlaySound("EnemyDeath");
        int roll = number(0, 20);
        if (!XPRecieved)
        {
            XPRecieved = true;
            if (!goldSpawned) Drop(roll);
            if (player == null || player.IsDestroyed) player = SceneObject.FindWithTag("Player");
            var stats = player?.GetComponent<PlayerHealthManager>();
            if (stats != null) stats.GetXP(xpTogive);
            else Log.Line($"enemy {name} died with no player to take its experience");
            Spawn(deathEffect);
        }
        Destroy(sceneObject, 0.2f);
    }

    void Drop(int roll)
    {
        if (roll >= 18)
        {
            goldSpawned = true;
            var generator = GetComponent<RandomAttributes>();
            if (generator != null) generator.CreateItemWithAttributes();
            else Log.Line($"enemy {name} rolled an item but has no RandomAttributes");
        }
        else if (roll <= 6) SpawnDrop(goldCoin);
        else if (roll == 14) SpawnDrop(healthPotion);
        else if (roll == 15) SpawnDrop(manaPotion);
        else if (roll == 16) SpawnDrop(rejuvPotion);
    }

    void SpawnDrop(SceneObject? template)
    {
        goldSpawned = true;
        Spawn(template);
    }

    // a drop or effect not set up on this enemy simply does not appear
    void Spawn(SceneObject? template)
    {
        if (template != null && !template.IsDestroyed) Instantiate(template, transform.position, 0f);
    }

    /// <summary>A whole number in [min, max) from a generator made for this one draw.</summary>
    public static int number(int min, int max) => max <= min ? min : GameRandom.Fresh().Next(min, max);

    /// <summary>The critical-hit roll, 0..99, from the global generator.</summary>
    public int PseudoRnd()
    {
        randomCrit = GameRandom.Range(0, 100);
        return randomCrit;
    }

    public void SetMaxHealth() => enemyCurrentHealth = enemyMaxHealth;
}
