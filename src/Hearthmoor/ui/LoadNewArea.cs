using Engine;

namespace Hearthmoor;

/// <summary>
/// The dungeon entrance in the hub: the player stepping onto it is asked whether to go down, with the dungeon
/// level it would enter. The game goes on while the question is open, and walking off the entrance takes it away.
/// </summary>
public class LoadNewArea : Behaviour
{
    public const string Question = "Enter the Dungeon...?\n\n\nCurrent dungeon level :";

    public string LevelToLoad = "";
    /// <summary>Its first child holds the question label as its second child and, third, a part shown on every open.</summary>
    public SceneObject? DungeonPopup;
    public int dungeonlevel;

    protected override void OnTriggerEnter(Collider other)
    {
        dungeonlevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        if (other.name != "Player") return;
        if (DungeonPopup == null)
        {
            Log.Line($"LoadNewArea on {name}: no popup to ask with");
            return;
        }
        DungeonPopup.SetActive(true);
        var window = DungeonPopup?.ChildAt(0);
        var label = window?.ChildAt(1)?.GetComponent<Label>();
        if (label == null) Log.Line($"LoadNewArea on {name}: the popup has no question label");
        else label.text = Question + NumberText.Whole(dungeonlevel);
        window?.ChildAt(2)?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.name == "Player") RemoveDungeonPopup();
    }

    public void LoadDungeon()
    {
        DungeonPopup?.SetActive(false);
        Prefs.Save();
        Runtime.Current.scenes.Load(LevelToLoad);
    }

    public void RemoveDungeonPopup() => DungeonPopup?.SetActive(false);
}
