using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The potion belt of the HUD, at the bottom of the screen: the gold counter, the floor's key and the potion
/// slots, each with a drop button under it while it holds a potion. Tapping a potion in a slot drinks it. The slots it returns are what the player's
/// <see cref="Inventory"/> takes.
/// </summary>
public static class PotionHud
{
    public const int SlotCount = 3;
    /// <summary>Reference pixels between a slot's edge and the potion drawn in it.</summary>
    public const float PotionInset = 6f;

    // the art is drawn at three reference pixels per sprite pixel, like the world at its usual zoom
    const float ArtScale = 3f;
    const float SlotSize = 20f * ArtScale, Gap = 12f, Pad = 14f, GoldWidth = 104f, KeyWidth = 76f;
    const float DropHeight = 24f, DropGap = 4f;

    static readonly Color Cream = new(255, 244, 220);
    static readonly Color GoldColour = new(255, 220, 120);

    /// <summary>Builds the belt on the HUD canvas and returns its potion slots, left to right.</summary>
    public static SceneObject[] Build(SceneObject hudCanvas)
    {
        if (hudCanvas == null)
        {
            Log.Line("potion belt: no HUD canvas, built on a canvas of its own");
            hudCanvas = Ui.Canvas("PotionCanvas").sceneObject;
        }
        float slotsWidth = SlotCount * SlotSize + (SlotCount - 1) * Gap;
        float slotsFrom = Pad + GoldWidth + Gap + KeyWidth + Gap;
        var size = new Vector2(slotsFrom + slotsWidth + Pad, Pad + SlotSize + DropGap + DropHeight + Pad);
        var belt = Ui.Panel(hudCanvas, "PotionBelt", Ui.Bottom, new Vector2(0f, 8f), size, Color.White, Resources.LoadSprite("ui_panel"));
        belt.border = new Vector4(8);
        belt.borderScale = 2;
        belt.raycastTarget = false;

        BuildGold(belt.sceneObject);
        BuildKey(belt.sceneObject);

        var slots = new SceneObject[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            float x = slotsFrom + i * (SlotSize + Gap);
            var frame = Ui.Panel(belt.sceneObject, $"PotionSlot{i}", Ui.TopLeft, new Vector2(x, -Pad),
                                 new Vector2(SlotSize), Color.White, Resources.LoadSprite("ui_slot"));
            frame.raycastTarget = false;
            var slot = frame.sceneObject.AddComponent<Slot>();
            slot.i = i;
            slots[i] = frame.sceneObject;

            // beside the slot, not in it: everything in a slot counts as its potion
            var drop = Ui.Button(belt.sceneObject, $"DropPotion{i}", Ui.TopLeft, new Vector2(x, -Pad - SlotSize - DropGap),
                                 new Vector2(SlotSize, DropHeight), "DROP", slot.DropItem, Resources.LoadSprite("ui_button"), Color.White);
            // a button is made with its image and its caption
            var image = drop.GetComponent<Image>()!;
            image.border = new Vector4(4);
            image.borderScale = 2;
            var caption = drop.GetComponentInChildren<Label>()!;
            caption.fontSize = 14;
            caption.color = Cream;
            frame.sceneObject.AddComponent<SlotDropButton>().dropButton = drop;
        }
        return slots;
    }

    /// <summary>The key icon and how many keys the player holds for this floor, dimmed while none.</summary>
    static void BuildKey(SceneObject belt)
    {
        var box = Ui.Rect(belt, "Key", Ui.Left, new Vector2(Pad + GoldWidth + Gap, 0f), new Vector2(KeyWidth, SlotSize));
        var icon = Ui.Panel(box.sceneObject, "KeyIcon", Ui.Left, Vector2.Zero, new Vector2(16f * ArtScale), Color.White,
                            HudArt.Get("icon_key"));
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        var text = Ui.Text(box.sceneObject, "KeyText", Ui.Left, new Vector2(16f * ArtScale + 4f, 0f),
                           new Vector2(KeyWidth - 16f * ArtScale - 4f, SlotSize), "0", 26, HorizontalAlign.Left);
        text.color = GoldColour;
        text.shadow = true;
        var counter = box.sceneObject.AddComponent<KeyCounter>();
        counter.keyText = text;
        counter.keyIcon = icon;
    }

    static void BuildGold(SceneObject belt)
    {
        var box = Ui.Rect(belt, "Gold", Ui.Left, new Vector2(Pad, 0f), new Vector2(GoldWidth, SlotSize));
        var icon = Ui.Panel(box.sceneObject, "GoldIcon", Ui.Left, Vector2.Zero, new Vector2(16f * ArtScale), Color.White,
                            Resources.LoadSprite("icon_coin"));
        icon.raycastTarget = false;
        var text = Ui.Text(box.sceneObject, "GoldText", Ui.Left, new Vector2(16f * ArtScale + 6f, 0f),
                           new Vector2(GoldWidth - 16f * ArtScale - 6f, SlotSize), " 0", 26, HorizontalAlign.Left);
        text.color = GoldColour;
        text.shadow = true;
        box.sceneObject.AddComponent<InfoGold>().goldtext = text;
    }
}
