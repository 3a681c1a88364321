using Engine;

namespace Hearthmoor;

/// <summary>
/// Binds the HUD's spell and special buttons as a game begins: every earlier handler goes, then the spell throws the
/// bomb and the special shoots arrows.
/// </summary>
public static class SpellButtons
{
    public static void Clear(Button? spell, Button? special)
    {
        spell?.RemoveAllListeners();
        special?.RemoveAllListeners();
    }

    /// <summary>A new game's and a continued game's buttons: the bomb on the spell, the single arrow on the special.</summary>
    public static void BindDefaults(Button? spell, Button? special, TestAnimated? controller)
    {
        Clear(spell, special);
        if (controller == null) return;
        spell?.AddListener(controller.BombPressed);
        special?.AddListener(controller.ShootArrow);
    }

    /// <summary>A loaded slot's special: the triple shot when it has the third arrow skill, the single arrow without, nothing for any other value.</summary>
    public static void BindLoaded(Button? special, TestAnimated? controller, int arrow3)
    {
        if (controller == null || special == null) return;
        if (arrow3 == 1) special.AddListener(controller.ShootTripleArrow);
        else if (arrow3 == 0) special.AddListener(controller.ShootArrow);
    }
}
