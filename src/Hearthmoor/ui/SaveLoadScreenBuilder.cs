using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the save/load screen on a canvas of its own, kept for the run: three slot rows, each with the label of
/// the hero it holds, a save button, a button to its older saves and a load button, the message a save leaves, and
/// the close button. Its <see cref="SaveJson"/> runs only while the screen shows.
/// </summary>
public static class SaveLoadScreenBuilder
{
    public const string CanvasName = "SaveAndLoadCanvas", ScreenName = "SaveAndLoad", CloseName = "ExitSaveMenu";
    /// <summary>Above the pause menu and the start menu's panels, which open it.</summary>
    public const int SortOrder = 60;
    /// <summary>What a slot's label shows before the screen has found its file.</summary>
    public const string EmptySlot = "Empty slot";

    static readonly Vector2 WindowSize = new(760, 520);

    public sealed record Built(SaveJson saveJson, SceneObject screen, Button close);

    public static Built Build(MusicRefs music)
    {
        var root = Ui.Canvas(CanvasName, SortOrder).sceneObject;
        root.AddComponent<SaveCanvasDontDestroy>();
        var screen = ModalWindow.Inside(root, ScreenName, WindowSize, Vector2.Zero, out var window, 0.7f);
        var save = screen.AddComponent<SaveJson>();
        HudArt.Caption(window, "Title", Ui.Top, new Vector2(0, -26), new Vector2(500, 36), "SAVE SLOTS", 30, color: HudArt.Gold);
        var close = HudArt.CaptionButton(window, CloseName, Ui.TopRight, new Vector2(-20, -20), new Vector2(48), "X", HudArt.Cream);
        BackCloses.On(screen, close);
        (save.Slot1text, save.backups1, save.saveslot1, save.loadslot1) = SlotRow(window, 1);
        (save.Slot2text, save.backups2, save.saveslot2, save.loadslot2) = SlotRow(window, 2);
        (save.Slot3text, save.backups3, save.saveslot3, save.loadslot3) = SlotRow(window, 3);
        save.SaveMessage = HudArt.Caption(window, "SaveMessage", Ui.Bottom, new Vector2(0, 28), new Vector2(700, 30), "", 20,
                                          color: new Color(159, 216, 88));
        window.GetComponent<AnimatedEntry>()!.startPos = new Vector3(0, -60, 0); // a modal window enters animated
        save.SaveAndLoadCanvas = screen;
        save.BackupList = SlotBackupListBuilder.Build(screen, save);
        save.DungeonClip = music.dungeonClip;
        save.MusicSource = music.source;
        screen.SetActive(false);
        return new Built(save, screen, close);
    }

    static (Label, Button, Button, Button) SlotRow(SceneObject window, int slot)
    {
        float top = -84 - (slot - 1) * 124;
        var row = HudArt.Framed(window, "Slot" + slot, Ui.Top, new Vector2(0, top), new Vector2(WindowSize.X - 64, 108), "ui_slot", 4, 3).sceneObject;
        HudArt.Caption(row, "Number", Ui.Left, new Vector2(20, 0), new Vector2(60, 60), NumberText.Whole(slot), 40, color: HudArt.Gold);
        var label = HudArt.Caption(row, $"Slot{slot}text", Ui.Left, new Vector2(86, 0), new Vector2(250, 70), EmptySlot, 20,
                                   HorizontalAlign.Left);
        var saveButton = HudArt.CaptionButton(row, $"SaveSlot{slot}", Ui.Right, new Vector2(-292, 0), new Vector2(124, 56), "Save", HudArt.Cream);
        // beside Load, so it stays by the slot's label when the start menu hides the save buttons
        var backups = HudArt.CaptionButton(row, $"BackupsSlot{slot}", Ui.Right, new Vector2(-156, 0), new Vector2(124, 56), "Backups", HudArt.Muted);
        var loadButton = HudArt.CaptionButton(row, $"LoadSlot{slot}", Ui.Right, new Vector2(-20, 0), new Vector2(124, 56), "Load", HudArt.Gold);
        return (label, backups, saveButton, loadButton);
    }
}
