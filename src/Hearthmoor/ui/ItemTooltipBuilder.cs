using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the comparison tooltip of one equipment slot on a canvas of its own, kept for the run: on the left the
/// worn item's panel (the EQ labels), on the right the candidate's panel with the Equip or Unequip button and
/// Close under it. Both panels start hidden; the slot shows and fills them. They sit in the upper right, clear of
/// the player in the middle of the view and of the HUD's corners.
/// </summary>
public static class ItemTooltipBuilder
{
    public const int SortOrder = 25;
    public const string EquipName = "EquipButton", DeleteName = "DeleteButton", CloseName = "CloseToolTipButton";

    static readonly Vector2 PanelSize = new(300, 234);
    const float Gap = 12, PairLeft = 500, PairTop = -12, Pad = 16, LineHeight = 24;

    /// <summary>Builds the canvas and gives the slot its panels, labels and buttons.</summary>
    public static SceneObject Build(LoadSlotItem slot, Type keeper)
    {
        var canvas = Ui.Canvas(keeper.Name, SortOrder).sceneObject;
        ((TooltipCanvasKeeper)canvas.AddComponent(keeper)).slot = slot;

        var worn = Panel(canvas, "CurrentToolTip", PairLeft, "EQUIPPED", slot.kind, out slot.EQ);
        var candidate = Panel(canvas, "ToolTip", PairLeft + PanelSize.X + Gap, LoadSlotItem.FoundCaption, slot.kind, out slot.plain);
        // the choices work with the keys and the gamepad too
        candidate.AddComponent<MenuFocus>();
        var row = Ui.Rect(candidate, "Choices", Ui.Top, new Vector2(0, -PanelSize.Y - 6), new Vector2(PanelSize.X, 48)).sceneObject;
        slot.EquipButton = Choice(row, EquipName, Ui.Left, "Equip", HudArt.Gold);
        slot.DeleteButton = Choice(row, DeleteName, Ui.Left, "Unequip", HudArt.Gold);
        slot.CloseToolTipButton = Choice(row, CloseName, Ui.Right, "Close", HudArt.Cream);
        slot.ToolTip = candidate;
        slot.CurrentToolTip = worn;
        worn.SetActive(false);
        candidate.SetActive(false);
        return canvas;
    }

    static SceneObject Panel(SceneObject canvas, string name, float left, string caption, SlotKind kind, out TooltipPanel panel)
    {
        var frame = HudArt.Framed(canvas, name, Ui.TopLeft, new Vector2(left, PairTop), PanelSize, "ui_panel", 8, 2);
        var o = frame.sceneObject;
        panel = o.AddComponent<TooltipPanel>();
        float inner = PanelSize.X - 2 * Pad;
        panel.itemqualitytext = HudArt.Caption(o, "itemqualitytext", Ui.Top, new Vector2(0, -Pad), new Vector2(inner, LineHeight), "", 20);

        var well = HudArt.Framed(o, "PictureFrame", Ui.TopLeft, new Vector2(Pad, -Pad - 30), new Vector2(72), "ui_slot", 4, 2);
        well.raycastTarget = false;
        panel.TooltipImg = Ui.Panel(well.sceneObject, "TooltipImg", Ui.Centre, Vector2.Zero, new Vector2(64), Color.White);
        panel.TooltipImg.preserveAspect = true;
        panel.TooltipImg.raycastTarget = false;
        panel.TooltipImg.enabled = false;

        // the kind's main stat large beside the picture, the caption under it, the other lines below
        var main = kind.lines[0];
        var big = HudArt.Caption(o, main.label, Ui.TopLeft, new Vector2(Pad + 84, -Pad - 30), new Vector2(inner - 84, 40), "", 30,
                                 HorizontalAlign.Left, HudArt.Gold);
        panel.Attach(main.label, big);
        panel.caption = HudArt.Caption(o, "Caption", Ui.TopLeft, new Vector2(Pad + 84, -Pad - 72), new Vector2(inner - 84, LineHeight),
                                       caption, 20, HorizontalAlign.Left, HudArt.Muted);
        for (int i = 1; i < kind.lines.Length; i++)
        {
            var line = kind.lines[i];
            panel.Attach(line.label, HudArt.Caption(o, line.label, Ui.TopLeft, new Vector2(Pad, -Pad - 110 - (i - 1) * LineHeight),
                                                    new Vector2(inner, LineHeight), "", 20, HorizontalAlign.Left));
        }
        frame.raycastTarget = true;
        return o;
    }

    static Button Choice(SceneObject row, string name, Vector2 side, string caption, Color text) =>
        HudArt.CaptionButton(row, name, side, Vector2.Zero, new Vector2(144, 48), caption, text);
}
