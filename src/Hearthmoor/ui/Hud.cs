using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Builds the player's HUD canvas, kept across scene loads: health, mana and experience bars with the level,
/// the stats and pause buttons, the stat panel, the joystick, the action buttons on the bottom right, the
/// level-up popup, the bag button with the inventory page and its tooltips, plus the shield
/// bubble the player wears. Objects are named so scripts
/// can press them; the stat buttons bear the names of the fields they fill.
/// </summary>
public sealed class Hud
{
    public const string CanvasName = "PlayerCanvas";
    public const int CanvasOrder = 10;
    /// <summary>The button that opens and closes the inventory page.</summary>
    public const string BagButtonName = "BagButton";

    // each is made by one step of Make before any later step reads it, and a Hud is only ever used through Build
    SceneObject root = null!;
    Joystick stick = null!;
    Button jump = null!, attack = null!, spell = null!, special = null!, stats = null!, pause = null!, bag = null!;
    Slider health = null!, mana = null!, xp = null!;
    Label healthText = null!, manaText = null!, xpText = null!, levelText = null!, pointsText = null!, hintText = null!;
    readonly Dictionary<string, Button> statButtons = new();
    readonly Dictionary<string, Label> statValues = new();
    SceneObject statPanel = null!, levelUp = null!, shield = null!;
    InventoryPageBuilder.Built equipment = null!;

    /// <summary>Makes the HUD and returns the widgets the player binds.</summary>
    public static PlayerHud Build() => new Hud().Make();

    PlayerHud Make()
    {
        var canvas = Ui.Canvas(CanvasName, CanvasOrder);
        root = canvas.sceneObject;
        // the HUD's numbers; it also keeps the HUD for the run
        var info = root.AddComponent<InfoHealth>();
        // first, so every button lies above the pad
        Touches();
        StatusPanel();
        CornerButtons();
        stick = Ui.Stick(root, "Joystick", Ui.BottomLeft, new Vector2(40, 40), 192, HudArt.Get("joystick_base"), HudArt.Get("joystick_knob"));
        ActionButtons();
        StatPanel();
        LevelUpPopup();
        Shield();
        var opener = root.AddComponent<InventoryPage>();
        equipment = InventoryPageBuilder.Build(opener.Close);
        opener.page = equipment.page;
        bag.AddListener(opener.Toggle);
        var skills = root.AddComponent<SkillShopPage>();
        skills.page = SkillShopBuilder.Build(skills.Close);
        skills.page.KeepAcrossLoads();
        skills.page.SetActive(false);
        Wire();
        info.leftText = healthText;
        info.staminatext = manaText;
        return new PlayerHud
        {
            Canvas = root,
            PauseButton = pause,
            HealthValue = healthText,
            ManaValue = manaText,
            InventoryOpener = opener,
            InventoryClose = equipment.close,
            Joystick = stick,
            JumpButton = jump,
            AttackButton = attack,
            SpellButton = spell,
            SpecialButton = special,
            HealthBar = health,
            StaminaBar = mana,
            XpBar = xp,
            AddDamage = statButtons["addDmgbutton"],
            AddHealth = statButtons["addHealthbutton"],
            AddStamina = statButtons["AddStaminaButton"],
            AddCritChance = statButtons["addCritChanceButton"],
            AddCritFactor = statButtons["addCritFactorButton"],
            RemoveDamage = statButtons["removeDamagebutton"],
            RemoveHealth = statButtons["removeHealthButton"],
            RemoveStamina = statButtons["removeStaminaButton"],
            RemoveCritChance = statButtons["removeCritChanceButton"],
            RemoveCritFactor = statButtons["removeCritFactorButton"],
            DamageText = statValues["dmgtext"],
            HealthText = statValues["hptext"],
            StaminaText = statValues["manatext"],
            CritChanceText = statValues["CCtext"],
            CritFactorText = statValues["CFtext"],
            LevelUpPopup = levelUp,
            ShieldObject = shield,
            PotionSlots = PotionHud.Build(root),
            InventoryPage = equipment.page,
            EquipSlots = equipment.slots,
        };
    }

    // ---- top left: the bars and the level ----

    void StatusPanel()
    {
        var panel = HudArt.Framed(root, "StatusPanel", Ui.TopLeft, new Vector2(12, -12), new Vector2(372, 148), "ui_panel", 8, 2).sceneObject;
        health = Bar(panel, 0, "HealthBar", "icon_heart", "HP", HudArt.HealthFill, out healthText);
        mana = Bar(panel, 1, "ManaBar", "icon_mana", "Mana", HudArt.ManaFill, out manaText);
        xp = Bar(panel, 2, "XpBar", "icon_xp", "XP", HudArt.XpFill, out xpText);
        // Bar starts each slider at 1. Experience counts to 100 and begins empty, so both values
        // are set again here.
        xp.maxValue = 100;
        xp.value = 0;

        // The status panel ends at 12 + 372 = 384, so 392 leaves a gap of 8 before the badge.
        var badge = HudArt.Framed(root, "LevelBadge", Ui.TopLeft, new Vector2(392, -12), new Vector2(100, 100), "ui_panel", 8, 2).sceneObject;
        HudArt.Caption(badge, "LevelCaption", Ui.Top, new Vector2(0, -14), new Vector2(90, 20), "LEVEL", 20, color: HudArt.Muted);
        levelText = HudArt.Caption(badge, "LevelText", Ui.Centre, new Vector2(0, -10), new Vector2(90, 44), "0", 40, color: HudArt.Gold);
    }

    /// <summary>A row of the status panel: icon, framed bar with its value on it, and a caption.</summary>
    static Slider Bar(SceneObject panel, int row, string name, string icon, string caption, Sprite fill, out Label value)
    {
        float top = -22 - row * 36;
        var iconImage = Ui.Panel(panel, name + "Icon", Ui.TopLeft, new Vector2(20, top + 1), new Vector2(32), Color.White, HudArt.Get(icon));
        iconImage.raycastTarget = false;
        var frame = HudArt.Framed(panel, name, Ui.TopLeft, new Vector2(60, top), new Vector2(232, 30), "ui_bar_frame", 2);
        // the fill sits inside the frame's two-pixel rim
        var fillImage = Ui.Panel(frame.sceneObject, "Fill", Ui.Centre, Vector2.Zero, new Vector2(-4 * HudArt.Scale), Color.White, fill);
        var fillRect = fillImage.uiRect!; // a panel is made with its rect
        fillRect.anchorMin = Vector2.Zero;
        fillRect.anchorMax = Vector2.One;
        var slider = frame.sceneObject.AddComponent<Slider>();
        slider.fillImage = fillImage;
        slider.value = 1;
        value = HudArt.Caption(frame.sceneObject, "Value", Ui.Centre, new Vector2(0, 1), new Vector2(232, 30), "", 20);
        HudArt.Caption(panel, name + "Caption", Ui.TopLeft, new Vector2(298, top), new Vector2(60, 30), caption, 20,
                       HorizontalAlign.Left, HudArt.Muted);
        return slider;
    }

    // ---- top right: stats and pause ----

    void CornerButtons()
    {
        pause = SquareButton(root, "PauseButton", Ui.TopRight, new Vector2(-12, -12), 72, "icon_pause");
        stats = SquareButton(root, "StatsButton", Ui.TopRight, new Vector2(-96, -12), 72, "icon_stats");
        // left of the dungeon's map button
        bag = SquareButton(root, BagButtonName, Ui.TopRight, new Vector2(-264, -12), 72, "icon_bag");
        HudArt.KeyBadge(pause.sceneObject, GameActions.Pause);
        HudArt.KeyBadge(stats.sceneObject, GameActions.Stats);
        HudArt.KeyBadge(bag.sceneObject, GameActions.Inventory);
    }

    /// <summary>A wooden button with an icon that sinks with the pressed face.</summary>
    static Button SquareButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string icon,
                               float borderScale = HudArt.Scale)
    {
        var button = HudArt.WoodButton(parent, name, anchor, position, new Vector2(size), borderScale: borderScale);
        // Small buttons get a 32 icon and larger ones 48: the stat panel's 48 buttons take the
        // first, the corner buttons of 72 the second.
        var image = HudArt.Icon(button.sceneObject, icon, size <= 48 ? 32 : 48);
        HudArt.SinkWhenPressed(button, image.uiRect, borderScale);
        return button;
    }

    // ---- bottom right: the actions, thumb-sized like on a phone ----

    void ActionButtons()
    {
        attack = RoundButton("AttackButton", new Vector2(-112, 112), 144, "icon_sword", GameActions.Attack);
        jump = RoundButton("JumpButton", new Vector2(-254, 92), 96, "icon_jump", GameActions.Jump);
        spell = RoundButton("SpellButton", new Vector2(-218, 232), 96, "icon_bomb", GameActions.Spell);
        special = RoundButton("SpecialButton", new Vector2(-96, 256), 96, "icon_bow", GameActions.Special);
    }

    /// <summary>A round button on the stick's ring art, centred at an offset from the bottom-right corner.</summary>
    Button RoundButton(string name, Vector2 centre, float size, string icon, string action)
    {
        var button = Ui.Button(root, name, Ui.BottomRight, Vector2.Zero, new Vector2(size), "", sprite: HudArt.Get("joystick_base"), color: Color.White);
        var rect = button.uiRect!; // a button is made on a panel with its rect
        rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = centre;
        button.GetComponent<Image>()!.preserveAspect = true; // a button is made on its image
        HudArt.Icon(button.sceneObject, icon, size * 4 / 9);
        HudArt.KeyBadge(button.sceneObject, action);
        return button;
    }

    // ---- the stat panel ----

    static readonly (string caption, string value, string add, string remove)[] statRows =
    {
        ("Damage", "dmgtext", "addDmgbutton", "removeDamagebutton"),
        ("Max Health", "hptext", "addHealthbutton", "removeHealthButton"),
        ("Max Mana", "manatext", "AddStaminaButton", "removeStaminaButton"),
        ("Crit Chance", "CCtext", "addCritChanceButton", "removeCritChanceButton"),
        ("Crit Factor", "CFtext", "addCritFactorButton", "removeCritFactorButton"),
    };

    void StatPanel()
    {
        statPanel = HudArt.Framed(root, "StatPanel", Ui.Centre, new Vector2(0, 10), new Vector2(520, 460), "ui_panel", 8).sceneObject;
        // the ten buttons answer the keys and the gamepad's pad too
        statPanel.AddComponent<MenuFocus>();
        HudArt.Caption(statPanel, "Title", Ui.Top, new Vector2(0, -34), new Vector2(400, 34), "STATS", 30, color: HudArt.Gold);
        for (int i = 0; i < statRows.Length; i++)
        {
            var (caption, value, add, remove) = statRows[i];
            float top = -84 - i * 56;
            HudArt.Caption(statPanel, caption.Replace(" ", ""), Ui.TopLeft, new Vector2(44, top), new Vector2(200, 48), caption, 20, HorizontalAlign.Left);
            statValues[value] = HudArt.Caption(statPanel, value, Ui.TopLeft, new Vector2(230, top), new Vector2(140, 48), "", 20,
                                               HorizontalAlign.Right, HudArt.Gold);
            statButtons[remove] = SquareButton(statPanel, remove, Ui.TopLeft, new Vector2(392, top), 48, "icon_minus", 2);
            statButtons[add] = SquareButton(statPanel, add, Ui.TopLeft, new Vector2(448, top), 48, "icon_plus", 2);
        }
        pointsText = HudArt.Caption(statPanel, "statPointsText", Ui.Top, new Vector2(0, -370), new Vector2(440, 30), "", 20, color: HudArt.Gold);
        hintText = HudArt.Caption(statPanel, "Hint", Ui.Bottom, new Vector2(0, 30), new Vector2(440, 24), HudReadout.StatHint(0), 20,
                                  color: HudArt.Muted);
        statPanel.SetActive(false);
    }

    // ---- popups ----

    void LevelUpPopup()
    {
        // along the top, between the level badge and the corner buttons, so it covers neither them nor the hero
        var at = new Vector2(504, -12);
        levelUp = HudArt.Framed(root, "LvlUpPop", Ui.TopLeft, at, new Vector2(428, 200), "ui_panel", 8).sceneObject;
        HudArt.Caption(levelUp, "Title", Ui.Top, new Vector2(0, -22), new Vector2(400, 40), "LEVEL UP!", 36, color: HudArt.Gold);
        var line = HudArt.Caption(levelUp, "LvlUpText", Ui.Top, new Vector2(0, -64), new Vector2(400, 24), "", 20);
        HudArt.Caption(levelUp, "Hint", Ui.Top, new Vector2(0, -90), new Vector2(400, 22), "5 new stat points to spend:", 18, color: HudArt.Muted);
        KeyText.On(HudArt.Caption(levelUp, "Hint2", Ui.Top, new Vector2(0, -112), new Vector2(400, 22), "", 18, color: HudArt.Muted), "open the stat panel with {stats}");
        var ok = HudArt.WoodButton(levelUp, "LvlUpOk", Ui.Bottom, new Vector2(0, 18), new Vector2(144, 44), "OK");
        ok.GetComponentInChildren<Label>()!.color = HudArt.Cream; // a button is made with its caption
        var popup = levelUp;
        ok.AddListener(() => popup.SetActive(false));
        levelUp.AddComponent<LevelUpPopup>().levelText = line;
        // it drops in from above the screen to its place
        levelUp.AddComponent<AnimatedEntry>().startPos = new Vector3(at.X, at.Y + 250, 0);
        // it comes up in the middle of a fight: Enter or South takes it, the player walks on
        levelUp.AddComponent<MenuFocus>().takesMovement = false;
        levelUp.SetActive(false);
    }

    /// <summary>
    /// The developer's readout of a touch pad over the right half of the screen, as a phone's right thumb would
    /// use it; pad and readout are there only while the readout is switched on.
    /// </summary>
    void Touches()
    {
        var pad = Ui.Pad(root, "RightTouchPad", Ui.Right, Vector2.Zero, Vector2.Zero);
        var padRect = pad.uiRect!; // a pad is made with its rect
        padRect.anchorMin = new Vector2(0.5f, 0f);
        padRect.anchorMax = Vector2.One;
        var touches = root.AddComponent<InfoTouches>();
        touches.rightController = pad;
        touches.rightText = HudArt.Caption(root, "RightTouchText", Ui.Bottom, new Vector2(0, 12), new Vector2(240, 70), "", 20);
        touches.rightText.sceneObject.SetActive(false);
        pad.sceneObject.SetActive(false);
    }

    /// <summary>The bubble the shield spell shows round the player; the scene hangs it on the player.</summary>
    void Shield()
    {
        // Made without a parent because it is a sprite in the world, not a canvas widget. HubScene
        // hangs it on the player.
        shield = new SceneObject("ShieldHeal");
        var sr = shield.AddComponent<SpriteRenderer>();
        // Without frames the sprite stays null, and FrameLoops leaves it alone, since it only
        // swaps when there is more than one frame.
        sr.sprite = SpriteBank.Frames("shield_bubble").FirstOrDefault();
        sr.sortByY = true;
        // FrameLoops turns its animation names into frames in Awake, so Add has to come before
        // Awake runs. At 8 frames a second from start frame 0, a time of 0.5 seconds picks frame
        // 4, wrapped to the number of frames.
        shield.AddComponent<FrameLoops>().Add(sr, "shield_bubble", 8, 0);
        shield.SetActive(false);
    }

    // ---- behaviours of the HUD ----

    void Wire()
    {
        var panel = statPanel;
        stats.AddListener(() => panel.SetActive(!panel.ActiveSelf));
        var keys = root.AddComponent<HudKeys>();
        keys.jumpButton = jump;
        keys.SpellButton = spell;
        keys.SpecialButton = special;
        keys.statsButton = stats;
        keys.pauseButton = pause;
        keys.bagButton = bag;
        var icons = root.AddComponent<ActionIcons>();
        (icons.spellButton, icons.specialButton) = (spell, special);
        icons.spellIcon = spell.sceneObject.FindChild("Icon")?.GetComponent<Image>();
        icons.specialIcon = special.sceneObject.FindChild("Icon")?.GetComponent<Image>();
        var readout = root.AddComponent<HudReadout>();
        readout.xpText = xpText;
        readout.levelText = levelText;
        readout.statPointsText = pointsText;
        readout.statHintText = hintText;
        readout.xpBar = xp;
    }
}
