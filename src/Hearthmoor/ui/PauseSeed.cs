using Engine;

namespace Hearthmoor;

/// <summary>
/// The run's seed on the pause menu, to share it, and the button that copies it; for a moment after a copy the
/// button says so.
/// </summary>
public class PauseSeed : Behaviour
{
    public const string TextName = "SeedText", CopyName = "CopySeed", CopyCaption = "Copy", CopiedCaption = "Copied";
    public const float CopiedSeconds = 1.5f;

    public Label? seedText, copyCaption;
    [NonSerialized] float copiedUntil;

    /// <summary>The pause menu opening: the seed as it stands, and the button as it was.</summary>
    protected override void OnEnable()
    {
        if (seedText != null) seedText.text = "Seed: " + RunSeed.SeedText;
        if (copyCaption != null) copyCaption.text = CopyCaption;
    }

    public void Copy()
    {
        RunSeed.CopySeed();
        // the game stands still behind the menu: its own clock would never run the moment out
        copiedUntil = Time.unscaledTime + CopiedSeconds;
        if (copyCaption != null) copyCaption.text = CopiedCaption;
    }

    protected override void Update()
    {
        if (copyCaption != null && ReferenceEquals(copyCaption.text, CopiedCaption) && Time.unscaledTime >= copiedUntil)
            copyCaption.text = CopyCaption;
    }
}
