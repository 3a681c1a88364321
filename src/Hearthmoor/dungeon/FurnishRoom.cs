using Engine;

namespace Hearthmoor;

/// <summary>A room that grows on its own fills its marks when it appears: enemies, hazards and loot.</summary>
public class FurnishRoom : Behaviour
{
    protected override void Start()
    {
        EnemyPlacement.Populate(sceneObject);
        HazardPlacement.Populate(sceneObject);
        LootPlacement.Populate(sceneObject);
    }
}
