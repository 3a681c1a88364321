using Engine;

namespace Hearthmoor;

/// <summary>
/// The developer's save and load keys: "save state" (F5) writes the profile and the scene state, "load state" (F9)
/// reads the scene state back and goes to the scene of its snapshot. Each acts once per press.
/// </summary>
public class SaveCallButtons : Behaviour
{
    public SceneObject? player;

    protected override void Start() => player = SceneObject.FindWithTag(PlayerFactory.Tag);

    protected override void Update()
    {
        if (Input.Pressed(GameActions.SaveState)) SaveButton();
        if (Input.Pressed(GameActions.LoadState)) LoadButton();
    }

    public void SaveButton()
    {
        Prefs.Save();
        GlobalControl.Instance?.SaveData();
    }

    /// <summary>Goes to the scene of the snapshot; nothing while the store holds none.</summary>
    public void LoadButton()
    {
        var store = GlobalControl.Instance;
        if (!SceneRef.Alive(store)) return;
        store.LoadData();
        if (store.LocalCopyOfData == null) return;
        GlobalControl.IsSceneBeingLoaded = true;
        Runtime.Current.scenes.Load(store.LocalCopyOfData.SceneID);
    }
}
