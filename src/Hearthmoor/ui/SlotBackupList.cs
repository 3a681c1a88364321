using Engine;

namespace Hearthmoor;

/// <summary>
/// The list of a slot's older saves over the save/load screen: each with the time it was saved and the label it
/// would give the slot, and a Restore button that is greyed out for a missing or damaged one. Restoring hands the
/// choice to the save/load screen and closes the list, so the slot's Load is the next step.
/// </summary>
public class SlotBackupList : Behaviour
{
    public SaveJson saveJson;
    public Label Title;
    public Label Time1text, Time2text, Time3text;
    public Label Backup1text, Backup2text, Backup3text;
    public Button restore1, restore2, restore3, close;
    /// <summary>The slot shown, 0 to 2.</summary>
    public int Slot;

    protected override void Awake()
    {
        restore1?.AddListener(RestoreOne);
        restore2?.AddListener(RestoreTwo);
        restore3?.AddListener(RestoreThree);
        close?.AddListener(Close);
    }

    public void Show(int slot)
    {
        Slot = slot;
        if (Title != null) Title.text = $"SLOT {NumberText.Whole(slot + 1)}: OLDER SAVES";
        var versions = SlotBackups.Read(SaveJson.SlotNames[slot]);
        for (int i = 0; i < versions.Length; i++)
        {
            var (time, text, restore) = Row(i);
            if (time != null) time.text = versions[i].TimeText;
            if (text != null) text.text = versions[i].Text;
            if (restore != null) restore.interactable = versions[i].Restorable;
        }
        sceneObject.SetActive(true);
    }

    public void RestoreOne() => Restore(1);
    public void RestoreTwo() => Restore(2);
    public void RestoreThree() => Restore(3);

    void Restore(int version)
    {
        saveJson?.RestoreBackup(Slot, version);
        Close();
    }

    public void Close() => sceneObject.SetActive(false);

    (Label, Label, Button) Row(int i) => i switch
    {
        0 => (Time1text, Backup1text, restore1),
        1 => (Time2text, Backup2text, restore2),
        _ => (Time3text, Backup3text, restore3),
    };
}
