using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The spell and special buttons: which spell and special are chosen, binding the buttons to them on every step,
/// and the casts of bomb, turret, magnet and flail. Each cast needs stamina above its cost and its object idle;
/// bomb, turret and magnet ride under the player while idle and leave it when cast.
/// </summary>
public partial class TestAnimated
{
    public const int BombCost = 8, TurretCost = 40, MagnetCost = 35, FlailCost = 12;
    /// <summary>A bomb is put down half a unit above the player's feet.</summary>
    static readonly Vector3 BombDrop = new(0, 0.5f, 0);
    const float BombThrowSpeed = 5f;

    public SceneObject? bomb, turret, magnet, MorningStar;
    /// <summary>How long the player stands still after throwing a bomb.</summary>
    public float BombImmobilisationTime;
    float BombImmobilisationCounter;

    // one delegate per handler, made once in Awake (before any step): binding on every step must neither allocate nor double up
    Action bombHandler = null!, turretHandler = null!, magnetHandler = null!, flailHandler = null!, arrowHandler = null!, tripleHandler = null!;

    void MakeHandlers()
    {
        bombHandler = BombPressed;
        turretHandler = Turret;
        magnetHandler = Magnet;
        flailHandler = FlailAttack;
        arrowHandler = ShootArrow;
        tripleHandler = ShootTripleArrow;
    }

    /// <summary>A fresh player throws bombs and shoots arrows.</summary>
    void BindDefaultButtons()
    {
        SpecialButton?.AddListener(SkillsUnlockable.ArrowSkilllevel3 ? tripleHandler : arrowHandler);
        SpellButton?.AddListener(bombHandler);
    }

    /// <summary>Binds the buttons to what is chosen; a handler already bound stays bound once.</summary>
    void BindSelectedButtons()
    {
        if (specialButtonIsArrow) SpecialButton?.AddListener(SkillsUnlockable.ArrowSkilllevel3 ? tripleHandler : arrowHandler);
        if (specialButtonIsFlail) SpecialButton?.AddListener(flailHandler);
        if (spellButtonIsBomb) SpellButton?.AddListener(bombHandler);
        if (spellButtonIsMagnet) SpellButton?.AddListener(magnetHandler);
        else if (spellButtonIsTurret) SpellButton?.AddListener(turretHandler);
    }

    void BombImmobilisationTimer(float dt)
    {
        BombImmobilisationCounter -= dt;
        if (BombImmobilisationCounter <= 0)
        {
            isBombing = false;
            animator?.SetBool("Bomb", false);
        }
        else isBombing = true;
    }

    // ---- choosing ----

    public void ChangeSpellToBomb() => ChooseSpell(bomb: true);

    public void ChangeSpellToTurret() => ChooseSpell(turret: true);

    public void ChangeSpellToMagnet() => ChooseSpell(magnet: true);

    public void ChangeSpecialToArrow() => ChooseSpecial(SpecialButton, arrow: true);

    public void ChangeSpecialToHook() => ChooseSpecial(SpecialButton, hook: true);

    public void ChangeSpecialToFlail() => ChooseSpecial(SpecialButton, flail: true);

    void ChooseSpell(bool bomb = false, bool turret = false, bool magnet = false)
    {
        SpellButton?.RemoveAllListeners();
        spellButtonIsBomb = bomb;
        spellButtonIsTurret = turret;
        spellButtonIsMagnet = magnet;
        spellButtonIsShield = false;
    }

    /// <summary>Clears the special button and the other two special flags; the hook's own button goes the same way.</summary>
    internal static void ChooseSpecial(Button? button, bool arrow = false, bool hook = false, bool flail = false)
    {
        button?.RemoveAllListeners();
        specialButtonIsArrow = arrow;
        specialButtonIsHook = hook;
        specialButtonIsFlail = flail;
    }

    // ---- casting ----

    /// <summary>What the spell button runs for the bomb (one delegate of it equals another, so it binds once).</summary>
    public void BombPressed() => Bomb(velX, velY);

    /// <summary>Throws the bomb along the joystick, or the facing, or drops it where the player stands.</summary>
    public void Bomb(float velX, float velY)
    {
        // greyed even when the cast fails; the stats' step or the bomb's end lights it again
        if (SpellButton != null) SpellButton.interactable = false;
        if (!CanCast(bomb, BombCost)) return;
        Spend(BombCost);
        isBombing = true;
        animator?.SetBool("Bomb", true);
        AnimatorOn();

        var body = Release(bomb, transform.position + BombDrop);
        BombImmobilisationCounter = BombImmobilisationTime;
        if (this.velX != 0 || this.velY != 0)
        {
            if (body != null) body.velocity = Aim() * BombThrowSpeed;
            return;
        }
        if (!Facing(out float x, out float y)) return;
        animator?.SetFloat("VelX", x);
        animator?.SetFloat("VelY", y);
        if (body != null) body.velocity = new Vector2(x, y) * BombThrowSpeed;
    }

    /// <summary>Sets the turret down where the player stands.</summary>
    public void Turret()
    {
        if (!CanCast(turret, TurretCost)) return;
        Spend(TurretCost);
        Release(turret, transform.position);
    }

    /// <summary>Sends the magnet drifting along the joystick at one unit a second, or sets it down.</summary>
    public void Magnet()
    {
        if (!CanCast(magnet, MagnetCost)) return;
        Spend(MagnetCost);
        var body = Release(magnet, transform.position);
        if (body != null) body.velocity = velX == 0 && velY == 0 ? Vector2.Zero : Aim();
    }

    /// <summary>Starts the flail swinging round the player.</summary>
    public void FlailAttack()
    {
        if (!CanCast(MorningStar, FlailCost)) return;
        Spend(FlailCost);
        MorningStar.SetActive(true);
    }

    /// <summary>The object is idle and the stamina strictly above the cost.</summary>
    [MemberNotNullWhen(true, nameof(playerHealth))]
    bool CanCast([NotNullWhen(true)] SceneObject? spell, int cost) =>
        SceneRef.Alive(spell) && !spell.ActiveSelf && playerHealth != null && playerHealth.playerCurrentStamina > cost;

    void Spend(int cost)
    {
        StaminaCost = cost;
        playerHealth?.UseStamina(cost);
    }

    /// <summary>Switches the spell's object on, out of the player's tree, at the place given.</summary>
    static RigidBody? Release(SceneObject spell, Vector3 at)
    {
        spell.SetActive(true);
        spell.SetParent(null);
        spell.transform.position = at;
        return spell.GetComponent<RigidBody>();
    }

    /// <summary>Puts an idle spell object back under the player, where the next cast takes it from.</summary>
    internal static void Stow(SceneObject spell, SceneObject? player)
    {
        if (SceneRef.Alive(player) && SceneRef.Alive(spell)) spell.SetParent(player);
    }
}
