using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the list of a slot's older saves over the save/load screen, hidden until a slot's Backups button opens
/// it: three rows, newest first, each with its number, the time it was saved, its label and a Restore button.
/// </summary>
public static class SlotBackupListBuilder
{
    public const string PanelName = "SlotBackups", CloseName = "CloseBackups";

    static readonly Vector2 WindowSize = new(780, 540);

    public static SlotBackupList Build(SceneObject screen, SaveJson save)
    {
        var panel = ModalWindow.Inside(screen, PanelName, WindowSize, Vector2.Zero, out var window, 0.5f);
        var list = panel.AddComponent<SlotBackupList>();
        list.saveJson = save;
        list.Title = HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(600, 36), "", 30, color: HudArt.Gold);
        (list.Time1text, list.Backup1text, list.restore1) = Row(window, 1);
        (list.Time2text, list.Backup2text, list.restore2) = Row(window, 2);
        (list.Time3text, list.Backup3text, list.restore3) = Row(window, 3);
        // after the rows, so the focus starts on the newest version that can be restored
        list.close = HudArt.CaptionButton(window, CloseName, Ui.TopRight, new Vector2(-20, -20), new Vector2(48), "X", HudArt.Cream);
        BackCloses.On(panel, list.close);
        HudArt.Caption(window, "Hint", Ui.Bottom, new Vector2(0, 26), new Vector2(720, 30),
                       "Restoring keeps the slot's save as its newest backup", 18, color: HudArt.Muted);
        window.GetComponent<AnimatedEntry>()!.startPos = new Vector3(0, -40, 0); // a modal window enters animated
        panel.SetActive(false);
        return list;
    }

    static (Label, Label, Button) Row(SceneObject window, int version)
    {
        float top = -84 - (version - 1) * 128;
        var row = HudArt.Framed(window, "Backup" + version, Ui.Top, new Vector2(0, top), new Vector2(WindowSize.X - 64, 112), "ui_slot", 4, 3).sceneObject;
        HudArt.Caption(row, "Number", Ui.Left, new Vector2(20, 0), new Vector2(60, 60), NumberText.Whole(version), 40, color: HudArt.Gold);
        var time = HudArt.Caption(row, $"Time{version}text", Ui.Left, new Vector2(86, 28), new Vector2(420, 28), "", 20,
                                  HorizontalAlign.Left, HudArt.Gold);
        var text = HudArt.Caption(row, $"Backup{version}text", Ui.Left, new Vector2(86, -14), new Vector2(420, 56), "", 20,
                                  HorizontalAlign.Left);
        var restore = HudArt.CaptionButton(row, $"RestoreBackup{version}", Ui.Right, new Vector2(-20, 0), new Vector2(150, 56), "Restore", HudArt.Gold);
        return (time, text, restore);
    }
}
