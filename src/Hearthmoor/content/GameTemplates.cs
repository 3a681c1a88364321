using Engine;

namespace Hearthmoor;

/// <summary>
/// Registers every template the game copies with the run's template registry: the pickups and potion buttons,
/// the player's shots and spells, the enemies and their trail piece and effects, the boss, the traps and their shots,
/// the world items of each kind, the floors' pieces and the inventory's item buttons.
/// </summary>
public static class GameTemplates
{
    sealed class Registered { public bool done; }

    /// <summary>Registers the game's templates with the run, once.</summary>
    public static void RegisterAll(Runtime rt)
    {
        var mark = rt.State<Registered>();
        if (mark.done) return;
        mark.done = true;
        PickupTemplates.Register(rt.templates);
        ProjectileTemplates.Register(rt.templates);
        SpellTemplates.Register(rt.templates);
        EnemyEffects.Register(rt.templates);
        WorldItems.Register(rt.templates);
        EnemyFactory.Register(rt.templates);
        HazardFactory.Register(rt.templates);
        FloorTemplates.Register(rt.templates);
        InventoryPageBuilder.Register(rt.templates);
    }

    /// <summary>The running game's template of the name, built on first use.</summary>
    public static SceneObject Get(string name)
    {
        var rt = Runtime.Current;
        RegisterAll(rt);
        return rt.templates.Get(name)!; // the game asks only for the names registered above
    }
}
