using Engine;

namespace Hearthmoor;

/// <summary>
/// The HUD widgets the player binds: the controls, the bars, the stat panel, the level-up popup, the shield and
/// the death panel, the potion belt. Whatever is left null is simply not shown or bound.
/// </summary>
public sealed record PlayerHud
{
    public Joystick? Joystick { get; init; }
    public Button? JumpButton { get; init; }
    public Button? AttackButton { get; init; }
    public Button? SpellButton { get; init; }
    public Button? SpecialButton { get; init; }

    public Slider? HealthBar { get; init; }
    public Slider? StaminaBar { get; init; }
    public Slider? XpBar { get; init; }

    public Button? AddDamage { get; init; }
    public Button? AddHealth { get; init; }
    public Button? AddStamina { get; init; }
    public Button? AddCritChance { get; init; }
    public Button? AddCritFactor { get; init; }
    public Button? RemoveDamage { get; init; }
    public Button? RemoveHealth { get; init; }
    public Button? RemoveStamina { get; init; }
    public Button? RemoveCritChance { get; init; }
    public Button? RemoveCritFactor { get; init; }

    public Label? DamageText { get; init; }
    public Label? HealthText { get; init; }
    public Label? StaminaText { get; init; }
    public Label? CritChanceText { get; init; }
    public Label? CritFactorText { get; init; }

    public SceneObject? LevelUpPopup { get; init; }
    public SceneObject? ShieldObject { get; init; }
    public SceneObject? DeathPanel { get; init; }
    /// <summary>The potion belt's slot objects, for the player's potion inventory.</summary>
    public SceneObject[]? PotionSlots { get; init; }
    /// <summary>The HUD's canvas, the pause button and the numbers written over the health and mana bars.</summary>
    public SceneObject? Canvas { get; init; }
    public Button? PauseButton { get; init; }
    public Label? HealthValue { get; init; }
    public Label? ManaValue { get; init; }
    /// <summary>The inventory page's opener, the page and its five equipment slots, slot 1 first.</summary>
    public InventoryPage? InventoryOpener { get; init; }
    public Button? InventoryClose { get; init; }
    public SceneObject? InventoryPage { get; init; }
    public LoadSlotItem[]? EquipSlots { get; init; }
}
