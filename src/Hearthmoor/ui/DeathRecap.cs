using Engine;

namespace Hearthmoor;

/// <summary>
/// The recap of the run that just ended, shown with the death menu: what killed the player, the deepest dungeon
/// level, the enemies killed, the gold and experience gained and the time, with a mark on each best it beat. It
/// fills itself when it shows, and again if the death is counted after it came up.
/// </summary>
public sealed class DeathRecap : Behaviour
{
    public Label? killedByText, floorText, killsText, goldText, xpText, timeText;
    /// <summary>The "best" marks beside the floor, the kills and the time.</summary>
    public SceneObject? floorBest, killsBest, timeBest;

    [NonSerialized] int filledFor = -1;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (filledFor != RunRecords.Ended) Refresh();
    }

    void Refresh()
    {
        filledFor = RunRecords.Ended;
        Fill(RunRecords.Last ?? new RunRecord(), RunRecords.LastBeaten);
    }

    public void Fill(RunRecord run, (bool floor, bool kills, bool time) beaten)
    {
        Set(killedByText, run.killedBy.Length > 0 ? "Slain by " + run.killedBy : "Slain by something unseen");
        Set(floorText, FloorText(run.floor));
        Set(killsText, NumberText.Whole(run.kills));
        Set(goldText, NumberText.Whole(run.gold));
        Set(xpText, NumberText.Whole(run.experience));
        Set(timeText, NumberText.Duration(run.seconds));
        floorBest?.SetActive(beaten.floor);
        killsBest?.SetActive(beaten.kills);
        timeBest?.SetActive(beaten.time);
    }

    /// <summary>A dungeon level as the records read it; a run that never went down stayed in the town.</summary>
    public static string FloorText(int level) => level < 0 ? "the town" : NumberText.Whole(level);

    static void Set(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
