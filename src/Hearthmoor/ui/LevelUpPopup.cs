using Engine;

namespace Hearthmoor;

/// <summary>
/// The "LEVEL UP!" popup: says the new level when it shows and hides itself after a few seconds of real time,
/// so it goes away even while the game is paused.
/// </summary>
public sealed class LevelUpPopup : Behaviour
{
    public float showSeconds = 4f;
    public Label? levelText;

    float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.unscaledTime;
        if (levelText != null) levelText.text = "You are now level " + NumberText.Whole(Prefs.GetInt(ProfileKeys.lvl, 0));
    }

    protected override void Update()
    {
        if (Time.unscaledTime - shownAt >= showSeconds) sceneObject.SetActive(false);
    }
}
