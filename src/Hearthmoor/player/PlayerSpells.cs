using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Gives a new player its spells and specials: the bomb, turret, magnet and flail head as idle children, the
/// grappling hook with its rope, and the burning ring inside the shield.
/// </summary>
public static class PlayerSpells
{
    /// <summary>The throwing pose: its three frames at ten a second.</summary>
    const float BombThrowSeconds = 0.3f;
    /// <summary>Where the flail's chain leaves the player: the hand on its right.</summary>
    static readonly Vector3 HandAt = new(0.25f, -0.1f, 0);
    const float RopeWidth = 0.05f;
    static readonly Color RopeColour = new(92, 74, 58);

    public const string RopeName = "HookRope";

    public static void Equip(SceneObject player, TestAnimated controller, PlayerHud hud)
    {
        controller.bomb = Idle(SpellTemplates.Bomb, player);
        controller.bomb.GetComponent<BombCollider>()!.spellButton = hud.SpellButton; // the bomb template carries its fuse
        controller.BombImmobilisationTime = BombThrowSeconds;
        controller.turret = Idle(SpellTemplates.Turret, player);
        controller.magnet = Idle(SpellTemplates.Magnet, player);

        var hand = new SceneObject("Hand", player);
        hand.transform.localPosition = HandAt;
        controller.MorningStar = Idle(SpellTemplates.FlailHead, player);
        controller.MorningStar.GetComponent<MorningStar>()!.hand = hand; // the flail head template carries its swing

        player.AddComponent<DistanceJoint>().enabled = false;
        var hook = player.AddComponent<grapplingHook>();
        hook.HookObj = SpellTemplates.Get(SpellTemplates.HookHead);
        hook.HookButton = hud.SpecialButton;
        hook.joystick = hud.Joystick;
        hook.hookLine = Rope(player);
    }

    /// <summary>The rope's line: one for the run, drawn as a chain, kept on its own across loads.</summary>
    static LineRenderer Rope(SceneObject player)
    {
        var rope = new SceneObject(RopeName);
        rope.AddComponent<DontDestroyHook>();
        var line = rope.AddComponent<LineRenderer>();
        line.SetPositions(player.transform.position, player.transform.position);
        line.width = RopeWidth;
        line.startColor = line.endColor = RopeColour;
        line.sortingOrder = ProjectileTemplates.SortingOrder;
        line.enabled = false;
        rope.AddComponent<ChainLinks>().line = line;
        rope.AddComponent<hookRatio>().player = player;
        return line;
    }

    /// <summary>The ring that burns enemies round the shield, lit by the second shield skill.</summary>
    public static void BurnRing(SceneObject? shield)
    {
        if (shield == null) return;
        var ring = SceneObject.Instantiate(SpellTemplates.Get(SpellTemplates.BurningRing), shield.transform.position, 0f, shield);
        ring.SetActive(false);
        shield.AddComponent<ShieldBurn>().burningshield = ring;
    }

    static SceneObject Idle(string template, SceneObject player)
    {
        var o = SceneObject.Instantiate(SpellTemplates.Get(template), player.transform.position, 0f, player);
        o.SetActive(false);
        return o;
    }
}
