using System.Globalization;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the inventory page on a canvas of its own, kept for the run: the hero in the middle of a framed window
/// with the five equipment slots around him (helm above; sword and armor on the left; shield and boots on the
/// right), each over a faint picture of what it takes; on the right the stat totals, the potion belt and the gold.
/// Every slot gets its comparison tooltip. The page is built shown, so the slots wake and rebuild their items;
/// the player's <see cref="ItemInventory"/> hides it at its start.
/// </summary>
public static class InventoryPageBuilder
{
    public const string CanvasName = "InventoryCanvas", CloseName = "CloseInventory";
    public const int SortOrder = 20;

    static readonly Vector2 WindowSize = new(900, 580);
    const float SlotSize = 84, HeroSize = 192;

    static readonly Type[] tooltipKinds =
        { typeof(tooltipcanvas), typeof(tooltipshieldcanvas), typeof(tooltiparmorcanvas), typeof(tooltiphelmcanvas), typeof(tooltipbootscanvas) };
    static readonly Func<SceneObject, LoadSlotItem>[] slotBehaviours =
    {
        o => o.AddComponent<LoadSlotItem1>(), o => o.AddComponent<LoadSlotItem2>(), o => o.AddComponent<LoadSlotItem3>(),
        o => o.AddComponent<LoadSlotItem4>(), o => o.AddComponent<LoadSlotItem5>(),
    };
    static readonly string[] slotNames = { "Sword", "Shield", "Armor", "Helm", "Boots" };
    /// <summary>Where each slot sits from the hero's middle.</summary>
    static readonly Vector2[] slotPlaces = { new(-160, 50), new(160, 50), new(-160, -110), new(0, 170), new(160, -110) };
    static readonly string[] totalsCaptions =
        { "Damage", "Max Health", "Max Mana", "Crit Chance", "Crit Factor", "Block", "Armor", "HP Regen", "Mana Regen" };

    /// <summary>The page, its five slots (slot 1 first; the slot objects of the player's <see cref="ItemInventory"/>) and its close button.</summary>
    public sealed record Built(SceneObject page, LoadSlotItem[] slots, Button close);

    public static Built Build(Action close)
    {
        var canvas = ModalWindow.Build(CanvasName, SortOrder, WindowSize, new Vector2(0, 10), out var window);
        canvas.AddComponent<tooltipbeltcanvas>();
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(500, 36), "EQUIPMENT", 30, color: HudArt.Gold);
        var closeButton = HudArt.WoodButton(window, CloseName, Ui.TopRight, new Vector2(-20, -20), new Vector2(48), "X");
        closeButton.GetComponentInChildren<Label>()!.color = HudArt.Cream; // a wood button has its caption
        closeButton.AddListener(close);
        // Esc leaves the page too, rather than pausing under it
        BackCloses.On(canvas, closeButton, pauseToo: true);
        KeyText.On(HudArt.Caption(window, "Hint", Ui.Bottom, new Vector2(0, 22), new Vector2(860, 24), "", 20, color: HudArt.Muted),
                   "Tap a worn item to compare or take it off  -  {inventory} closes");

        var slots = new LoadSlotItem[SlotKinds.All.Count];
        var hero = Ui.Rect(window, "Hero", Ui.Left, new Vector2(20, -6), new Vector2(500, 480)).sceneObject;
        Backdrop(hero);
        for (int i = 0; i < slots.Length; i++) slots[i] = Slot(hero, i, canvas);
        Totals(window);
        return new Built(canvas, slots, closeButton);
    }

    /// <summary>The hero standing on a patch of dark floor.</summary>
    static void Backdrop(SceneObject hero)
    {
        var floor = HudArt.Framed(hero, "HeroFrame", Ui.Centre, new Vector2(0, -6), new Vector2(HeroSize + 8), "ui_slot", 4, 3);
        floor.raycastTarget = false;
        var picture = Ui.Panel(floor.sceneObject, "HeroPicture", Ui.Centre, new Vector2(0, -8), new Vector2(HeroSize), Color.White,
                               HudArt.Get("player_idle_down_0"));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
    }

    static LoadSlotItem Slot(SceneObject hero, int index, SceneObject page)
    {
        var kind = SlotKinds.All[index];
        var frame = HudArt.Framed(hero, slotNames[index] + "SlotFrame", Ui.Centre, slotPlaces[index], new Vector2(SlotSize), "ui_slot", 4, 3);
        frame.raycastTarget = false;
        // a faint picture of what the slot takes shows while it is empty; the worn item covers it
        var ghost = Ui.Panel(frame.sceneObject, "Ghost", Ui.Centre, Vector2.Zero, new Vector2(64), Color.White.WithAlpha(0.22f),
                             HudArt.Get(kind.Picture(0)));
        ghost.preserveAspect = true;
        ghost.raycastTarget = false;
        HudArt.Caption(frame.sceneObject, "Caption", Ui.Bottom, new Vector2(0, -28), new Vector2(120, 24), slotNames[index], 20, color: HudArt.Muted);

        var holder = Ui.Stretch(frame.sceneObject, $"EquipSlot{kind.slot}", 6).sceneObject;
        var slot = slotBehaviours[index](holder);
        holder.AddComponent<SlotItem>().i = index;
        slot.MoreSword = GameTemplates.Get(ItemButtonName(kind));
        slot.SwordRespawn = WorldItems.Template(kind.slot);
        slot.Inventorycanvas = page;
        ItemTooltipBuilder.Build(slot, tooltipKinds[index]);
        return slot;
    }

    /// <summary>Registers the five slots' item-button templates, kept for the run as the page is.</summary>
    public static void Register(Templates templates)
    {
        foreach (var kind in SlotKinds.All) templates.Register(ItemButtonName(kind), _ => ItemButton(kind));
    }

    static string ItemButtonName(SlotKind kind) => $"ItemButton{kind.slot.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The item-button template of a slot: it fills the slot with the item's picture.</summary>
    static SceneObject ItemButton(SlotKind kind)
    {
        var button = SceneObject.CreateTemplate(ItemButtonName(kind));
        button.KeepAcrossLoads();
        var rect = button.AddComponent<UiRect>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.size = new Vector2(-8);
        var image = button.AddComponent<Image>();
        image.preserveAspect = true;
        image.sprite = HudArt.Get(kind.Picture(0));
        button.AddComponent<Button>();
        button.AddComponent<ItemStats>();
        return button;
    }

    static void Totals(SceneObject window)
    {
        var column = HudArt.Framed(window, "Totals", Ui.TopRight, new Vector2(-28, -76), new Vector2(330, 440), "ui_slot", 4, 3).sceneObject;
        var readout = column.AddComponent<InventoryReadout>();
        HudArt.Caption(column, "StatsTitle", Ui.Top, new Vector2(0, -12), new Vector2(300, 24), "TOTALS", 20, color: HudArt.Gold);
        readout.values = new Label[totalsCaptions.Length];
        for (int i = 0; i < totalsCaptions.Length; i++)
        {
            float top = -44 - i * 28;
            HudArt.Caption(column, totalsCaptions[i].Replace(" ", ""), Ui.TopLeft, new Vector2(20, top), new Vector2(170, 26),
                           totalsCaptions[i], 20, HorizontalAlign.Left, HudArt.Muted);
            readout.values[i] = HudArt.Caption(column, "Total" + i, Ui.TopRight, new Vector2(-20, top), new Vector2(130, 26), "", 20,
                                               HorizontalAlign.Right, HudArt.Cream);
        }

        HudArt.Caption(column, "PotionsTitle", Ui.Top, new Vector2(0, -306), new Vector2(300, 24), "POTIONS", 20, color: HudArt.Gold);
        readout.potions = new Image[PotionHud.SlotCount];
        for (int i = 0; i < PotionHud.SlotCount; i++)
        {
            var well = HudArt.Framed(column, $"Potion{i}", Ui.TopLeft, new Vector2(20 + i * 62, -336), new Vector2(56), "ui_slot", 4, 2);
            well.raycastTarget = false;
            readout.potions[i] = Ui.Panel(well.sceneObject, "Picture", Ui.Centre, Vector2.Zero, new Vector2(40), Color.White);
            readout.potions[i].preserveAspect = true;
            readout.potions[i].raycastTarget = false;
            readout.potions[i].enabled = false;
        }
        var gold = Ui.Rect(column, "Gold", Ui.TopRight, new Vector2(-16, -336), new Vector2(110, 56)).sceneObject;
        var coin = Ui.Panel(gold, "GoldIcon", Ui.Left, Vector2.Zero, new Vector2(32), Color.White, HudArt.Get("icon_coin"));
        coin.raycastTarget = false;
        readout.goldText = HudArt.Caption(gold, "GoldText", Ui.Left, new Vector2(38, 0), new Vector2(72, 30), "0", 20,
                                          HorizontalAlign.Left, HudArt.Gold);
    }
}
