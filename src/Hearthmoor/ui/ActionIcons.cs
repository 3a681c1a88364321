using Engine;

namespace Hearthmoor;

/// <summary>
/// Shows the chosen spell's and special's icons on the spell and special buttons: the bomb and the bow until
/// something else is chosen, the triple arrows once the third arrow skill makes the special a fan.
/// </summary>
public sealed class ActionIcons : Behaviour
{
    public Image spellIcon, specialIcon;

    [NonSerialized] string shownSpell, shownSpecial;

    public static string SpellIconName() =>
        TestAnimated.spellButtonIsShield ? "icon_shield"
        : TestAnimated.spellButtonIsMagnet ? "icon_magnet"
        : TestAnimated.spellButtonIsTurret ? "icon_turret"
        : "icon_bomb";

    public static string SpecialIconName() =>
        TestAnimated.specialButtonIsHook ? "icon_hook"
        : TestAnimated.specialButtonIsFlail ? "icon_flail"
        : SkillsUnlockable.ArrowSkilllevel3 ? "icon_arrows"
        : "icon_bow";

    protected override void Update()
    {
        Show(spellIcon, SpellIconName(), ref shownSpell);
        Show(specialIcon, SpecialIconName(), ref shownSpecial);
    }

    static void Show(Image icon, string name, ref string shown)
    {
        // the names are constants, so comparing them is cheap and a change is rare
        if (icon == null || ReferenceEquals(name, shown)) return;
        shown = name;
        icon.sprite = HudArt.Get(name);
    }
}
