/*
 * Turns a shopkeeper into a working shop by building two linked parts: a trigger area that carries
 * the SpawnPotion, and a dialog on a canvas of its own. Attach makes the area and gives the shop
 * its templates and prices, then Dialog binds the buttons to that shop's methods and writes the
 * spell buttons and labels back into its fields. Column frames each half of the window, and the
 * row helpers place their lines by row number, counting down from the top. The dialog is left
 * hidden once built.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Sets up the shopkeeper's trade: the area in front of him that opens his dialog, and the dialog itself, a
/// framed window over a dimmed world with the greeting, the three potions on the left with the bow and hook to choose under them, the five spells on the
/// right (icon, name, price, Buy and Use) and the gold left with the Leave button at the bottom.
/// </summary>
public static class PotionShopBuilder
{
    /// <summary>
    /// The pause menu looks the dialog up by DialogName to close it, so the built object must keep
    /// carrying this name.
    /// </summary>
    public const string DialogName = "ShopDialog", CounterName = "ShopCounter", LeaveName = "CancelBuy";
    /// <summary>
    /// Higher than the pause menu's 15, so an open dialog would draw over that menu; pausing
    /// switches the dialog off.
    /// </summary>
    public const int SortOrder = 30;

    /// <summary>The spell prices, in gold: cheap enough to buy the first after a few floors, the flail last.</summary>
    public const int BombPrice = 150, TurretPrice = 300, MagnetPrice = 400, ShieldPrice = 500, FlailPrice = 800;

    static readonly Vector2 CounterSize = new(1.8f, 1.0f);
    /// <summary>
    /// The width holds both columns: 28 margin, 360 potions, 20 gap, 484 spells, 28 margin make
    /// 920. Widening a column means changing this too.
    /// </summary>
    static readonly Vector2 WindowSize = new(920, 560);
    /// <summary>
    /// Shared by both columns, the note and the bow and hook line, so a change here moves them
    /// together and also alters the column height.
    /// </summary>
    const float RowHeight = 60;

    public static SpawnPotion Attach(SceneObject shopkeeper)
    {
        // A child of the shopkeeper, so it stands and moves with him.
        var counter = new SceneObject(CounterName, shopkeeper) { layer = GameLayers.Pickups };
        // in front of him, where the player stands to talk
        counter.transform.localPosition = new Vector3(0, -0.6f, 0);
        var box = counter.AddComponent<BoxCollider>();
        box.size = CounterSize;
        // A trigger notices the player without blocking the way.
        box.isTrigger = true;
        var shop = counter.AddComponent<SpawnPotion>();
        shop.HealthPotion = PickupTemplates.HealthPotion;
        shop.ManaPotion = PickupTemplates.StaminaPotion;
        shop.RejuvPotion = PickupTemplates.RejuvenationPotion;
        (shop.BombPrice, shop.TurretPrice, shop.MagnetPrice, shop.ShieldPrice, shop.FlailPrice) =
            (BombPrice, TurretPrice, MagnetPrice, ShieldPrice, FlailPrice);
        // BlankText receives the whole dialog, not a label. Dialog needs the shop to exist
        // already, since the buttons are bound to its methods.
        shop.BlankText = Dialog(shop);
        return shop;
    }

    static SceneObject Dialog(SpawnPotion shop)
    {
        var root = ModalWindow.Build(DialogName, SortOrder, WindowSize, new Vector2(0, 10), out var window, 0.55f);
        // Invariant upper case gives the same title whatever the machine's language settings.
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(700, 36), TownPieceBuilder.MerchantName.ToUpperInvariant(), 30,
                       color: HudArt.Gold);
        HudArt.Caption(window, "Greeting", Ui.Top, new Vector2(0, -66), new Vector2(700, 48), "", 20);

        var potions = Column(window, "Potions", Ui.TopLeft, new Vector2(28, -118), 360, "POTIONS");
        PotionRow(potions, 0, "BuyPotion", "potion_health", "Health potion", SpawnPotion.PotionPrice, shop.BuyPotion);
        PotionRow(potions, 1, "BuyManaPotion", "potion_stamina", "Mana potion", SpawnPotion.PotionPrice, shop.BuyManaPotion);
        PotionRow(potions, 2, "BuyRejuvPotion", "potion_rejuvenation", "Rejuvenation", SpawnPotion.RejuvPrice, shop.BuyRejuvPotion);
        // Sits below the three potion rows: its top is -52 - 180 = -232 and it ends at -280, just
        // above the bow and hook line at -292.
        HudArt.Caption(potions, "Note", Ui.TopLeft, new Vector2(16, -52 - 3 * RowHeight), new Vector2(330, 48),
                       "They land at your feet:\nwalk on them to take them", 20, HorizontalAlign.Left, HudArt.Muted);

        // Each spell row hands back its Buy button, that button's label and its Use button, which
        // are stored on the shop.
        var spells = Column(window, "Spells", Ui.TopRight, new Vector2(-28, -118), 484, "SPELLS");
        (shop.BuyBombbutton, shop.BuyBombButtontext, shop.SelectBombButton) =
            SpellRow(spells, 0, "Bomb", "icon_bomb", BombPrice, shop.BuyBomb, "BuyBombbutton", "SelectBombButton");
        (shop.BuyTurretbutton, shop.BuyTurretButtontext, shop.SelectTurretButton) =
            SpellRow(spells, 1, "Turret", "icon_turret", TurretPrice, shop.BuyTurret, "BuyTurretbutton", "SelectTurretButton");
        (shop.BuyMagnetbutton, shop.BuyMagnetButtontext, shop.SelectMagnetButton) =
            SpellRow(spells, 2, "Magnet", "icon_magnet", MagnetPrice, shop.BuyMagnet, "BuyMagnetbutton", "SelectMagnetButton");
        (shop.BuySHieldbutton, shop.BuyShieldButtontext, shop.SelectShieldButton) =
            SpellRow(spells, 3, "Shield", "icon_shield", ShieldPrice, shop.BuyShield, "BuySHieldbutton", "SelectShieldButton");
        (shop.BuyFlailbutton, shop.BuyFlailButtontext, shop.SelectFlailButton) =
            SpellRow(spells, 4, "Flail", "icon_flail", FlailPrice, shop.BuyFlail, "BuyFlailbutton", "SelectFlailButton");

        // Must follow the spell rows: it copies the Use buttons they have just put on the shop,
        // which would still be unset before. It lives on the counter, not on the dialog that
        // starts hidden.
        var choice = shop.sceneObject.AddComponent<SpellSelectButtons>();
        (choice.bomb, choice.turret, choice.magnet, choice.shield, choice.flail) =
            (shop.SelectBombButton, shop.SelectTurretButton, shop.SelectMagnetButton, shop.SelectShieldButton, shop.SelectFlailButton);
        // the bow and the hook cost nothing: they are always there to choose
        choice.arrows = SpecialChoice(potions, 0, "icon_bow", "Bow", "SelectArrowButton");
        choice.hook = SpecialChoice(potions, 1, "icon_hook", "Hook", "SelectHookButton");

        var gold = Ui.Rect(window, "Gold", Ui.BottomLeft, new Vector2(40, 30), new Vector2(300, 48)).sceneObject;
        // The coin is only a picture, so it must not catch taps.
        Ui.Panel(gold, "GoldIcon", Ui.Left, Vector2.Zero, new Vector2(32), Color.White, HudArt.Get("icon_coin")).raycastTarget = false;
        var goldText = HudArt.Caption(gold, "GoldText", Ui.Left, new Vector2(42, 0), new Vector2(250, 30), "", 20, HorizontalAlign.Left, HudArt.Gold);
        gold.AddComponent<GoldCounter>().goldtext = goldText;
        var leave = Wood(window, LeaveName, Ui.BottomRight, new Vector2(-36, 26), new Vector2(160, 52), "Leave", HudArt.Cream);
        leave.AddListener(shop.CancelBuy);
        BackCloses.On(root, leave);
        root.SetActive(false);
        return root;
    }

    static SceneObject Column(SceneObject window, string name, Vector2 anchor, Vector2 at, float width, string title)
    {
        // Room for the title and five rows: 52 + 300 + 8 = 360. From -118 it ends at -478, which
        // leaves 82 of the window's 560 for the gold and the Leave button, whose tops are at 78.
        var column = HudArt.Framed(window, name, anchor, at, new Vector2(width, 52 + 5 * RowHeight + 8), "ui_slot", 4, 3).sceneObject;
        HudArt.Caption(column, "Title", Ui.Top, new Vector2(0, -12), new Vector2(width - 20, 24), title, 20, color: HudArt.Gold);
        return column;
    }

    static void PotionRow(SceneObject column, int row, string name, string sprite, string caption, int price, Action buy)
    {
        var line = Row(column, row, 360, sprite, caption);
        // the name is long: the price goes under it
        line.FindChild("Name")!.GetComponent<UiRect>()!.anchoredPosition = new Vector2(72, 12); // every row has its name caption
        Price(line, Ui.Left, new Vector2(72, -14), price);
        Wood(line, name, Ui.Right, new Vector2(-12, 0), new Vector2(100, 48), "Buy", HudArt.Gold).AddListener(buy);
    }

    /// <summary>
    /// Laid out from the right edge inwards: Use covers 12 to 108, Buy 118 to 230 and the price 236
    /// to 324. In a 484 wide row that leaves 160 on the left for the icon and a short name.
    /// </summary>
    static (Button buy, Label? buyText, Button select) SpellRow(SceneObject column, int row, string caption, string icon, int price,
                                                               Action buy, string buyName, string selectName)
    {
        var line = Row(column, row, 484, icon, caption);
        Price(line, Ui.Right, new Vector2(-236, 0), price);
        var buyButton = Wood(line, buyName, Ui.Right, new Vector2(-118, 0), new Vector2(112, 48), SpawnPotion.Buy, HudArt.Gold);
        buyButton.AddListener(buy);
        var select = Wood(line, selectName, Ui.Right, new Vector2(-12, 0), new Vector2(96, 48), "Use", HudArt.Cream);
        // A spell's Use button starts disabled, unlike those of the bow and the hook.
        select.interactable = false;
        return (buyButton, buyButton.GetComponentInChildren<Label>(), select);
    }

    /// <summary>One half of the specials line under the potions: the picture, the name and its Use button.</summary>
    static Button SpecialChoice(SceneObject column, int half, string sprite, string caption, string name)
    {
        const float width = 174;
        // Takes the place of a fifth potion row, 4 lower. With two halves of 174, half 0 starts at
        // 4 and half 1 at 178, ending at 352 inside the 360 wide column.
        var place = Ui.Rect(column, caption + "Choice", Ui.TopLeft, new Vector2(4 + half * width, -48 - 4 * RowHeight - 4), new Vector2(width, RowHeight)).sceneObject;
        HudArt.Icon(place, sprite, 32).uiRect!.anchoredPosition = new Vector2(-width / 2 + 22, 0);
        HudArt.Caption(place, "Name", Ui.Left, new Vector2(40, 0), new Vector2(50, 30), caption, 20, HorizontalAlign.Left);
        return Wood(place, name, Ui.Right, new Vector2(-2, 0), new Vector2(80, 44), SpellSelectButtons.Use, HudArt.Cream);
    }

    /// <summary>A line of a column: the picture and the name; the price and the buttons go on its right.</summary>
    static SceneObject Row(SceneObject column, int row, float width, string sprite, string caption)
    {
        // The object's name drops the spaces, so "Health potion" becomes "HealthpotionRow". Row 0
        // starts at -48 under the column title, and row 4 at -288.
        var line = Ui.Rect(column, caption.Replace(" ", "") + "Row", Ui.TopLeft, new Vector2(0, -48 - row * RowHeight), new Vector2(width, RowHeight)).sceneObject;
        // Counted from the row's middle, so the icon's centre lies 40 from the left edge at either
        // width. At 48 wide it ends at 64, clear of the name at 72.
        HudArt.Icon(line, sprite, 48).uiRect!.anchoredPosition = new Vector2(-width / 2 + 40, 0);
        HudArt.Caption(line, "Name", Ui.Left, new Vector2(72, 0), new Vector2(170, 30), caption, 20, HorizontalAlign.Left);
        return line;
    }

    /// <summary>
    /// The amount is written once, as the dialog is built; changing a price on the shop later does
    /// not change the tag.
    /// </summary>
    static void Price(SceneObject line, Vector2 anchor, Vector2 at, int price)
    {
        var tag = Ui.Rect(line, "Price", anchor, at, new Vector2(88, 26)).sceneObject;
        Ui.Panel(tag, "Coin", Ui.Left, Vector2.Zero, new Vector2(24), Color.White, HudArt.Get("icon_coin")).raycastTarget = false;
        HudArt.Caption(tag, "Amount", Ui.Left, new Vector2(28, 0), new Vector2(60, 30), NumberText.Whole(price), 20, HorizontalAlign.Left, HudArt.Gold);
    }

    /// <summary>
    /// Passes no font size, so these buttons take CaptionButton's default.
    /// </summary>
    static Button Wood(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string caption, Color text) =>
        HudArt.CaptionButton(parent, name, anchor, at, size, caption, text);
}
