using Engine;

namespace Hearthmoor;

/// <summary>A gold coin: walking into it adds 10 gold to the profile with a jingle.</summary>
public class PickUpGold : Behaviour
{
    public const int Value = 10;

    /// <summary>The gold total written last.</summary>
    public static int gold { get => GameState.Current.gold; set => GameState.Current.gold = value; }

    [NonSerialized] bool taken;

    protected override void OnTriggerEnter(Collider other)
    {
        // a second collider of the player in the same step must not take the coin twice
        if (taken || !other.CompareTag("Player")) return;
        taken = true;
        gold = Prefs.GetInt(ProfileKeys.Gold, 0) + Value;
        Prefs.SetInt(ProfileKeys.Gold, gold);
        RunRecords.GoldGained(Value);
        StartMenuMusic.PlaySound("CoinSound");
        Destroy(sceneObject);
    }
}
