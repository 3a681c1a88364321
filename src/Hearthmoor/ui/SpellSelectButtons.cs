using Engine;

namespace Hearthmoor;

/// <summary>
/// The shop's Use buttons: each chooses a spell or a special for the player, and the one in use reads "In use" in
/// gold. Bound when the shop starts, to the player that stands in the town then.
/// </summary>
public sealed class SpellSelectButtons : Behaviour
{
    public const string Use = "Use", InUse = "In use";

    public Button? bomb, turret, magnet, shield, flail, arrows, hook;

    [NonSerialized] (Button? button, string choice, Label? label, bool? shownChosen)[] marks = Array.Empty<(Button?, string, Label?, bool?)>();

    protected override void Start()
    {
        marks = new[]
        {
            Mark(bomb, SpellChoice.Bomb), Mark(turret, SpellChoice.Turret), Mark(magnet, SpellChoice.Magnet),
            Mark(shield, SpellChoice.Shield), Mark(flail, SpellChoice.Flail), Mark(arrows, SpellChoice.Arrows),
            Mark(hook, SpellChoice.Hook),
        };
        var player = SceneObject.Find(PlayerFactory.Name);
        var controller = player?.GetComponent<TestAnimated>();
        var stats = player?.GetComponent<PlayerHealthManager>();
        var hookGun = player?.GetComponent<grapplingHook>();
        if (controller == null || stats == null || hookGun == null)
        {
            Log.Line($"{name}: no player to choose spells for; the Use buttons do nothing");
            return;
        }
        bomb?.AddListener(controller.ChangeSpellToBomb);
        turret?.AddListener(controller.ChangeSpellToTurret);
        magnet?.AddListener(controller.ChangeSpellToMagnet);
        shield?.AddListener(stats.ChangeSpellToShield);
        flail?.AddListener(controller.ChangeSpecialToFlail);
        arrows?.AddListener(controller.ChangeSpecialToArrow);
        // the hook's own choice, on the button the hook shoots from
        hook?.AddListener(hookGun.ChangeSpecialToHook);
    }

    static (Button?, string, Label?, bool?) Mark(Button? button, string choice) =>
        (button, choice, button?.GetComponentInChildren<Label>(true), null);

    protected override void Update()
    {
        string spell = SpellChoice.Spell, special = SpellChoice.Special;
        for (int i = 0; i < marks.Length; i++)
        {
            ref var m = ref marks[i];
            if (m.label == null) continue;
            bool chosen = m.choice == spell || m.choice == special;
            if (m.shownChosen == chosen) continue;
            m.shownChosen = chosen;
            m.label.text = chosen ? InUse : Use;
            m.label.color = chosen ? HudArt.Gold : HudArt.Cream;
        }
    }
}
