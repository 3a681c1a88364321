namespace Hearthmoor;

/// <summary>What one run did, from a new game or continue to the player's death.</summary>
public sealed class RunRecord
{
    /// <summary>The display name of what dealt the last hit ("a laser ghost", "spikes"); empty when nothing did.</summary>
    public string killedBy = "";
    /// <summary>The deepest dungeon level whose floor the player stood on; -1 for a run that never went down.</summary>
    public int floor = -1;
    public int kills;
    public int gold;
    public int experience;
    /// <summary>Game seconds, so pauses and the slowed shop do not count.</summary>
    public double seconds;
}
