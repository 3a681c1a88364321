using Engine;

namespace Hearthmoor;

/// <summary>
/// A developer's trigger from the wave mode's beginnings: it reads the dungeon level and drops it, and says its
/// own level, which nothing sets, when the player walks in. It changes nothing in play.
/// </summary>
public class IncreaseDifficulty : Behaviour
{
    sealed class Level { public int value; }

    /// <summary>The trigger's own level, one for the run.</summary>
    public static int DungeonLevel { get => Runtime.Current.State<Level>().value; set => Runtime.Current.State<Level>().value = value; }

    protected override void Awake() => _ = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.name == "Player") Log.Line(NumberText.Whole(DungeonLevel));
    }
}
