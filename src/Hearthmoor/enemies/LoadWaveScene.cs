using Engine;

namespace Hearthmoor;

/// <summary>
/// The waves portal in the town: stepping in announces the endless waves, which are still to come. Its panel's
/// first child is the window, whose second child holds the text and whose third, the way in, stays hidden.
/// </summary>
public class LoadWaveScene : Behaviour
{
    public const string Announcement = "Endless waves of monsters heading towards you!\n\nComing soon..";

    public string LevelToLoad = "";
    public SceneObject? BlankText;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (BlankText == null)
        {
            Log.Line($"LoadWaveScene on {name}: no panel to announce with");
            return;
        }
        BlankText.SetActive(true);
        var window = BlankText?.ChildAt(0);
        var label = window?.ChildAt(1)?.GetComponent<Label>();
        if (label == null) Log.Line($"LoadWaveScene on {name}: the panel has no text label");
        else label.text = Announcement;
        window?.ChildAt(2)?.SetActive(false);
    }

    public void LoadDungeon() => Runtime.Current.scenes.Load(LevelToLoad);
}
