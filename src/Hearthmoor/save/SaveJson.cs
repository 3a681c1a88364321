using Engine;

namespace Hearthmoor;

/// <summary>
/// The save/load screen: three slots, each with a save button, a load button and a label naming the hero it holds.
/// Saving copies the profile into the slot's file; loading copies it back, binds the HUD's spell and special again
/// and starts play in the town. The labels follow the files, which are read again only when they change. Each
/// slot's Backups button lists its older saves, one of which can be put back into the slot.
/// </summary>
public class SaveJson : Behaviour
{
    public static readonly string[] SlotNames = { "playerSlot1", "playerSlot2", "playerSlot3" };

    // wired in by the screen's builder and the run's objects after the screen is made
    public Button? saveslot1, saveslot2, saveslot3;
    public Button? loadslot1, loadslot2, loadslot3;
    public SceneObject? SaveAndLoadCanvas, StartMenu;
    public AudioClip? DungeonClip;
    public AudioSource? MusicSource;
    public Label? Slot1text, Slot2text, Slot3text;
    public Label? SaveMessage;
    public Button? spell, specialatk;
    public SceneObject? eventsystem, player;
    public Button? backups1, backups2, backups3;
    public SlotBackupList? BackupList;

    [NonSerialized] public LoadStartSceneMenu? loadstartscenemenu;
    [NonSerialized] public TestAnimated? testanimated;
    [NonSerialized] readonly SlotWatch?[] watches = new SlotWatch?[3];

    protected override void Start()
    {
        loadstartscenemenu = eventsystem?.GetComponent<LoadStartSceneMenu>();
        testanimated = player?.GetComponent<TestAnimated>();
        saveslot1?.AddListener(SaveSlotOne);
        saveslot2?.AddListener(SaveSlotTwo);
        saveslot3?.AddListener(SaveSlotThree);
        loadslot1?.AddListener(LoadSlotOne);
        loadslot2?.AddListener(LoadSlotTwo);
        loadslot3?.AddListener(LoadSlotThree);
        backups1?.AddListener(ShowBackupsOne);
        backups2?.AddListener(ShowBackupsTwo);
        backups3?.AddListener(ShowBackupsThree);
    }

    // the screen opens on its slots, never on a list left open when it closed
    protected override void OnEnable()
    {
        BackupList?.Close();
        // the message is about the save just made, not one from an earlier visit
        if (SaveMessage != null) SaveMessage.text = "";
    }

    protected override void Update()
    {
        for (int i = 0; i < SlotNames.Length; i++)
        {
            var record = Watch(i).Current();
            var label = Label(i);
            // an empty label waits for a save into its slot
            if (label != null && label.text.Length > 0 && record != null) Set(label, record.LabelText());
        }
    }

    public void SaveSlotOne() => Save(0);
    public void SaveSlotTwo() => Save(1);
    public void SaveSlotThree() => Save(2);
    public void LoadSlotOne() => Load(0);
    public void LoadSlotTwo() => Load(1);
    public void LoadSlotThree() => Load(2);
    public void ShowBackupsOne() => BackupList?.Show(0);
    public void ShowBackupsTwo() => BackupList?.Show(1);
    public void ShowBackupsThree() => BackupList?.Show(2);

    /// <summary>Puts an older save back into the slot; the label and the message say what the slot holds now.</summary>
    public void RestoreBackup(int slot, int version)
    {
        var restored = SlotBackups.Restore(SlotNames[slot], version);
        // the restored file may carry a write time the watch has seen before
        watches[slot] = null;
        if (restored != null)
        {
            Set(Label(slot), restored.record!.LabelText());
            // the next step is to load it
            var load = LoadButton(slot);
            if (load != null) SaveAndLoadCanvas?.GetComponentInChildren<MenuFocus>()?.FocusOn(load);
        }
        if (SaveMessage != null)
            SaveMessage.text = restored != null ? $"Slot {slot + 1} holds the save of {restored.TimeText} again"
                                                : $"Could not restore the older save into Slot {slot + 1}";
    }

    void Save(int slot)
    {
        var record = SlotFields.FromProfile();
        bool saved = DataSaver.saveData(record, SlotNames[slot]);
        // a save that did not reach the disk says so, and the label keeps naming what the slot really holds
        if (saved) Set(Label(slot), record.LabelText());
        if (SaveMessage != null)
            SaveMessage.text = saved ? $"Succesfully saved your game on Slot {slot + 1}" : $"Could not save your game on Slot {slot + 1}";
    }

    void Load(int slot)
    {
        RunRecords.Begin();
        var stats = player?.GetComponent<PlayerHealthManager>();
        stats?.StopRegeneration();
        TestAnimated.specialButtonIsHook = false;
        TestAnimated.specialButtonIsFlail = false;
        TestAnimated.spellButtonIsShield = false;
        TestAnimated.spellButtonIsMagnet = false;
        TestAnimated.spellButtonIsTurret = false;
        SpellButtons.Clear(spell, specialatk);

        var record = DataSaver.loadData<PlayerSavedData>(SlotNames[slot]);
        if (record == null) return;
        MusicChange.Restart(MusicSource, DungeonClip, LoadStartSceneMenu.DungeonVolume);
        SlotFields.IntoProfile(record);
        var menu = loadstartscenemenu ?? eventsystem?.GetComponent<LoadStartSceneMenu>();
        SpellButtons.BindLoaded(menu?.Specialatk, testanimated ?? menu?.testanimated, record.arrow3);
        stats?.StartRegeneration();
        Runtime.Current.scenes.Load(HubScene.Name);
        SaveAndLoadCanvas?.SetActive(false);
        StartMenu?.SetActive(false);
        // loaded from the start menu, the choice that led here would stay over the town; loaded from the pause
        // menu, the game starts running behind a closed menu (its flag stays, so the next press only resumes)
        menu?.PlayOrLoadCanvas?.SetActive(false);
        menu?.pauseMenuUI?.SetActive(false);
        Time.timeScale = 1f;
    }

    Button? LoadButton(int slot) => slot switch { 0 => loadslot1, 1 => loadslot2, _ => loadslot3 };

    Label? Label(int slot) => slot switch { 0 => Slot1text, 1 => Slot2text, _ => Slot3text };

    SlotWatch Watch(int slot) => watches[slot] ??= new SlotWatch(SlotNames[slot]);

    static void Set(Label? label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
