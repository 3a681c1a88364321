using System.Collections;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The player's numbers: damage, health, stamina, crits, regeneration, experience, level, stat points and the
/// shield. It mirrors the profile: loads it at creation, re-reads it every physics step and writes each change at
/// once, so anything that writes a stat key reaches the player within a step.
/// </summary>
public class PlayerHealthManager : Behaviour
{
    public int PlayerDamage = 50;
    public int playerLvl;
    public int playerXP;
    public float critChance;
    public float critFactor;
    public int playerLuck;
    public float manaregen;
    public float hpregen;
    public int armor;
    public Slider? healthSlider, XpSLider, StaminaSlider;
    public static int playerMaxHealth { get => GameState.Current.playerMaxHealth; set => GameState.Current.playerMaxHealth = value; }
    public float playerCurrentHealth = 500;
    public static int playerMaxStamina { get => GameState.Current.playerMaxStamina; set => GameState.Current.playerMaxStamina = value; }
    public float playerCurrentStamina = 50;
    public float HPAmount;
    public float SmallHPAmount;
    public int StaminaAmount;
    public int SmallStaminaAmount;
    public SceneObject? player;
    public int XPAmount;
    public int xpBase = 100;
    public SceneObject? bomb;
    public int totalenemiesKilled;
    public float XPmod = 1.15f;
    public int xpLeft = 100;
    public float playerHealth;
    public int keys;
    public int statPoints;
    public int totalStatPoints;
    public int SkillPoints;
    public Button? addDmgbutton, addHealthbutton, addCritChanceButton, addCritFactorButton, AddStaminaButton;
    public Button? SpellButton;
    public Button? removeHealthButton, removeCritChanceButton, removeCritFactorButton, removeDamagebutton, removeStaminaButton;
    public SceneObject? LvlUpPop;
    public bool shieldactivated;
    public SceneObject? ShieldHeal;
    /// <summary>Seconds after the shield ended before it can be cast again.</summary>
    const float ShieldCoolDown = 5;
    /// <summary>A new player's shield is ready, so a spell that greys the button sees it lit on the next step.</summary>
    float shieldCounter = -ShieldCoolDown - 1;
    public float ShieldTime;
    public Label? dmgtext, hptext, manatext, CCtext, CFtext;
    /// <summary>The regeneration bodies, made when the player wakes.</summary>
    public IEnumerator? healthplus, manaplus;

    Routine? healthRoutine, manaRoutine;

    protected override void Awake()
    {
        // The defaults describe a new player and are repeated in FixedUpdate. Change both
        // together, or a missing key will give one value at creation and another a step later.
        keys = Prefs.GetInt(ProfileKeys.Keys, 0);
        playerLuck = Prefs.GetInt(ProfileKeys.playerLuck, 0);
        statPoints = Prefs.GetInt(ProfileKeys.statPoints, 0);
        critChance = Prefs.GetFloat(ProfileKeys.CritChance, 5);
        critFactor = Prefs.GetFloat(ProfileKeys.CritFactor, 2);
        PlayerDamage = Prefs.GetInt(ProfileKeys.PlayerDamage, 50);
        totalenemiesKilled = Prefs.GetInt(ProfileKeys.TotalEnemiesKilled, 0);
        playerLvl = Prefs.GetInt(ProfileKeys.lvl, 0);
        playerCurrentHealth = Prefs.GetFloat(ProfileKeys.playerCurrentHealth, 500);
        playerMaxHealth = Prefs.GetInt(ProfileKeys.playerMaxHealth, 500);
        playerCurrentStamina = Prefs.GetFloat(ProfileKeys.playerCurrentStamina, 50);
        playerMaxStamina = Prefs.GetInt(ProfileKeys.playerMaxStamina, 50);

        healthplus = addHealth();
        manaplus = addStamina();

        // Each button may be null, as when the player is built without a HUD; the stat then simply
        // has no button.
        AddStaminaButton?.AddListener(AddStamina);
        addHealthbutton?.AddListener(AddMaxHealth);
        addDmgbutton?.AddListener(AddDamage);
        addCritChanceButton?.AddListener(AddCritChance);
        addCritFactorButton?.AddListener(AddCritFactor);
        removeStaminaButton?.AddListener(RemoveStamina);
        removeDamagebutton?.AddListener(RemoveDamage);
        removeHealthButton?.AddListener(RemoveMaxHealth);
        removeCritChanceButton?.AddListener(RemoveCritChance);
        removeCritFactorButton?.AddListener(RemoveCritFactor);

        FloatingText.Prepare();
    }

    protected override void FixedUpdate()
    {
        playerLuck = Prefs.GetInt(ProfileKeys.playerLuck, 0);
        statPoints = Prefs.GetInt(ProfileKeys.statPoints, 0);
        PlayerDamage = Prefs.GetInt(ProfileKeys.PlayerDamage, 50);
        playerCurrentHealth = Prefs.GetFloat(ProfileKeys.playerCurrentHealth, 500);
        playerMaxHealth = Prefs.GetInt(ProfileKeys.playerMaxHealth, 500);
        playerCurrentStamina = Prefs.GetFloat(ProfileKeys.playerCurrentStamina, 50);
        playerMaxStamina = Prefs.GetInt(ProfileKeys.playerMaxStamina, 50);
        hpregen = Prefs.GetFloat(ProfileKeys.PlayerHpregen, 0);
        manaregen = Prefs.GetFloat(ProfileKeys.PlayerManaregen, 0);
        totalenemiesKilled = Prefs.GetInt(ProfileKeys.TotalEnemiesKilled, 0);
        playerLvl = Prefs.GetInt(ProfileKeys.lvl, 0);
        critChance = Prefs.GetFloat(ProfileKeys.CritChance, 5);
        critFactor = Prefs.GetFloat(ProfileKeys.CritFactor, 2);
        keys = Prefs.GetInt(ProfileKeys.Keys, 0);

        if (SkillsUnlockable.ShieldSkilllevel1) ShieldTime = 16;

        if (playerCurrentHealth > playerMaxHealth) playerCurrentHealth = playerMaxHealth;
        if (playerCurrentStamina > playerMaxStamina) playerCurrentStamina = playerMaxStamina;

        ShowBar(healthSlider, playerMaxHealth, playerCurrentHealth);
        ShowBar(StaminaSlider, playerMaxStamina, playerCurrentStamina);

        var stats = (dmgtext, PlayerDamage, playerMaxHealth, playerMaxStamina, critChance, critFactor);
        if (stats != statsShown)
        {
            // written only when a number changes: formatting them every step would make garbage every step
            statsShown = stats;
            SetText(dmgtext, NumberText.Whole(PlayerDamage));
            SetText(hptext, NumberText.Whole(playerMaxHealth));
            SetText(manatext, NumberText.Whole(playerMaxStamina));
            SetText(CCtext, NumberText.Real(critChance));
            SetText(CFtext, NumberText.Real(critFactor));
        }

        // on the start menu the hero waits behind the title: a death the profile kept counts once the game goes on
        if (playerCurrentHealth <= 0 && !LoadStartSceneMenu.OnStartMenu)
        {
            Fall();
            // in memory only: the profile keeps the death until the death menu restores health
            playerCurrentHealth = 50;
        }

        shieldCounter -= Time.deltaTime;
        if (shieldCounter < 0)
        {
            shieldactivated = false;
            ShieldHeal?.SetActive(false);
        }
        if (shieldCounter < -ShieldCoolDown && SpellButton != null) SpellButton.interactable = true;

        if (TestAnimated.spellButtonIsShield) SpellButton?.AddListener(onShield ??= ShieldPlayer);
    }

    /// <summary>The stats on the labels (and the label they went to: a new HUD gets them again).</summary>
    [NonSerialized] (Label?, int, int, int, float, float)? statsShown;
    /// <summary>The shield handler, bound once rather than every step.</summary>
    [NonSerialized] Action? onShield;

    static void ShowBar(Slider? bar, float max, float value)
    {
        if (bar == null) return;
        bar.maxValue = max;
        bar.value = value;
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>
    /// The player has no health left: the first time, the run ends; the flag then stays up until the death menu
    /// restores the health and lifts it.
    /// </summary>
    void Fall()
    {
        if (!DeathMenu.PlayerIsDead) RunRecords.End();
        DeathMenu.PlayerIsDead = true;
    }

    // ---- damage, stamina, experience ----

    public void HurtPlayer(float damageToGive) => HurtPlayer(damageToGive, null);

    /// <summary>A hit dealt by the named foe; the one whose hit takes the last of the health is what killed the player.</summary>
    public void HurtPlayer(float damageToGive, string? by)
    {
        if (shieldactivated) return;
        int roll = GameRandom.Fresh().Next(0, 101);
        if (Prefs.GetInt(ProfileKeys.PlayerBlock, 0) >= roll)
        {
            FloatingText.Show("BLOCKED!", transform.position);
            StartMenuMusic.PlaySound("ShieldGuard");
            return;
        }
        // armour works in whole hundreds: below 100 it takes nothing off, from 100 it stops the hit; from 200 on the
        // sum would go below zero, but a hit never heals
        float damage = MathF.Max(0, damageToGive - armor / 100 * damageToGive);
        bool alive = playerCurrentHealth > 0;
        playerCurrentHealth -= damage;
        if (alive && damage > 0) RunRecords.HitBy(by);
        // the recap is ready when the death menu comes up, whichever of the hit and the next step shows it first
        if (alive && playerCurrentHealth <= 0) Fall();
        CameraController.camshaking = true;
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, playerCurrentHealth);
        if (!TestAnimated.HitPlayerSoundPlayed)
        {
            StartMenuMusic.PlaySound("PlayerHit");
            TestAnimated.HitPlayerSoundPlayed = true;
        }
    }

    /// <summary>
    /// Takes the cost without checking that there is enough, so the caller must test first, as
    /// ShieldPlayer does.
    /// </summary>
    public void UseStamina(int StaminaCost)
    {
        playerCurrentStamina -= StaminaCost;
        Prefs.SetFloat(ProfileKeys.playerCurrentStamina, playerCurrentStamina);
    }

    public void GetXP(int exp)
    {
        playerXP = Prefs.GetInt(ProfileKeys.XP, 0) + exp;
        bool levelled = playerXP >= xpLeft;
        if (levelled) lvlUp();
        totalenemiesKilled += 1;
        RunRecords.Killed(exp);
        SkillPoints += 1;
        Prefs.SetInt(ProfileKeys.SkillPoints, SkillPoints);
        Prefs.SetInt(ProfileKeys.TotalEnemiesKilled, totalenemiesKilled);
        Prefs.SetInt(ProfileKeys.XP, playerXP);
        // a level is worth keeping at once, not only when the run ends well
        if (levelled) Prefs.Save();
        ShowBar(XpSLider, xpLeft, playerXP);
    }

    /// <summary>
    /// Leaves playerXP unsaved, since GetXP writes it afterwards; a caller of its own would have to
    /// do the same. The level is read from the profile before 1 is added.
    /// </summary>
    public void lvlUp()
    {
        PlayerDamage += 2;
        playerLvl = Prefs.GetInt(ProfileKeys.lvl, 0) + 1;
        // Must use the old threshold, so it comes before xpLeft is worked out anew.
        playerXP -= xpLeft;
        AddStatPoints();
        // Grows by the same 5 as the spendable points, so the gap between the two is the number of
        // points spent.
        totalStatPoints = Prefs.GetInt(ProfileKeys.TotalStatPoints, 0) + 5;
        Prefs.SetInt(ProfileKeys.TotalStatPoints, totalStatPoints);
        Prefs.SetInt(ProfileKeys.PlayerDamage, PlayerDamage);
        Prefs.SetInt(ProfileKeys.lvl, playerLvl);
        // The threshold grows by the factor XPmod per level and is rounded down: level 2 gives
        // 1.15 × 1.15 × 100 = 132.25, so 132.
        xpLeft = (int)MathF.Floor(MathF.Pow(XPmod, playerLvl) * xpBase);
        LvlUpPop?.SetActive(true);
        StartMenuMusic.PlaySound("LvlUp");
    }

    public void AddStatPoints() => ChangeStatPoints(5);

    public void AddOneStatPoint() => ChangeStatPoints(1);

    public void RemoveStatPoints() => ChangeStatPoints(-1);

    void ChangeStatPoints(int by)
    {
        statPoints = Prefs.GetInt(ProfileKeys.statPoints, 0) + by;
        Prefs.SetInt(ProfileKeys.statPoints, statPoints);
    }

    // ---- stat buttons: spend a point, or take one back (only points granted since this player was made) ----

    /// <summary>A stat the panel's buttons move: its key, the step of one point, and the value a take-back must stay above.</summary>
    sealed record PanelStat(string key, float step, float floor, bool whole,
                            Func<PlayerHealthManager, float> get, Action<PlayerHealthManager, float> set);

    static readonly PanelStat MaxStamina = new(ProfileKeys.playerMaxStamina, 5, 0, true,
        static _ => playerMaxStamina, static (_, v) => playerMaxStamina = (int)v);
    static readonly PanelStat MaxHealth = new(ProfileKeys.playerMaxHealth, 5, 500, true,
        static _ => playerMaxHealth, static (_, v) => playerMaxHealth = (int)v);
    static readonly PanelStat Damage = new(ProfileKeys.PlayerDamage, 2, 50, true,
        static p => p.PlayerDamage, static (p, v) => p.PlayerDamage = (int)v);
    static readonly PanelStat CritChance = new(ProfileKeys.CritChance, 0.1f, 5, false,
        static p => p.critChance, static (p, v) => p.critChance = v);
    static readonly PanelStat CritFactor = new(ProfileKeys.CritFactor, 0.01f, 2, false,
        static p => p.critFactor, static (p, v) => p.critFactor = v);

    bool CanRemove => statPoints < totalStatPoints;

    public void AddStamina() => Move(MaxStamina, +1);
    public void RemoveStamina() => Move(MaxStamina, -1);
    public void AddMaxHealth() => Move(MaxHealth, +1);
    public void RemoveMaxHealth() => Move(MaxHealth, -1);
    public void AddDamage() => Move(Damage, +1);
    public void RemoveDamage() => Move(Damage, -1);
    public void AddCritChance() => Move(CritChance, +1);
    public void RemoveCritChance() => Move(CritChance, -1);
    public void AddCritFactor() => Move(CritFactor, +1);
    public void RemoveCritFactor() => Move(CritFactor, -1);

    /// <summary>
    /// One point into the stat (needs an unspent point) or out of it (needs a point of this run to give back and
    /// the stat above its floor): the stat changes, its key is written, then the point is spent or refunded.
    /// </summary>
    void Move(PanelStat stat, int points)
    {
        float value = stat.get(this);
        if (points > 0 ? statPoints <= 0 : !CanRemove || value <= stat.floor) return;
        value += points * stat.step;
        stat.set(this, value);
        if (stat.whole) Prefs.SetInt(stat.key, (int)value);
        else Prefs.SetFloat(stat.key, value);
        if (points > 0) RemoveStatPoints();
        else AddOneStatPoint();
    }

    // ---- potions: the stored value may pass the maximum until the next physics step clamps it ----

    public void HealPotion()
    {
        DrinkHealth(HPAmount);
        StartMenuMusic.PlaySound("Potion");
    }

    public void SmallHealPotion()
    {
        DrinkHealth(SmallHPAmount);
        StartMenuMusic.PlaySound("Potion");
    }

    public void StaminaPotion()
    {
        DrinkStamina(StaminaAmount);
        StartMenuMusic.PlaySound("Potion");
    }

    public void SmallStaminaPotion()
    {
        DrinkStamina(SmallStaminaAmount);
        StartMenuMusic.PlaySound("Potion");
    }

    /// <summary>
    /// Gives the large stamina and large health amounts together, through the shared helpers so
    /// that the sound plays once.
    /// </summary>
    public void RejuvPotion()
    {
        DrinkStamina(StaminaAmount);
        DrinkHealth(HPAmount);
        StartMenuMusic.PlaySound("Potion");
    }

    /// <summary>
    /// Adds to the field, which may be up to a step old, and stores the sum before clamping; the
    /// clamp then keeps the field right for code that reads it before the next step.
    /// </summary>
    void DrinkHealth(float amount)
    {
        playerCurrentHealth += amount;
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, playerCurrentHealth);
        if (playerCurrentHealth > playerMaxHealth) playerCurrentHealth = playerMaxHealth;
    }

    void DrinkStamina(int amount)
    {
        playerCurrentStamina += amount;
        Prefs.SetFloat(ProfileKeys.playerCurrentStamina, playerCurrentStamina);
        if (playerCurrentStamina > playerMaxStamina) playerCurrentStamina = playerMaxStamina;
    }

    // ---- regeneration ----

    IEnumerator addHealth()
    {
        // Runs when the routine takes its first step, not when Awake creates it. Later changes of
        // the rate arrive through FixedUpdate.
        hpregen = Prefs.GetFloat(ProfileKeys.PlayerHpregen, 0);
        while (true)
        {
            // Below the maximum it heals once a second; at the maximum it looks again without that
            // wait, so healing resumes soon after a hit. The last heal may pass the maximum, which
            // FixedUpdate clamps.
            if (playerCurrentHealth < playerMaxHealth)
            {
                playerCurrentHealth += hpregen;
                Prefs.SetFloat(ProfileKeys.playerCurrentHealth, playerCurrentHealth);
                yield return new WaitSeconds(1);
            }
            else yield return null;
        }
    }

    IEnumerator addStamina()
    {
        manaregen = Prefs.GetFloat(ProfileKeys.PlayerManaregen, 0);
        while (true)
        {
            // Same rhythm as health, but on its own routine, so a full health bar does not hold
            // stamina back.
            if (playerCurrentStamina < playerMaxStamina)
            {
                playerCurrentStamina += manaregen;
                Prefs.SetFloat(ProfileKeys.playerCurrentStamina, playerCurrentStamina);
                yield return new WaitSeconds(1);
            }
            else yield return null;
        }
    }

    /// <summary>Runs both regeneration routines (a new game or a loaded slot does this); running ones carry on.</summary>
    public void StartRegeneration()
    {
        if (healthplus != null && healthRoutine is not { IsRunning: true }) healthRoutine = StartRoutine(healthplus);
        if (manaplus != null && manaRoutine is not { IsRunning: true }) manaRoutine = StartRoutine(manaplus);
    }

    public void StopRegeneration()
    {
        StopRoutine(healthRoutine);
        StopRoutine(manaRoutine);
    }

    // ---- shield spell ----

    public void ShieldPlayer()
    {
        // Needs more than 50 stamina, so exactly 50 is refused. The test on the shield object
        // keeps a second call from paying again while the shield is up.
        if ((ShieldHeal != null && ShieldHeal.ActiveSelf) || playerCurrentStamina <= 50) return;
        UseStamina(50);
        StartMenuMusic.PlaySound("Shield");
        shieldactivated = true;
        // FixedUpdate counts this down and ends the shield; nothing here has to switch it off.
        shieldCounter = ShieldTime;
        ShieldHeal?.SetActive(true);
        if (SpellButton != null) SpellButton.interactable = false;
    }

    /// <summary>
    /// Clears the button and sets the four spell flags so that only the shield is chosen.
    /// ShieldPlayer is not attached here: FixedUpdate does that once it sees the flag.
    /// </summary>
    public void ChangeSpellToShield()
    {
        SpellButton?.RemoveAllListeners();
        TestAnimated.spellButtonIsTurret = false;
        TestAnimated.spellButtonIsBomb = false;
        TestAnimated.spellButtonIsMagnet = false;
        TestAnimated.spellButtonIsShield = true;
    }
}
