using Engine;

namespace Hearthmoor;

/// <summary>
/// Shows the chosen spell's and special's icons on the spell and special buttons (the triple arrows once the
/// third arrow skill makes the special a fan), dimmed while the button is greyed out, so a spell that is out or
/// cooling down reads as such at a glance.
/// </summary>
public sealed class ActionIcons : Behaviour
{
    public Button? spellButton, specialButton;
    public Image? spellIcon, specialIcon;

    /// <summary>The icon's tint while its button is greyed: the button's own grey, a little lighter.</summary>
    static readonly Color Dimmed = new(110, 110, 110, 170);

    [NonSerialized] string? shownSpell, shownSpecial;

    public static string SpellIconName() => SpellChoice.Spell switch
    {
        SpellChoice.Shield => "icon_shield",
        SpellChoice.Magnet => "icon_magnet",
        SpellChoice.Turret => "icon_turret",
        _ => "icon_bomb",
    };

    public static string SpecialIconName() => SpellChoice.Special switch
    {
        SpellChoice.Hook => "icon_hook",
        SpellChoice.Flail => "icon_flail",
        _ => SkillsUnlockable.ArrowSkilllevel3 ? "icon_arrows" : "icon_bow",
    };

    protected override void Update()
    {
        Show(spellIcon, spellButton, SpellIconName(), ref shownSpell);
        Show(specialIcon, specialButton, SpecialIconName(), ref shownSpecial);
    }

    static void Show(Image? icon, Button? button, string name, ref string? shown)
    {
        if (icon == null) return;
        icon.color = button == null || button.IsInteractable ? Color.White : Dimmed;
        // the names are constants, so comparing them is cheap and a change is rare
        if (ReferenceEquals(name, shown)) return;
        shown = name;
        icon.sprite = HudArt.Get(name);
    }
}
