/*
 * Plays the shopkeeper's dialog and the skill shop on the hub that FlowRig starts. Gold is put
 * into Prefs, the buying methods are called or the buy button is pressed, and the results are read
 * from the stored gold, the pickups in the scene, the stored ownership keys and the skill flags.
 * Skills live both as a stored key and as a static flag, and a frame has to run before the flags
 * and buttons are expected to follow the keys.
 */
using Engine;
using Hearthmoor.Tests.Flow;

namespace Hearthmoor.Tests.Items;

/// <summary>The shopkeeper's dialog and the skill shop on the real hub.</summary>
public class ShopTests
{
    /// <summary>
    /// Searches the running scene, so it can only be called after FlowRig.Start.
    /// </summary>
    static SpawnPotion Shop() => SceneObject.FindFirstOfType<SpawnPotion>()!;

    [Fact]
    public void Walking_up_greets_and_slows_the_game_again_each_time_and_leaving_restores_it()
    {
        using var w = FlowRig.Start();
        var shop = Shop();
        var counter = shop.sceneObject.transform.position;
        // The second visit shows that the greeting and the slow speed come back, not just that
        // they appear once.
        for (int visit = 0; visit < 2; visit++)
        {
            // at the shop's slow speed a physics step takes many frames
            FlowRig.Player.transform.position = counter + new System.Numerics.Vector3(0, -3, 0);
            w.Seconds(1.5f);
            FlowRig.Player.transform.position = counter;
            w.Seconds(1.5f);
            Assert.Equal(SpawnPotion.ShopTimeScale, Time.timeScale);
            var greeting = shop.BlankText!.Children[0].Children[1].GetComponent<Label>()!;
            Assert.Equal("Ahh, welcome stranger!! \n", greeting.text);
            // Emptied so that the next visit has to write the greeting again; otherwise the second
            // pass would read the text of the first.
            greeting.text = "";
        }
        // The player still stands at the counter, so it is CancelBuy that restores the speed and
        // hides the dialog.
        shop.CancelBuy();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(shop.BlankText!.ActiveSelf);
    }

    public static TheoryData<int> PoorPurses => new() { -5, -100000, 0 };

    [Theory, MemberData(nameof(PoorPurses))]
    public void Too_little_or_negative_gold_buys_nothing_anywhere(int gold)
    {
        using var w = FlowRig.Start();
        Prefs.SetInt(ProfileKeys.Gold, gold);
        var shop = Shop();
        // The handlers are called directly, past the dialog, so each has to check the gold itself.
        foreach (var buy in new Action[] { shop.BuyPotion, shop.BuyManaPotion, shop.BuyRejuvPotion, shop.BuyBomb, shop.BuyTurret,
                                           shop.BuyMagnet, shop.BuyShield, shop.BuyFlail })
            buy();
        SceneObject.FindFirstOfType<SkillShopPage>()!.Open();
        w.Frames(1);
        var skills = SceneObject.FindFirstOfType<SkillsUnlockable>()!;
        foreach (var skill in SkillTable.All)
        {
            // This readies the shared buy button for one skill, so it has to come before the
            // press.
            skills.SetPriceAndTextAndUnlockForEachSkill(skill.key);
            skills.BuyThisSKillButton!.Press();
        }
        w.Frames(1);

        // The purse must be unchanged to the coin: -5 stays -5 and is not raised to 0.
        Assert.Equal(gold, Prefs.GetInt(ProfileKeys.Gold));
        Assert.Empty(SceneObject.FindAllOfType<Pickup>());
        foreach (var key in new[] { ProfileKeys.PlayerBomb, ProfileKeys.PlayerTurret, ProfileKeys.PlayerMagnet, ProfileKeys.PlayerShield, ProfileKeys.PlayerFlail }
                            .Concat(SkillTable.All.Select(s => s.key)))
            Assert.Equal(0, Prefs.GetInt(key));
        Assert.All(SkillTable.All, s => Assert.False(s.flag()));
    }

    [Fact]
    public void A_bought_potion_lies_at_the_players_feet_and_walks_into_the_belt()
    {
        using var w = FlowRig.Start();
        Prefs.SetInt(ProfileKeys.Gold, 50);
        Shop().BuyPotion();
        var potion = Assert.Single(SceneObject.FindAllOfType<Pickup>());
        Assert.Equal(FlowRig.Player.transform.position.X, potion.transform.position.X, 3);
        // The potion costs the whole purse of 50.
        Assert.Equal(0, Prefs.GetInt(ProfileKeys.Gold));
        // The player does not move; lying at the feet is enough for the potion to be picked up.
        w.Seconds(0.2f);
        Assert.Empty(SceneObject.FindAllOfType<Pickup>());
        Assert.True(FlowRig.Player.GetComponent<Inventory>()!.isFull[0]);
    }

    [Fact]
    public void A_skill_bought_in_the_shop_takes_the_line_to_its_next_level_and_a_new_game_takes_it_away()
    {
        using var w = FlowRig.Start();
        Prefs.SetInt(ProfileKeys.Gold, 700);
        SceneObject.FindFirstOfType<SkillShopPage>()!.Open();
        w.Frames(1);
        var skills = SceneObject.FindFirstOfType<SkillsUnlockable>()!;
        Assert.False(skills.ArrowSkillButtonLevel2!.interactable);
        skills.SetPriceAndTextAndUnlockForEachSkill("Arrow1");
        skills.BuyArrowSkillLevel1();
        Assert.True(SkillsUnlockable.ArrowSkilllevel1);
        // The first arrow level costs 400, so 700 leaves 300.
        Assert.Equal(300, Prefs.GetInt(ProfileKeys.Gold));
        w.Frames(1);
        Assert.True(skills.ArrowSkillButtonLevel2!.interactable);
        Assert.False(skills.ArrowSkillButtonLevel3!.interactable);

        // Deleting the stored key stands for the new game. Within one frame the static flag and
        // the level 2 button must follow, while level 3 was locked all along.
        Prefs.DeleteKey("Arrow1");
        w.Frames(1);
        Assert.False(SkillsUnlockable.ArrowSkilllevel1);
        Assert.False(skills.ArrowSkillButtonLevel2!.interactable);
        Assert.False(skills.ArrowSkillButtonLevel3!.interactable);
    }
}
