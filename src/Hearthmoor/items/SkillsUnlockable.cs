using Engine;

namespace Hearthmoor;

/// <summary>
/// The skill shop, on its page. Tapping a skill selects it: its price and description show and the one buy button
/// is bound to it. Buying takes the price from the gold, sets the skill's key to 1 and its flag, which the weapons
/// read to switch the upgrade on. In each line level 2 opens once level 1 is bought, and level 3 after level 2.
/// Every frame the flags and the buttons are brought into line with the keys, so a key cleared from outside (a new
/// game, a loaded save) takes its skill away again.
/// </summary>
public class SkillsUnlockable : Behaviour
{
    public static bool SwordSkilllevel1 { get => GameState.Current.SwordSkilllevel1; set => GameState.Current.SwordSkilllevel1 = value; }
    public static bool SwordSkilllevel2 { get => GameState.Current.SwordSkilllevel2; set => GameState.Current.SwordSkilllevel2 = value; }
    public static bool SwordSkilllevel3 { get => GameState.Current.SwordSkilllevel3; set => GameState.Current.SwordSkilllevel3 = value; }
    public static bool FlailSkilllevel1 { get => GameState.Current.FlailSkilllevel1; set => GameState.Current.FlailSkilllevel1 = value; }
    public static bool FlailSkilllevel2 { get => GameState.Current.FlailSkilllevel2; set => GameState.Current.FlailSkilllevel2 = value; }
    public static bool FlailSkilllevel3 { get => GameState.Current.FlailSkilllevel3; set => GameState.Current.FlailSkilllevel3 = value; }
    public static bool ArrowSkilllevel1 { get => GameState.Current.ArrowSkilllevel1; set => GameState.Current.ArrowSkilllevel1 = value; }
    public static bool ArrowSkilllevel2 { get => GameState.Current.ArrowSkilllevel2; set => GameState.Current.ArrowSkilllevel2 = value; }
    public static bool ArrowSkilllevel3 { get => GameState.Current.ArrowSkilllevel3; set => GameState.Current.ArrowSkilllevel3 = value; }
    public static bool ShieldSkilllevel1 { get => GameState.Current.ShieldSkilllevel1; set => GameState.Current.ShieldSkilllevel1 = value; }
    public static bool ShieldSkilllevel2 { get => GameState.Current.ShieldSkilllevel2; set => GameState.Current.ShieldSkilllevel2 = value; }
    public static bool ShieldSkilllevel3 { get => GameState.Current.ShieldSkilllevel3; set => GameState.Current.ShieldSkilllevel3 = value; }
    public static bool TurretSkilllevel1 { get => GameState.Current.TurretSkilllevel1; set => GameState.Current.TurretSkilllevel1 = value; }
    public static bool TurretSkilllevel2 { get => GameState.Current.TurretSkilllevel2; set => GameState.Current.TurretSkilllevel2 = value; }
    public static bool TurretSkilllevel3 { get => GameState.Current.TurretSkilllevel3; set => GameState.Current.TurretSkilllevel3 = value; }
    public static bool BombSkilllevel1 { get => GameState.Current.BombSkilllevel1; set => GameState.Current.BombSkilllevel1 = value; }
    public static bool BombSkilllevel2 { get => GameState.Current.BombSkilllevel2; set => GameState.Current.BombSkilllevel2 = value; }
    public static bool BombSkilllevel3 { get => GameState.Current.BombSkilllevel3; set => GameState.Current.BombSkilllevel3 = value; }

    public const string AlreadyPurchased = "Already purchased!";

    /// <summary>The selection buttons, in the order of <see cref="SkillTable.All"/>.</summary>
    public Button[] skillButtons = Array.Empty<Button>();
    public Button? BuyThisSKillButton;
    public Label? SkillDescriptionText, SkillPriceText, SKillPointsLeft, skillpointsleftpage2, purchasedtext;
    /// <summary>The selected skill's name and level, over its description.</summary>
    public Label? SkillTitleText;
    public int SkillPrice;
    public int SkillPoints;
    /// <summary>The skill keys as read in the last frame, in table order.</summary>
    public int[] keys = new int[SkillTable.All.Count];
    /// <summary>The row of the selected skill, −1 before the first selection.</summary>
    public int selected = -1;

    [NonSerialized] int shownGold = int.MinValue;
    [NonSerialized] int[]? shownKeys;
    [NonSerialized] Action[] buys = [];

    // the selection buttons by the names the scene knows them by
    public Button? SwordSkillButtonlevel1 => Row(0);
    public Button? SwordSkillButtonlevel2 => Row(1);
    public Button? SwordSkillButtonlevel3 => Row(2);
    public Button? ArrowSkillButtonLevel1 => Row(3);
    public Button? ArrowSkillButtonLevel2 => Row(4);
    public Button? ArrowSkillButtonLevel3 => Row(5);
    public Button? ShieldSkillButtonlevel1 => Row(6);
    public Button? ShieldSkillButtonlevel2 => Row(7);
    public Button? ShieldSkillButtonlevel3 => Row(8);
    public Button? TurretSkillButtonLevel1 => Row(9);
    public Button? TurretSkillButtonLevel2 => Row(10);
    public Button? TurretSkillButtonLevel3 => Row(11);
    public Button? BombSkillButtonLevel1 => Row(12);
    public Button? BombSkillButtonLevel2 => Row(13);
    public Button? BombSkillButtonLevel3 => Row(14);
    public Button? FlailSkillButtonlevel1 => Row(15);
    public Button? FlailSkillButtonlevel2 => Row(16);
    public Button? FlailSkillButtonlevel3 => Row(17);

    Button? Row(int row) => row < skillButtons.Length ? skillButtons[row] : null;

    /// <summary>The key of the selected skill, or empty.</summary>
    public string SelectedKey => selected >= 0 ? SkillTable.All[selected].key : "";

    protected override void Awake()
    {
        buys = new Action[SkillTable.All.Count];
        for (int i = 0; i < SkillTable.All.Count; i++)
        {
            int row = i;
            buys[i] = () => Buy(row);
            string key = SkillTable.All[i].key;
            if (i < skillButtons.Length) skillButtons[i]?.AddListener(() => SetPriceAndTextAndUnlockForEachSkill(key));
        }
    }

    protected override void OnEnable()
    {
        shownGold = int.MinValue;
        shownKeys = null;
    }

    static readonly Color OwnedColour = new(159, 216, 88);

    /// <summary>A selection button's caption: its level and price, or that it is owned.</summary>
    public static string Caption(SkillRow skill, bool owned) =>
        $"Level {NumberText.Whole(skill.level)}  -  " + (owned ? "owned" : $"{NumberText.Whole(skill.price)} g");

    public void SetPriceAndTextAndUnlockForEachSkill(string SkillName)
    {
        int row = SkillTable.IndexOf(SkillName);
        if (row < 0) return;
        var skill = SkillTable.All[row];
        BuyThisSKillButton?.RemoveAllListeners();
        SkillPrice = skill.price;
        Set(SkillPriceText, "Costs " + NumberText.Whole(skill.price) + " Gold");
        Set(SkillDescriptionText, skill.description);
        Set(SkillTitleText, $"{skill.line}  -  level {NumberText.Whole(skill.level)}");
        BuyThisSKillButton?.AddListener(buys[row]);
        selected = row;
    }

    public void BuySwordSkillLevel1() => Buy(0);
    public void BuySwordSkillLevel2() => Buy(1);
    public void BuySwordSkillLevel3() => Buy(2);
    public void BuyArrowSkillLevel1() => Buy(3);
    public void BuyArrowSkillLevel2() => Buy(4);
    public void BuyArrowSkillLevel3() => Buy(5);
    public void BuyShieldSkillLevel1() => Buy(6);
    public void BuyShieldSkillLevel2() => Buy(7);
    public void BuyShieldSkillLevel3() => Buy(8);
    public void BuyTurretSkillLevel1() => Buy(9);
    public void BuyTurretSkillLevel2() => Buy(10);
    public void BuyTurretSkillLevel3() => Buy(11);
    public void BuyBombSkillLevel1() => Buy(12);
    public void BuyBombSkillLevel2() => Buy(13);
    public void BuyBombSkillLevel3() => Buy(14);
    public void BuyFlailSkillLevel1() => Buy(15);
    public void BuyFlailSkillLevel2() => Buy(16);
    public void BuyFlailSkillLevel3() => Buy(17);

    /// <summary>At the price of the last selection, against the gold of the last frame; a bought skill is not sold twice.</summary>
    void Buy(int row)
    {
        var skill = SkillTable.All[row];
        if (SkillPoints < SkillPrice || skill.flag()) return;
        skill.setFlag(true);
        SkillPoints -= SkillPrice;
        Prefs.SetInt(ProfileKeys.Gold, SkillPoints);
        if (skill.level < 3) SetInteractable(row + 1, true);
        Prefs.SetInt(skill.key, 1);
    }

    protected override void Update()
    {
        SkillPoints = Prefs.GetInt(ProfileKeys.Gold, 0);
        if (SkillPoints != shownGold)
        {
            shownGold = SkillPoints;
            string text = "Gold left : " + NumberText.Whole(SkillPoints);
            Set(SKillPointsLeft, text);
            Set(skillpointsleftpage2, text);
        }
        for (int i = 0; i < keys.Length; i++) keys[i] = Prefs.GetInt(SkillTable.All[i].key, 0);
        ShowOwned();

        if (selected >= 0)
        {
            bool bought = SkillTable.All[selected].flag();
            BuyThisSKillButton?.sceneObject.SetActive(!bought);
            Set(purchasedtext, bought ? AlreadyPurchased : "");
        }

        // each line is three rows in a row: level 1, 2, 3
        for (int first = 0; first < keys.Length; first += 3)
        {
            if (keys[first] == 1)
            {
                SkillTable.All[first].setFlag(true);
                SetInteractable(first + 1, true);
            }
            else
            {
                SkillTable.All[first].setFlag(false);
                SetInteractable(first + 1, false);
                SetInteractable(first + 2, false);
            }
            if (keys[first + 1] == 1)
            {
                SkillTable.All[first + 1].setFlag(true);
                SetInteractable(first + 2, true);
            }
            else
            {
                SkillTable.All[first + 1].setFlag(false);
                SetInteractable(first + 2, false);
            }
            SkillTable.All[first + 2].setFlag(keys[first + 2] == 1);
        }
    }

    /// <summary>Owned skills say so on their buttons, in green; only a changed key rewrites a caption.</summary>
    void ShowOwned()
    {
        shownKeys ??= Enumerable.Repeat(int.MinValue, keys.Length).ToArray();
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] == shownKeys[i]) continue;
            shownKeys[i] = keys[i];
            var label = Row(i)?.GetComponentInChildren<Label>(true);
            if (label == null) continue;
            label.text = Caption(SkillTable.All[i], keys[i] == 1);
            label.color = keys[i] == 1 ? OwnedColour : HudArt.Cream;
        }
    }

    void SetInteractable(int row, bool on)
    {
        if (Row(row) is { } button) button.interactable = on;
    }

    static void Set(Label? label, string text)
    {
        if (label != null && label.text != text) label.text = text;
    }
}
