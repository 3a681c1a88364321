namespace Hearthmoor;

/// <summary>
/// Which spell and which special the buttons cast now, read from the selection flags. With no flag set (a fresh
/// player) the buttons still carry their first bindings, the bomb and the arrows.
/// </summary>
public static class SpellChoice
{
    public const string Bomb = "bomb", Turret = "turret", Magnet = "magnet", Shield = "shield";
    public const string Arrows = "arrows", Hook = "hook", Flail = "flail";

    // the shield binds beside the others; the magnet wins over the turret as the binding step does
    public static string Spell =>
        TestAnimated.spellButtonIsShield ? Shield
        : TestAnimated.spellButtonIsMagnet ? Magnet
        : TestAnimated.spellButtonIsTurret ? Turret
        : Bomb;

    public static string Special =>
        TestAnimated.specialButtonIsHook ? Hook
        : TestAnimated.specialButtonIsFlail ? Flail
        : Arrows;
}
