using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the player object: body, collider, sprite, animator, the sword's hit-box, the pools of arrows and sword
/// bolts, the spells and specials, and the player's behaviours, bound to the HUD widgets given. Only the first player made in a run stays;
/// later copies remove themselves.
/// </summary>
public static class PlayerFactory
{
    public const string Name = "Player";
    public const string Tag = "Player";

    /// <summary>Width and height of the body's box, in world units; the drawn body is a little under a unit.</summary>
    const float BodySize = 0.8f;
    const float WeaponSize = 1f;

    // tunables of the player's behaviours
    const float IdleBeforePause = 0.25f;
    const int FallDamage = 20;
    const float LargeHealth = 150, SmallHealth = 60;
    const int LargeStamina = 40, SmallStamina = 15;
    const float ShieldSeconds = 10;
    /// <summary>Four triple shots: the triple shot takes arrows in groups of three.</summary>
    const int ArrowPoolSize = 12;
    /// <summary>How long arrows and sword bolts fly; the same reach whichever way the player shoots.</summary>
    const float ShotSeconds = 1.2f;
    /// <summary>The shooting pose: its three frames at ten a second.</summary>
    const float ShootPoseSeconds = 0.3f;

    public static SceneObject Create(Vector3 position, PlayerHud? hud = null)
    {
        hud ??= new PlayerHud();
        using (Runtime.Current.DeferActivation())
        {
            var player = new SceneObject(Name) { tag = Tag, layer = GameLayers.PlayerLayer };
            player.transform.position = position;

            // first, so a copy arriving with a later scene removes itself before anything else wakes
            var mover = player.AddComponent<PlayerMoveController>();
            var body = player.AddComponent<RigidBody>();
            body.bodyType = BodyKind.Dynamic;
            body.freezeRotation = true;
            player.AddComponent<BoxCollider>().size = new Vector2(BodySize);
            var sprite = player.AddComponent<SpriteRenderer>();
            sprite.sortByY = true;
            sprite.sprite = SpriteBank.Get("player_idle_down_0");
            player.AddComponent<Animator>().controller = PlayerAnimations.Build();
            CrowdOutline.Attach(player, sprite);

            var weapon = new SceneObject(PlayerAnimations.WeaponChild, player)
            {
                tag = "Weapon",
                // holes, checkpoints and platforms answer the player's body, not its sword
                layer = GameLayers.Weapon,
            };
            var hitBox = weapon.AddComponent<BoxCollider>();
            hitBox.size = new Vector2(WeaponSize);
            hitBox.isTrigger = true;
            weapon.SetActive(false);

            // the controller steps before the stats, so it sees a killing hit before the stats turn it into the death flag
            var controller = player.AddComponent<TestAnimated>();
            controller.joystick = hud.Joystick;
            controller.jumpButton = hud.JumpButton;
            controller.attackButton = hud.AttackButton;
            controller.SpellButton = hud.SpellButton;
            controller.SpecialButton = hud.SpecialButton;
            controller.deathMenuPanel = hud.DeathPanel;
            controller.Weapon = weapon;
            controller.attackTime = PlayerAnimations.SwingLength;
            controller.timetoDisableAnim = IdleBeforePause;
            controller.damageToGive = FallDamage;
            controller.SpecialAtk = ProjectileTemplates.SwordBolt;
            controller.Arrow = ProjectileTemplates.Arrow;
            controller.arrowSize = ArrowPoolSize;
            controller.waitTime = ShotSeconds;
            controller.disableArrowTime = ShotSeconds;
            controller.timeToArrowAnim = ShootPoseSeconds;
            PlayerSpells.Equip(player, controller, hud);

            var stats = player.AddComponent<PlayerHealthManager>();
            stats.player = player;
            stats.healthSlider = hud.HealthBar;
            stats.StaminaSlider = hud.StaminaBar;
            stats.XpSLider = hud.XpBar;
            stats.addDmgbutton = hud.AddDamage;
            stats.addHealthbutton = hud.AddHealth;
            stats.AddStaminaButton = hud.AddStamina;
            stats.addCritChanceButton = hud.AddCritChance;
            stats.addCritFactorButton = hud.AddCritFactor;
            stats.removeDamagebutton = hud.RemoveDamage;
            stats.removeHealthButton = hud.RemoveHealth;
            stats.removeStaminaButton = hud.RemoveStamina;
            stats.removeCritChanceButton = hud.RemoveCritChance;
            stats.removeCritFactorButton = hud.RemoveCritFactor;
            stats.SpellButton = hud.SpellButton;
            stats.dmgtext = hud.DamageText;
            stats.hptext = hud.HealthText;
            stats.manatext = hud.StaminaText;
            stats.CCtext = hud.CritChanceText;
            stats.CFtext = hud.CritFactorText;
            stats.LvlUpPop = hud.LevelUpPopup;
            stats.ShieldHeal = hud.ShieldObject;
            stats.HPAmount = LargeHealth;
            stats.SmallHPAmount = SmallHealth;
            stats.StaminaAmount = LargeStamina;
            stats.SmallStaminaAmount = SmallStamina;
            stats.ShieldTime = ShieldSeconds;
            PlayerSpells.BurnRing(hud.ShieldObject);

            mover.joystick = hud.Joystick;
            player.AddComponent<Inventory>().SetSlots(hud.PotionSlots);
            var equipment = player.AddComponent<ItemInventory>();
            equipment.SetSlots(hud.EquipSlots?.Select(s => s.sceneObject).ToArray());
            equipment.inventorycanvas = hud.InventoryPage;
            if (hud.EquipSlots is { Length: 5 } slots)
            {
                mover.LoadSlotItem1 = slots[0];
                mover.LoadSlotItem2 = slots[1];
                mover.LoadSlotItem3 = slots[2];
                mover.LoadSlotItem4 = slots[3];
                mover.LoadSlotItem5 = slots[4];
            }

            // last, so its velocity is the one the step uses; off until a developer switches it on
            player.AddComponent<PlayerController>().enabled = false;
            return player;
        }
    }
}
