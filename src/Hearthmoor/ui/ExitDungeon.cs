using Engine;

namespace Hearthmoor;

/// <summary>
/// A floor's exit portal. Touching it stops the game and asks whether to leave; leaving needs the floor's key,
/// uses it up, raises the dungeon level by one and loads the next floor. All exits of a floor share one popup.
/// </summary>
public class ExitDungeon : Behaviour
{
    public const string ExitQuestion = "Exit the Dungeon..?";
    public const string LockedText = "You try, but it's locked.. \nYou probably need a key";

    public string LevelToLoad = "";
    /// <summary>What "requiredKey" becomes when the exit is used.</summary>
    public int nokey;
    /// <summary>The popup template; its label is the first child of the first child of its first child.</summary>
    public SceneObject? DungeonPopup;
    public int keyrequired;
    public int DungeonLevel;
    /// <summary>The popup copy of the exit that started last.</summary>
    public static SceneObject? ThePopup { get => GameState.Current.ThePopup; set => GameState.Current.ThePopup = value; }

    [NonSerialized] bool loggedKeyState, keyStateLogged;

    protected override void Start()
    {
        if (DungeonPopup == null)
        {
            Log.Line($"ExitDungeon on {name}: no popup template; the exit cannot ask");
            return;
        }
        ThePopup = Instantiate(DungeonPopup, transform.position);
        ThePopup.SetActive(false);
        PortalPopups.Bind(ThePopup, PortalPopups.ExitYes, LoadDungeon);
        PortalPopups.Bind(ThePopup, PortalPopups.ExitNo, RemoveDungeonPopup);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.name != "Player") return;
        if (!SceneRef.Alive(ThePopup))
        {
            Log.Line($"ExitDungeon on {name}: no popup to ask with");
            return;
        }
        ThePopup.SetActive(true);
        SetLabel(ExitQuestion);
        PortalPopups.Ask(ThePopup, PortalPopups.ExitYes, PortalPopups.ExitNo);
        Time.timeScale = 0f;
    }

    public void LoadDungeon()
    {
        keyrequired = Prefs.GetInt(ProfileKeys.requiredKey, 0);
        if (keyrequired <= 0)
        {
            SetLabel(LockedText);
            // nothing to choose: one way back
            if (SceneRef.Alive(ThePopup)) PortalPopups.Tell(ThePopup, PortalPopups.ExitYes, PortalPopups.ExitNo);
            return;
        }
        Time.timeScale = 1f;
        ChestTrigger.keySPawned = false;
        Prefs.SetInt(ProfileKeys.requiredKey, nokey);
        DungeonLevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0) + 1;
        Prefs.SetInt(ProfileKeys.DungeonLevel, DungeonLevel);
        // a floor change is a checkpoint: the profile on disk holds the floor reached
        Prefs.Save();
        Runtime.Current.scenes.Load(LevelToLoad);
        if (SceneRef.Alive(ThePopup)) ThePopup.SetActive(false);
    }

    public void RemoveDungeonPopup()
    {
        if (SceneRef.Alive(ThePopup)) ThePopup.SetActive(false);
        Time.timeScale = 1f;
    }

    /// <summary>Says whether the floor's key is out; only when that changes, not every frame, so the log stays readable.</summary>
    protected override void Update()
    {
        bool spawned = ChestTrigger.keySPawned;
        if (keyStateLogged && spawned == loggedKeyState) return;
        keyStateLogged = true;
        loggedKeyState = spawned;
        Log.Line("Keys has spawned: " + (spawned ? "True" : "False"));
    }

    static void SetLabel(string text)
    {
        var label = ThePopup?.ChildAt(0)?.ChildAt(0)?.ChildAt(0)?.GetComponent<Label>();
        if (label == null) Log.Line("ExitDungeon: the popup has no label");
        else label.text = text;
    }
}
