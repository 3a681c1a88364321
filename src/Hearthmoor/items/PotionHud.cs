using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The potion belt of the HUD, at the bottom of the screen: the gold counter and the potion slots, each with a
/// drop button under it. Tapping a potion in a slot drinks it. The slots it returns are what the player's
/// <see cref="Inventory"/> takes.
/// </summary>
public static class PotionHud
{
    public const int SlotCount = 3;
    /// <summary>Reference pixels between a slot's edge and the potion drawn in it.</summary>
    public const float PotionInset = 6f;

    // the art is drawn at three reference pixels per sprite pixel, like the world at its usual zoom
    const float ArtScale = 3f;
    const float SlotSize = 20f * ArtScale, Gap = 12f, Pad = 14f, GoldWidth = 104f;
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
        var size = new Vector2(Pad + GoldWidth + Gap + slotsWidth + Pad, Pad + SlotSize + DropGap + DropHeight + Pad);
        var belt = Ui.Panel(hudCanvas, "PotionBelt", Ui.Bottom, new Vector2(0f, 8f), size, Color.White, Resources.LoadSprite("ui_panel"));
        belt.border = new Vector4(8);
        belt.borderScale = 2;
        belt.raycastTarget = false;

        BuildGold(belt.sceneObject);

        var slots = new SceneObject[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            float x = Pad + GoldWidth + Gap + i * (SlotSize + Gap);
            var frame = Ui.Panel(belt.sceneObject, $"PotionSlot{i}", Ui.TopLeft, new Vector2(x, -Pad),
                                 new Vector2(SlotSize), Color.White, Resources.LoadSprite("ui_slot"));
            frame.raycastTarget = false;
            var slot = frame.sceneObject.AddComponent<Slot>();
            slot.i = i;
            slots[i] = frame.sceneObject;

            // beside the slot, not in it: everything in a slot counts as its potion
            var drop = Ui.Button(belt.sceneObject, $"DropPotion{i}", Ui.TopLeft, new Vector2(x, -Pad - SlotSize - DropGap),
                                 new Vector2(SlotSize, DropHeight), "DROP", slot.DropItem, Resources.LoadSprite("ui_button"), Color.White);
            var image = drop.GetComponent<Image>();
            image.border = new Vector4(4);
            image.borderScale = 2;
            var caption = drop.GetComponentInChildren<Label>();
            caption.fontSize = 14;
            caption.color = Cream;
            drop.sceneObject.AddComponent<SlotDropButton>().slot = slot;
        }
        return slots;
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
