using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Player;

/// <summary>
/// A small scene with the player built by its factory, a HUD with every widget it binds, the sound player and,
/// when asked, the camera. Frames are one physics step (0.02 s) long unless a test says otherwise.
/// </summary>
public sealed class PlayerRig : IDisposable
{
    public const float Step = 0.02f;

    public readonly TestWorld world;
    public SceneObject player = null!, hudRoot = null!; // set by the scene build
    public PlayerHud hud = null!;
    /// <summary>Made only with the camera asked for.</summary>
    public SceneObject? camera;
    public Joystick stick;
    public TestAnimated controller;
    public PlayerHealthManager stats;

    /// <param name="prefs">profile values written before the player is made</param>
    /// <param name="scene">more objects for the scene (holes, checkpoints, hazards)</param>
    public PlayerRig(Action? prefs = null, Action? scene = null, bool withCamera = false, Vector3 at = default)
    {
        world = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            SoundBank.RegisterAll();
            // no lucky blocks unless a test asks for them: a block value below every roll
            Prefs.SetInt(ProfileKeys.PlayerBlock, -1);
            prefs?.Invoke();
            var audio = new SceneObject("AudioManager");
            audio.AddComponent<AudioSource>();
            audio.AddComponent<StartMenuMusic>();
            hud = MakeHud();
            scene?.Invoke();
            player = PlayerFactory.Create(at, hud);
            if (withCamera) camera = CameraFactory.Create(player);
        });
        controller = player.GetComponent<TestAnimated>()!;
        stats = player.GetComponent<PlayerHealthManager>()!;
        stick = hud.Joystick!; // the rig's HUD makes every widget
    }

    PlayerHud MakeHud()
    {
        var canvas = Ui.Canvas("Hud");
        hudRoot = canvas.sceneObject;
        Button B(string name) => Ui.Button(hudRoot, name, Ui.Centre, Vector2.Zero, new Vector2(10, 10), name);
        Label L(string name) => Ui.Text(hudRoot, name, Ui.Centre, Vector2.Zero, new Vector2(10, 10), "");
        SceneObject Hidden(string name)
        {
            var o = new SceneObject(name, hudRoot);
            o.SetActive(false);
            return o;
        }
        return new PlayerHud
        {
            Joystick = Ui.Stick(hudRoot, "Stick", Ui.BottomLeft, new Vector2(100, 100), 200),
            JumpButton = B("Jump"),
            AttackButton = B("Attack"),
            SpellButton = B("Spell"),
            SpecialButton = B("Special"),
            HealthBar = Ui.Bar(hudRoot, "Health", Ui.Top, Vector2.Zero, new Vector2(100, 10), Color.White),
            StaminaBar = Ui.Bar(hudRoot, "Stamina", Ui.Top, Vector2.Zero, new Vector2(100, 10), Color.White),
            XpBar = Ui.Bar(hudRoot, "Xp", Ui.Top, Vector2.Zero, new Vector2(100, 10), Color.White),
            AddDamage = B("AddDamage"),
            AddHealth = B("AddHealth"),
            AddStamina = B("AddStamina"),
            AddCritChance = B("AddCritChance"),
            AddCritFactor = B("AddCritFactor"),
            RemoveDamage = B("RemoveDamage"),
            RemoveHealth = B("RemoveHealth"),
            RemoveStamina = B("RemoveStamina"),
            RemoveCritChance = B("RemoveCritChance"),
            RemoveCritFactor = B("RemoveCritFactor"),
            DamageText = L("DamageText"),
            HealthText = L("HealthText"),
            StaminaText = L("StaminaText"),
            CritChanceText = L("CritChanceText"),
            CritFactorText = L("CritFactorText"),
            LevelUpPopup = Hidden("LevelUp"),
            ShieldObject = Hidden("Shield"),
            DeathPanel = Hidden("DeathPanel"),
        };
    }

    public Runtime rt => world.rt;

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Step);
    }

    public void Hold(Vector2 value, float seconds)
    {
        stick.SetScripted(value);
        Steps((int)MathF.Round(seconds / Step));
    }

    public Button Button(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;

    public Vector3 At => player.transform.position;

    public Animator Anim => player.GetComponent<Animator>()!;

    /// <summary>A static trigger box with a tag, such as a hole or a checkpoint.</summary>
    public static SceneObject Zone(string name, string tag, Vector2 at, Vector2 size, int layer = GameLayers.Default)
    {
        var o = new SceneObject(name) { tag = tag, layer = layer };
        o.transform.position = new Vector3(at, 0);
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return o;
    }

    public void Dispose() => world.Dispose();
}
