using System.Collections;
using System.Globalization;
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
    public Slider healthSlider, XpSLider, StaminaSlider;
    public static int playerMaxHealth = 500;
    public float playerCurrentHealth = 500;
    public static int playerMaxStamina = 50;
    public float playerCurrentStamina = 50;
    public float HPAmount;
    public float SmallHPAmount;
    public int StaminaAmount;
    public int SmallStaminaAmount;
    public SceneObject player;
    public int XPAmount;
    public int xpBase = 100;
    public SceneObject bomb;
    public int totalenemiesKilled;
    public float XPmod = 1.15f;
    public int xpLeft = 100;
    public float playerHealth;
    public int keys;
    public int statPoints;
    public int totalStatPoints;
    public int SkillPoints;
    public Button addDmgbutton, addHealthbutton, addCritChanceButton, addCritFactorButton, AddStaminaButton;
    public Button SpellButton;
    public Button removeHealthButton, removeCritChanceButton, removeCritFactorButton, removeDamagebutton, removeStaminaButton;
    public SceneObject LvlUpPop;
    public bool shieldactivated;
    public SceneObject ShieldHeal;
    float shieldCounter;
    public float ShieldTime;
    public Label dmgtext, hptext, manatext, CCtext, CFtext;
    public IEnumerator healthplus, manaplus;

    Routine healthRoutine, manaRoutine;

    protected override void Awake()
    {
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
            SetText(dmgtext, PlayerDamage.ToString(CultureInfo.InvariantCulture));
            SetText(hptext, playerMaxHealth.ToString(CultureInfo.InvariantCulture));
            SetText(manatext, playerMaxStamina.ToString(CultureInfo.InvariantCulture));
            SetText(CCtext, critChance.ToString(CultureInfo.InvariantCulture));
            SetText(CFtext, critFactor.ToString(CultureInfo.InvariantCulture));
        }

        if (playerCurrentHealth <= 0)
        {
            DeathMenu.PlayerIsDead = true;
            // in memory only: the profile keeps the death until the death menu restores health
            playerCurrentHealth = 50;
        }

        shieldCounter -= Time.deltaTime;
        if (shieldCounter < 0)
        {
            shieldactivated = false;
            ShieldHeal?.SetActive(false);
        }
        if (shieldCounter < -5 && SpellButton != null) SpellButton.interactable = true;

        if (TestAnimated.spellButtonIsShield) SpellButton?.AddListener(onShield ??= ShieldPlayer);
    }

    /// <summary>The stats on the labels (and the label they went to: a new HUD gets them again).</summary>
    [NonSerialized] (Label, int, int, int, float, float)? statsShown;
    /// <summary>The shield handler, bound once rather than every step.</summary>
    [NonSerialized] Action onShield;

    static void ShowBar(Slider bar, float max, float value)
    {
        if (bar == null) return;
        bar.maxValue = max;
        bar.value = value;
    }

    static void SetText(Label label, string text)
    {
        if (label != null) label.text = text;
    }

    // ---- damage, stamina, experience ----

    public void HurtPlayer(float damageToGive)
    {
        if (shieldactivated) return;
        int roll = GameRandom.ClockSeeded().Next(0, 101);
        if (Prefs.GetInt(ProfileKeys.PlayerBlock, 0) >= roll)
        {
            FloatingText.Show("BLOCKED!", transform.position);
            StartMenuMusic.PlaySound("ShieldGuard");
            return;
        }
        // armour works in whole hundreds: below 100 it takes nothing off
        playerCurrentHealth -= damageToGive - armor / 100 * damageToGive;
        CameraController.camshaking = true;
        Prefs.SetFloat(ProfileKeys.playerCurrentHealth, playerCurrentHealth);
        if (!TestAnimated.HitPlayerSoundPlayed)
        {
            StartMenuMusic.PlaySound("PlayerHit");
            TestAnimated.HitPlayerSoundPlayed = true;
        }
    }

    public void UseStamina(int StaminaCost)
    {
        playerCurrentStamina -= StaminaCost;
        Prefs.SetFloat(ProfileKeys.playerCurrentStamina, playerCurrentStamina);
    }

    public void GetXP(int exp)
    {
        playerXP = Prefs.GetInt(ProfileKeys.XP, 0) + exp;
        if (playerXP >= xpLeft) lvlUp();
        totalenemiesKilled += 1;
        SkillPoints += 1;
        Prefs.SetInt(ProfileKeys.SkillPoints, SkillPoints);
        Prefs.SetInt(ProfileKeys.TotalEnemiesKilled, totalenemiesKilled);
        Prefs.SetInt(ProfileKeys.XP, playerXP);
        ShowBar(XpSLider, xpLeft, playerXP);
    }

    public void lvlUp()
    {
        PlayerDamage += 2;
        playerLvl = Prefs.GetInt(ProfileKeys.lvl, 0) + 1;
        playerXP -= xpLeft;
        AddStatPoints();
        totalStatPoints = Prefs.GetInt(ProfileKeys.TotalStatPoints, 0) + 5;
        Prefs.SetInt(ProfileKeys.TotalStatPoints, totalStatPoints);
        Prefs.SetInt(ProfileKeys.PlayerDamage, PlayerDamage);
        Prefs.SetInt(ProfileKeys.lvl, playerLvl);
        xpLeft = (int)MathF.Floor(MathF.Pow(XPmod, playerLvl) * xpBase);
        LvlUpPop?.SetActive(true);
        StartMenuMusic.PlaySound("LvlUp");
    }

    public void AddStatPoints()
    {
        statPoints = Prefs.GetInt(ProfileKeys.statPoints, 0) + 5;
        Prefs.SetInt(ProfileKeys.statPoints, statPoints);
    }

    public void AddOneStatPoint()
    {
        statPoints = Prefs.GetInt(ProfileKeys.statPoints, 0) + 1;
        Prefs.SetInt(ProfileKeys.statPoints, statPoints);
    }

    public void RemoveStatPoints()
    {
        statPoints = Prefs.GetInt(ProfileKeys.statPoints, 0) - 1;
        Prefs.SetInt(ProfileKeys.statPoints, statPoints);
    }

    // ---- stat buttons: spend a point, or take one back (only points granted since this player was made) ----

    bool CanRemove => statPoints < totalStatPoints;

    public void AddStamina()
    {
        if (statPoints <= 0) return;
        playerMaxStamina += 5;
        Prefs.SetInt(ProfileKeys.playerMaxStamina, playerMaxStamina);
        RemoveStatPoints();
    }

    public void RemoveStamina()
    {
        if (!CanRemove || playerMaxStamina <= 0) return;
        playerMaxStamina -= 5;
        Prefs.SetInt(ProfileKeys.playerMaxStamina, playerMaxStamina);
        AddOneStatPoint();
    }

    public void AddMaxHealth()
    {
        if (statPoints <= 0) return;
        playerMaxHealth += 5;
        Prefs.SetInt(ProfileKeys.playerMaxHealth, playerMaxHealth);
        RemoveStatPoints();
    }

    public void RemoveMaxHealth()
    {
        if (!CanRemove || playerMaxHealth <= 500) return;
        playerMaxHealth -= 5;
        Prefs.SetInt(ProfileKeys.playerMaxHealth, playerMaxHealth);
        AddOneStatPoint();
    }

    public void AddDamage()
    {
        if (statPoints <= 0) return;
        PlayerDamage += 2;
        Prefs.SetInt(ProfileKeys.PlayerDamage, PlayerDamage);
        RemoveStatPoints();
    }

    public void RemoveDamage()
    {
        if (!CanRemove || PlayerDamage <= 50) return;
        PlayerDamage -= 2;
        Prefs.SetInt(ProfileKeys.PlayerDamage, PlayerDamage);
        AddOneStatPoint();
    }

    public void AddCritChance()
    {
        if (statPoints <= 0) return;
        critChance += 0.1f;
        Prefs.SetFloat(ProfileKeys.CritChance, critChance);
        RemoveStatPoints();
    }

    public void RemoveCritChance()
    {
        if (!CanRemove || critChance <= 5) return;
        critChance -= 0.1f;
        Prefs.SetFloat(ProfileKeys.CritChance, critChance);
        AddOneStatPoint();
    }

    public void AddCritFactor()
    {
        if (statPoints <= 0) return;
        critFactor += 0.01f;
        Prefs.SetFloat(ProfileKeys.CritFactor, critFactor);
        RemoveStatPoints();
    }

    public void RemoveCritFactor()
    {
        if (!CanRemove || critFactor <= 2) return;
        critFactor -= 0.01f;
        Prefs.SetFloat(ProfileKeys.CritFactor, critFactor);
        AddOneStatPoint();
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

    public void RejuvPotion()
    {
        DrinkStamina(StaminaAmount);
        DrinkHealth(HPAmount);
        StartMenuMusic.PlaySound("Potion");
    }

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
        hpregen = Prefs.GetFloat(ProfileKeys.PlayerHpregen, 0);
        while (true)
        {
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
        if (healthRoutine is not { IsRunning: true }) healthRoutine = StartRoutine(healthplus);
        if (manaRoutine is not { IsRunning: true }) manaRoutine = StartRoutine(manaplus);
    }

    public void StopRegeneration()
    {
        StopRoutine(healthRoutine);
        StopRoutine(manaRoutine);
    }

    // ---- shield spell ----

    public void ShieldPlayer()
    {
        if ((ShieldHeal != null && ShieldHeal.ActiveSelf) || playerCurrentStamina <= 50) return;
        UseStamina(50);
        StartMenuMusic.PlaySound("Shield");
        shieldactivated = true;
        shieldCounter = ShieldTime;
        ShieldHeal?.SetActive(true);
        if (SpellButton != null) SpellButton.interactable = false;
    }

    public void ChangeSpellToShield()
    {
        SpellButton?.RemoveAllListeners();
        TestAnimated.spellButtonIsTurret = false;
        TestAnimated.spellButtonIsBomb = false;
        TestAnimated.spellButtonIsMagnet = false;
        TestAnimated.spellButtonIsShield = true;
    }
}
