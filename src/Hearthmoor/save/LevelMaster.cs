/*
 * Start does the whole job in one pass: it has the store prepare its scene list, fetches this
 * scene's entry and instantiates a template at each saved position.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>Lays the potions and swords saved for this scene out again when the scene comes from a load.</summary>
public class LevelMaster : Behaviour
{
    public SceneObject? potionTemplate, swordTemplate;

    protected override void Start()
    {
        var store = GlobalControl.Instance;
        if (!SceneRef.Alive(store)) return;
        store.InitializeSceneList();
        // Either flag is enough to go on; with both false nothing is placed.
        if (!GlobalControl.IsSceneBeingLoaded && !store.IsSceneBeingTransitioned) return;
        var list = store.GetListForScene();
        if (list == null)
        {
            Log.Line("Local List was null!");
            return;
        }
        Log.Line($"Saved potions count: {NumberText.Whole(list.SavedPotions.Count)}");
        foreach (var p in list.SavedPotions) Place(potionTemplate, p.PositionX, p.PositionY, p.PositionZ);
        foreach (var s in list.SavedSword) Place(swordTemplate, s.PositionX, s.PositionY, s.PositionZ);
    }

    static void Place(SceneObject? template, float x, float y, float z)
    {
        // An unwired template skips only its own kind, so swords still appear without a potion
        // template.
        if (template != null) Instantiate(template, new Vector3(x, y, z));
    }
}
