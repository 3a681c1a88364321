/*
 * Sets up the game in a test world and checks its template registry: the exact names in order,
 * then that each name gives an inactive template, then that two links between templates hold.
 */
using Engine;

namespace Hearthmoor.Tests.Game;

public class GameTemplatesTests
{
    [Fact]
    public void Every_template_the_game_copies_is_registered_under_its_stable_name_and_builds()
    {
        using var w = new TestWorld(() => HearthmoorGame.Setup(Runtime.Current));
        var names = w.rt.templates.Names.ToArray();

        // Arrays are compared item by item, so adding, removing or reordering a template means
        // changing this list too.
        Assert.Equal(new[]
        {
            "GoldCoin", "Key", "HealthPotion", "StaminaPotion", "RejuvenationPotion", "HealthPotionButton",
            "StaminaPotionButton", "RejuvenationPotionButton", "LootChest", "KeyChest", "Arrow", "SwordBolt",
            "Bomb", "TurretBullet", "Turret", "Magnet", "BurningRing", "HookHead", "LandMine", "FlailHead", "HookPost",
            "DeathPuff", "HitSpark", "SwordItem", "ShieldItem", "ArmorItem", "HelmItem", "BootsItem",
            "Fantom", "FlameMob", "ElderSheepman", "FantomSpawner", "LaserGhost", "Worm", "TrailPiece",
            "Boss", "FireTorch", "DartPillar", "Spikes", "MovingPlatform", "Fireball", "TrapArrow", "WormSpit", "BossShot",
            "StartPoint", "CheckPoint", "PortalToMain", "ExitPopup", "MapCell", "CatacombArrival",
            "ItemButton1", "ItemButton2", "ItemButton3", "ItemButton4", "ItemButton5",
        }, names);
        foreach (var name in names)
        {
            var template = w.rt.templates.Get(name);
            // The pattern also fails on null; the name is passed as the message to show which
            // template broke.
            Assert.True(template is { activeInHierarchy: false, IsDestroyed: false }, name);
            Assert.Equal(name, template.name);
        }
        // Links must point at the registered templates themselves, not at equal copies.
        Assert.Same(PickupTemplates.HealthPotion.GetComponent<Pickup>()!.healthButton, PickupTemplates.HealthPotionButton);
        Assert.Same(PickupTemplates.Key, PickupTemplates.KeyChest.GetComponent<ChestTrigger>()!.key);
    }
}
