/*
 * Tests chests, keys, coins and potions by walking a small player onto them. Scene builds the
 * player, its stats and the potion belt; Place puts a template into the world; Visit moves the
 * player onto a spot so that triggers fire. Results are read from Prefs, the belt's slots, the
 * popups and the objects still alive. Much happens over frames, so the number of Steps between an
 * action and its check is part of what is tested.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Items;

public class ChestAndPickupTests
{
    const float Step = 0.02f;
    /// <summary>
    /// Well clear of the spots used below, which lie between x -3 and 3, so that a player waiting
    /// here touches nothing.
    /// </summary>
    static readonly Vector3 Away = new(-20f, 0f, 0f);

    /// <summary>A scene with a stand-in player (body, stats, potion inventory on the HUD's belt) and the sound player.</summary>
    sealed class Scene : IDisposable
    {
        public readonly TestWorld world;
        public SceneObject player = null!; // set by the scene build
        public PlayerHealthManager stats = null!;
        public Inventory inventory = null!;
        public SceneObject[] slots = [];

        /// <summary>
        /// The profile action runs before the player is built, so components that read Prefs as
        /// they start find the test's values.
        /// </summary>
        public Scene(Action? profile = null)
        {
            world = new TestWorld(() =>
            {
                GameLayers.Setup();
                SpriteBank.LoadAll();
                SoundBank.RegisterAll();
                profile?.Invoke();
                var audio = new SceneObject("AudioManager");
                audio.AddComponent<AudioSource>();
                audio.AddComponent<StartMenuMusic>();

                player = new SceneObject("Player") { tag = "Player", layer = GameLayers.PlayerLayer };
                player.transform.position = Away;
                var body = player.AddComponent<RigidBody>();
                body.bodyType = BodyKind.Dynamic;
                body.freezeRotation = true;
                player.AddComponent<BoxCollider>().size = new Vector2(0.8f);
                stats = player.AddComponent<PlayerHealthManager>();
                // The large and small amounts all differ, so a potion that used the wrong one
                // would show in the sums.
                stats.HPAmount = 100;
                stats.SmallHPAmount = 30;
                stats.StaminaAmount = 20;
                stats.SmallStaminaAmount = 5;
                inventory = player.AddComponent<Inventory>();
                slots = PotionHud.Build(Ui.Canvas("Hud").sceneObject);
                // The belt and the inventory share this array, so slots[i] and isFull[i] speak of
                // the same slot.
                inventory.SetSlots(slots);
            });
            Steps(2);
        }

        public void Steps(int n)
        {
            for (int i = 0; i < n; i++) world.rt.Frame(Step);
        }

        public SceneObject Place(SceneObject template, Vector2 at) => SceneObject.Instantiate(template, new Vector3(at, 0f));

        /// <summary>Walks the player off and back onto a spot, so its trigger sees the player enter afresh.</summary>
        public void Visit(Vector2 at)
        {
            // The frames spent away let the trigger see the player leave; without them a second
            // visit to the same spot would be no new entry. Afterwards the player stays on the
            // spot, which the drop test relies on.
            player.transform.position = Away;
            Steps(2);
            player.transform.position = new Vector3(at, 0f);
            Steps(2);
        }

        public int Live<T>() where T : class => SceneObject.FindAllOfType<T>().Count;

        public string[] Popups() => FloatingText.Active.Select(p => p.text).ToArray();

        public void Dispose() => world.Dispose();
    }

    /// <summary>
    /// Each row gives a roll, the exact popup text with its leading space where it has one, and
    /// what the roll adds in stat points, gold and items.
    /// </summary>
    [Theory]
    [InlineData(2, " 5 STAT POINTS!", 5, 0, 0)]
    [InlineData(3, " 100 GOLD!", 0, 100, 0)]
    [InlineData(4, " 100 GOLD!", 0, 100, 0)]
    [InlineData(17, " 50 GOLD!", 0, 50, 0)]
    [InlineData(18, "NEW ITEM!", 0, 0, 1)]
    public void A_loot_chest_gives_its_roll_once(int roll, string text, int points, int gold, int items)
    {
        // Starting above zero shows that the loot is added and doesn't replace what was there: 7
        // gold and a roll of 100 make 107.
        using var s = new Scene(() => { Prefs.SetInt("Gold", 7); Prefs.SetInt("statPoints", 1); });
        var chest = s.Place(PickupTemplates.LootChest, new Vector2(3, 3));
        s.Steps(1);
        var loot = chest.GetComponent<LootChest>()!;
        // Written after the chest's first step, so nothing the chest sets up in that step can
        // replace the chosen roll.
        loot.loot = roll;

        s.Visit(new Vector2(3, 2.2f));
        // The second visit must give nothing; one popup and a single addition below prove it.
        s.Visit(new Vector2(3, 2.2f));

        Assert.Equal(7 + gold, Prefs.GetInt("Gold"));
        Assert.Equal(1 + points, Prefs.GetInt("statPoints"));
        Assert.Equal(new[] { text }, s.Popups());
        Assert.Equal(text, loot.loottext);
        Assert.Equal(Resources.LoadSprite("chest_loot_open"), chest.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal(items, s.Live<ItemProperties>());
    }

    /// <summary>
    /// The first row has the name without the tag, the second the tag without the name; only the
    /// name opens the chest.
    /// </summary>
    [Theory]
    [InlineData("Player", "Untagged", true)]
    [InlineData("Hero", "Player", false)]
    public void Chests_answer_to_the_name_Player_not_the_tag(string name, string tag, bool opens)
    {
        using var s = new Scene();
        s.player.name = name;
        s.player.tag = tag;
        var chest = s.Place(PickupTemplates.KeyChest, new Vector2(3, 3));
        s.Visit(new Vector2(3, 2.2f));

        Assert.Equal(opens ? "chest_key_open" : "chest_key_closed", chest.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(opens ? 1 : 0, s.Live<PickUpKey>());
    }

    [Fact]
    public void A_key_counts_one_more_than_when_it_appeared_and_unlocks_the_exit()
    {
        using var s = new Scene(() => Prefs.SetInt("Keys", 3));
        s.Place(PickupTemplates.Key, new Vector2(2, 0));
        s.Steps(1);
        // Changed after the key has appeared, to tell the two counts apart: the key must end on 3
        // + 1 = 4, not 9 + 1 = 10.
        Prefs.SetInt("Keys", 9);

        s.Visit(new Vector2(2, 0));

        Assert.Equal(4, Prefs.GetInt("Keys"));
        Assert.Equal(1, Prefs.GetInt("requiredKey"));
        Assert.Equal(0, s.Live<PickUpKey>());
    }

    [Fact]
    public void A_coin_adds_ten_gold_with_its_sound_and_is_gone()
    {
        using var s = new Scene(() => Prefs.SetInt("Gold", 5));
        s.Place(PickupTemplates.GoldCoin, new Vector2(2, 0));
        s.Visit(new Vector2(2, 0));
        s.Visit(new Vector2(2, 0));

        Assert.Equal(15, Prefs.GetInt("Gold"));
        // The static count must agree with the saved one.
        Assert.Equal(15, PickUpGold.gold);
        Assert.Equal(1, s.world.rt.audio.PlayedCount("CoinSound"));
        Assert.Equal(0, s.Live<PickUpGold>());
    }

    [Fact]
    public void Potions_fill_free_slots_and_wait_on_the_floor_when_all_are_full()
    {
        using var s = new Scene();
        // all at once: one step must put each into its own slot
        for (int i = 0; i < PotionHud.SlotCount + 1; i++) s.Place(PickupTemplates.HealthPotion, new Vector2(2, 0));
        // One potion more than there are slots, so exactly one must be left over.
        s.Visit(new Vector2(2, 0));

        // One child per slot: two potions taken in the same step must not both choose the first
        // free slot.
        Assert.All(s.slots, slot => Assert.Single(slot.Children));
        Assert.All(s.inventory.isFull, Assert.True);
        Assert.Equal(1, s.Live<Pickup>());

        s.slots[1].Children[0].GetComponent<Button>()!.Press();
        s.Steps(2);
        Assert.False(s.inventory.isFull[1]);
        // The player still stands on the last potion, yet a freed slot alone doesn't take it; it
        // needs a fresh entry, which the next visit gives.
        Assert.Equal(1, s.Live<Pickup>());

        s.Visit(new Vector2(2, 0));
        Assert.Equal(0, s.Live<Pickup>());
        Assert.Single(s.slots[1].Children);
    }

    /// <summary>
    /// The last two columns are what the potion adds, matching the large amounts set in Scene and
    /// not the small ones.
    /// </summary>
    [Theory]
    [InlineData("health", 100f, 0f)]
    [InlineData("stamina", 0f, 20f)]
    [InlineData("rejuvenation", 100f, 20f)]
    public void Tapping_a_potion_drinks_it_and_frees_its_slot(string potion, float health, float stamina)
    {
        using var s = new Scene(() =>
        {
            Prefs.SetFloat("playerCurrentHealth", 200);
            Prefs.SetFloat("playerCurrentStamina", 10);
        });
        // The default arm serves the rejuvenation row, the one name left in the table.
        var template = potion switch
        {
            "health" => PickupTemplates.HealthPotion,
            "stamina" => PickupTemplates.StaminaPotion,
            _ => PickupTemplates.RejuvenationPotion,
        };
        s.Place(template, new Vector2(2, 0));
        s.Visit(new Vector2(2, 0));
        Assert.True(s.inventory.isFull[0]);

        s.slots[0].Children[0].GetComponent<Button>()!.Press();
        // Read with no frame in between, so the potion must work during the press itself.
        Assert.Equal(200 + health, Prefs.GetFloat("playerCurrentHealth"));
        Assert.Equal(10 + stamina, Prefs.GetFloat("playerCurrentStamina"));
        Assert.Equal(1, s.world.rt.audio.PlayedCount("Potion"));
        s.Steps(1);
        Assert.True(s.inventory.isFull[0], "the slot frees in the frame after its button has gone");
        s.Steps(1);
        Assert.False(s.inventory.isFull[0]);
    }

    [Fact]
    public void Dropping_a_potion_puts_it_one_unit_above_the_player_and_empties_the_slot()
    {
        using var s = new Scene();
        // an empty slot shows no drop button; a full one does
        s.Steps(1);
        // The drop button is a sibling of the slot, not its child, so it doesn't count among the
        // slot's children.
        var drop = s.slots[0].Parent!.FindChild("DropPotion0")!;
        Assert.False(drop.ActiveSelf);
        s.Place(PickupTemplates.StaminaPotion, new Vector2(2, 0));
        s.Visit(new Vector2(2, 0));
        s.Steps(1);
        Assert.True(drop.ActiveSelf);

        drop.GetComponent<Button>()!.Press();
        s.Steps(2);

        var dropped = Assert.Single(SceneObject.FindAllOfType<Pickup>());
        Assert.Equal("StaminaPotion", dropped.name);
        // The player stands at (2, 0) since the visit. The potion is still there two steps after
        // the drop, so it isn't picked straight up again.
        Assert.Equal(new Vector3(2, 1, 0), dropped.transform.position);
        Assert.Empty(s.slots[0].Children);
        Assert.False(s.inventory.isFull[0]);
        s.Steps(1);
        Assert.False(drop.ActiveSelf);
    }

    [Fact]
    public void The_key_chest_gives_the_floors_key_once()
    {
        using var s = new Scene();
        var first = s.Place(PickupTemplates.KeyChest, new Vector2(3, 3));
        var second = s.Place(PickupTemplates.KeyChest, new Vector2(-3, 3));
        s.Visit(new Vector2(3, 2.2f));
        s.Visit(new Vector2(3, 2.2f));

        var key = Assert.Single(SceneObject.FindAllOfType<PickUpKey>());
        // The key comes out one unit above its chest, out of reach of the player below, so opening
        // the chest doesn't also take it.
        Assert.Equal(new Vector3(3, 4, 0), key.transform.position);
        // This flag is static and shared by all chests, which is how the second chest can know
        // that the key is already out.
        Assert.True(ChestTrigger.keySPawned);

        // another chest of the same floor opens empty while the key lies there, and after it is taken
        s.Visit(new Vector2(-3, 2.2f));
        s.Visit(new Vector2(3, 4));
        Assert.Equal(1, Prefs.GetInt("requiredKey"));
        Assert.Equal("chest_key_open", second.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(0, s.Live<PickUpKey>());
        Assert.Equal("chest_key_open", first.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void A_key_lost_with_an_earlier_floor_is_given_again()
    {
        // the key came out on a floor the player died on, and was never picked up
        using var s = new Scene();
        // Raised before the chest is placed, as if left over from an earlier floor. The static
        // flag outlives its floor, so a newly placed chest must not take it as a reason to open
        // empty.
        ChestTrigger.keySPawned = true;
        s.Place(PickupTemplates.KeyChest, new Vector2(3, 3));
        s.Visit(new Vector2(3, 2.2f));

        Assert.Equal(1, s.Live<PickUpKey>());
    }
}
