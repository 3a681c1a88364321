namespace Hearthmoor;

/// <summary>The potions and swords that lay in one scene (by build index).</summary>
public sealed class SavedDroppableList
{
    public int SceneID;
    public List<SavedDroppablePotion> SavedPotions = new();
    public List<SavedDroppableSword> SavedSword = new();

    public SavedDroppableList(int sceneID) => SceneID = sceneID;
}
