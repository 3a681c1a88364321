using Engine;

namespace Hearthmoor;

/// <summary>
/// The death menu's "Save replay": keeps the replay of the run that killed the player, once a death; the button
/// then says whether the replay was kept, and stays off until the next death brings the menu up again.
/// </summary>
public class DeathReplay : Behaviour
{
    public const string ButtonName = "SaveReplay", Caption = "Save replay", Kept = "Replay kept", NotKept = "Could not keep it";

    public Button? button;
    public Label? caption;
    /// <summary>Where this death's replay went; empty until it is kept.</summary>
    [NonSerialized] public string keptPath = "";

    protected override void OnEnable()
    {
        keptPath = "";
        if (button != null) button.interactable = true;
        if (caption != null) caption.text = Caption;
    }

    public void Keep()
    {
        var path = Replays.KeepThisRun();
        keptPath = path ?? "";
        if (button != null) button.interactable = false;
        if (caption != null) caption.text = path != null ? Kept : NotKept;
    }
}
