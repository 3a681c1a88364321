using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The scene-state store, one for the run: a player snapshot and, for every scene met (by build index), the potions
/// and swords lying in it. It writes both to "Saves/save.dat" and "Saves/saveObjects.dat" under the working
/// directory, in the game's own binary layout, and reads them back when it is made and on a load; a scene with a
/// <see cref="LevelMaster"/> lays the saved items out again after a load.
/// </summary>
public class GlobalControl : Behaviour
{
    public const string PlayerFile = "Saves//save.dat", ObjectsFile = "Saves//saveObjects.dat";
    /// <summary>Both files together stay far below this.</summary>
    const int MaxBytes = 4 * 1024 * 1024;

    public static GlobalControl? Instance { get => GameState.Current.GlobalControl; set => GameState.Current.GlobalControl = value; }

    /// <summary>Called as a save collects the scene's objects; each handler adds itself to the scene's entry.</summary>
    public static event EventHandler SaveEvent
    {
        add => GameState.Current.SaveEvent += value;
        remove => GameState.Current.SaveEvent -= value;
    }

    public List<SavedDroppableList> SavedLists = new();
    /// <summary>The snapshot last saved or loaded; null until there is one.</summary>
    public PlayerStatistics? LocalCopyOfData;
    public PlayerStatistics savedPlayerData = new();
    public static bool IsSceneBeingLoaded { get => GameState.Current.IsSceneBeingLoaded; set => GameState.Current.IsSceneBeingLoaded = value; }
    public bool IsSceneBeingTransitioned;
    public SceneObject? Player;
    public Vector3? TransitionTarget;

    protected override void Awake()
    {
        Application.targetFrameRate = 144;
        if (!SceneRef.Alive(Instance))
        {
            sceneObject.KeepAcrossLoads();
            Instance = this;
            // what the last session left lying is there for a continued game
            LoadData();
        }
        else if (Instance != this)
        {
            Destroy(sceneObject);
            return;
        }
        TransitionTarget ??= transform.position;
    }

    static int ActiveIndex => Runtime.Current.scenes.ActiveScene.buildIndex;

    public void InitializeSceneList()
    {
        if (SavedLists == null)
        {
            Log.Line("Saved lists was null");
            SavedLists = new List<SavedDroppableList>();
        }
        bool found = false;
        foreach (var list in SavedLists)
        {
            if (list.SceneID != ActiveIndex) continue;
            Log.Line("Scene was found in saved lists!");
            found = true;
        }
        if (found) return;
        SavedLists.Add(new SavedDroppableList(ActiveIndex));
        Log.Line("Created new list!");
    }

    public SavedDroppableList? GetListForScene()
    {
        foreach (var list in SavedLists)
            if (list.SceneID == ActiveIndex) return list;
        Log.Line($"Total list count: {NumberText.Whole(SavedLists.Count)} , not found index: {NumberText.Whole(ActiveIndex)}");
        return null;
    }

    /// <summary>Empties the active scene's entry, then lets every subscriber put itself in.</summary>
    public void FireSaveEvent()
    {
        var list = GetListForScene();
        if (list == null) return;
        list.SavedPotions = new List<SavedDroppablePotion>();
        list.SavedSword = new List<SavedDroppableSword>();
        GameState.Current.SaveEvent?.Invoke(null, EventArgs.Empty);
    }

    /// <summary>Writes the snapshot and the lists; nothing when the scene has no entry or no snapshot to take.</summary>
    public void SaveData()
    {
        var state = PlayerState.Instance;
        if (GetListForScene() == null || !SceneRef.Alive(state))
        {
            Log.Line("scene state: nothing to save in this scene");
            return;
        }
        FireSaveEvent();
        LocalCopyOfData = state.localPlayerData;
        try
        {
            SafeFile.WriteAllBytes(Path(PlayerFile), SceneStateFormat.WritePlayer(LocalCopyOfData));
            SafeFile.WriteAllBytes(Path(ObjectsFile), SceneStateFormat.WriteLists(SavedLists));
            Log.Line("Saved!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"scene state: could not write the saves ({e.Message})");
        }
    }

    /// <summary>Reads both files; true when both were there and sound. A damaged file is kept aside and nothing changes.</summary>
    [MemberNotNullWhen(true, nameof(LocalCopyOfData))]
    public bool LoadData()
    {
        var player = Read(PlayerFile, SceneStateFormat.ReadPlayer);
        var lists = Read(ObjectsFile, SceneStateFormat.ReadLists);
        if (player == null || lists == null) return false;
        LocalCopyOfData = player;
        SavedLists = lists;
        Log.Line("Loaded");
        return true;
    }

    static T? Read<T>(string file, Func<byte[], T> parse) where T : class
    {
        var path = Path(file);
        var read = SafeFile.TryReadAllBytes(path, MaxBytes);
        if (read.outcome == FileRead.Outcome.Missing) return null;
        if (read.outcome == FileRead.Outcome.Unreadable)
        {
            Log.Line($"scene state: could not read {path} ({read.problem})");
            return null;
        }
        try
        {
            if (read.outcome == FileRead.Outcome.Rejected) throw new FormatException(read.problem);
            return parse(read.bytes!); // a file that was read has its bytes
        }
        catch (FormatException e)
        {
            SafeFile.SetAside(path, e.Message);
            return null;
        }
    }

    static string Path(string file) => System.IO.Path.GetFullPath(Application.InWorkingDirectory(file));
}
