using Engine;

namespace Hearthmoor;

/// <summary>
/// The inventory page's totals and potion belt, written while the page is open: each stat key as the stats panel
/// would show it, and the picture of the potion in each belt slot. Texts change only when their value does.
/// </summary>
public sealed class InventoryReadout : Behaviour
{
    /// <summary>The profile keys shown, with whether each holds a real, and the text after the value.</summary>
    public static readonly (string key, bool real, string unit)[] Totals =
    {
        (ProfileKeys.PlayerDamage, false, ""),
        (ProfileKeys.playerMaxHealth, false, ""),
        (ProfileKeys.playerMaxStamina, false, ""),
        (ProfileKeys.CritChance, true, " %"),
        (ProfileKeys.CritFactor, true, " x"),
        (ProfileKeys.PlayerBlock, false, " %"),
        (ProfileKeys.PlayerArmor, false, " %"),
        (ProfileKeys.PlayerHpregen, true, " /s"),
        (ProfileKeys.PlayerManaregen, true, " /s"),
    };

    public Label[] values = Array.Empty<Label>();
    public Image[] potions = Array.Empty<Image>();
    public Label? goldText;

    [NonSerialized] float[] shown = Array.Empty<float>();
    [NonSerialized] int shownGold = int.MinValue;
    [NonSerialized] Inventory? belt;

    protected override void OnEnable()
    {
        shown = Enumerable.Repeat(float.NaN, values.Length).ToArray();
        shownGold = int.MinValue;
    }

    protected override void Update()
    {
        for (int i = 0; i < Math.Min(values.Length, Totals.Length); i++)
        {
            var (key, real, unit) = Totals[i];
            float v = real ? Prefs.GetFloat(key, 0f) : Prefs.GetInt(key, 0);
            if (v.Equals(shown[i]) || values[i] == null) continue;
            shown[i] = v;
            values[i].text = (real ? NumberText.Real(v) : NumberText.Whole((int)v)) + unit;
        }
        int gold = Prefs.GetInt(ProfileKeys.Gold, 0);
        if (gold != shownGold && goldText != null)
        {
            shownGold = gold;
            goldText.text = NumberText.Whole(gold);
        }
        ShowBelt();
    }

    void ShowBelt()
    {
        if (!SceneRef.Alive(belt)) belt = SceneObject.Find(PlayerFactory.Name)?.GetComponent<Inventory>();
        for (int i = 0; i < potions.Length; i++)
        {
            var slot = belt != null && i < belt.slots.Length ? belt.slots[i] : null;
            var sprite = slot?.ChildAt(0)?.GetComponent<Image>()?.sprite;
            if (potions[i] == null) continue;
            potions[i].sprite = sprite;
            potions[i].enabled = sprite != null;
        }
    }
}
