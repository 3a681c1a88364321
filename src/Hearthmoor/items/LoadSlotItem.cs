using Engine;

namespace Hearthmoor;

/// <summary>
/// One equipment slot of the inventory page, holding at most one item button as its child. Equipping takes the
/// world item the player stands on, turns it into the item button, stores its record in the slot's profile keys
/// and adds its bonuses to the player's stat keys; unequipping does the reverse and puts the item back at the
/// player's feet. The keys are the truth: on every activation the slot rebuilds or checks its button from them.
/// The five slots differ only by their <see cref="SlotKind"/>; each subclass names its methods as the scene binds them.
/// </summary>
public abstract class LoadSlotItem : Behaviour, ICompareToolTip
{
    [NonSerialized] public readonly SlotKind kind;

    /// <summary>The item button whose record the slot saves and shows.</summary>
    public SceneObject? SwordButton;
    /// <summary>The item-button template: an image, a button and an <see cref="ItemStats"/>.</summary>
    public SceneObject? MoreSword;
    public SceneObject? SpawnedButton;
    /// <summary>The world-item template of the kind, for putting an unequipped item back into the world.</summary>
    public SceneObject? SwordRespawn;
    public SceneObject? ButtonToDelete;
    public SceneObject? player;
    /// <summary>The record of the world item of this kind the player touched last.</summary>
    public ItemProperties? touched;

    public Button? InventoryButton, ShowToolTipButton, CloseToolTipButton, EquipButton, DeleteButton;
    /// <summary>The candidate's panel, the worn item's panel, and the inventory page.</summary>
    public SceneObject? ToolTip, CurrentToolTip, Inventorycanvas;
    public TooltipPanel? plain, EQ;

    public const string FoundCaption = "ON THE GROUND", WornCaption = "WORN";

    /// <summary>Made once, so binding the item button every frame allocates nothing.</summary>
    [NonSerialized] readonly Action showCompare;

    protected LoadSlotItem(SlotKind kind)
    {
        this.kind = kind;
        showCompare = ShowCompareToolTip;
    }

    /// <summary>True while the slot holds an item button.</summary>
    public bool HasItem => sceneObject.Children.Count > 0;

    protected override void Awake()
    {
        InventoryButton?.AddListener(showCompare);
        ShowToolTipButton?.AddListener(ShowToolTip);
        CloseToolTipButton?.AddListener(HideCompareToolTip);
        EquipButton?.AddListener(Equip);
        DeleteButton?.AddListener(Unequip);
    }

    protected override void OnEnable()
    {
        bool saved = Prefs.GetInt(kind.SavedKey, 0) == 1;
        if (saved && !HasItem)
        {
            LoadSlot();
            ShowWornOnBoth();
        }
        else if (saved && sceneObject.Children.Count == 1)
        {
            // the slot came through a scene change with its button: the keys may have changed under it
            ReadKeys(sceneObject.Children[0].GetComponent<ItemStats>());
            ShowWornOnBoth();
            BindClick(sceneObject.Children[0]);
        }
        if (!saved && HasItem) SceneObject.DestroyImmediate(sceneObject.Children[0]);
        if (kind.slot == 1) Prefs.Save();
    }

    protected override void Update()
    {
        var world = TouchedWorldItem();
        if (world != null) touched = world.GetComponent<ItemProperties>();
        if (HasItem)
        {
            SwordButton = sceneObject.Children[0];
            BindClick(SwordButton);
        }
        if (HasItem && Prefs.GetInt(kind.SavedKey, 0) != 1) SceneObject.DestroyImmediate(sceneObject.Children[0]);
    }

    // ---- equip, unequip, save, load ----

    protected void Equip()
    {
        var world = TouchedWorldItem();
        var record = world?.GetComponent<ItemProperties>();
        if (world == null || !world.ActiveSelf || record == null)
        {
            Log.Line($"{GetType().Name}: no {kind.kind} lying under the player to equip");
            return;
        }
        var stats = MoreSword?.GetComponent<ItemStats>();
        if (MoreSword == null || stats == null)
        {
            Log.Line($"{GetType().Name}: no item-button template; nothing equipped");
            return;
        }
        if (HasItem) SwitchItem();
        touched = record;
        SwordButton = MoreSword;
        stats.ID = world.GetComponent<UniqueId>()?.gameObjectID ?? 0;
        stats.CopyFrom(record, kind.FieldsButId);
        ShowPicture(MoreSword, stats.quality);
        BindClick(WearCopy(MoreSword));
        Save();
        HideCompareToolTip();
        AddToStats(record, 1);
        world.SetActive(false);
    }

    protected void Save()
    {
        var stats = SwordButton?.GetComponent<ItemStats>();
        if (stats == null) return;
        foreach (var s in kind.stats)
        {
            if (s.isFloat) Prefs.SetFloat(kind.KeyOf(s), stats.Get(s.field));
            else Prefs.SetInt(kind.KeyOf(s), (int)stats.Get(s.field));
        }
        Prefs.SetString(kind.NameKey, stats.ItemType ?? "");
        Prefs.SetInt(kind.SavedKey, 1);
    }

    protected void Unequip()
    {
        if (!HasItem)
        {
            Log.Line($"{GetType().Name}: the slot is empty; nothing to take off");
            return;
        }
        ClearKeys();
        HideCompareToolTip();
        TakeOff();
    }

    /// <summary>Takes the worn item off and back into the world before another goes on.</summary>
    public void SwitchItem()
    {
        if (!HasItem) return;
        ClearKeys();
        TakeOff();
    }

    public void LoadSlot()
    {
        var stats = MoreSword?.GetComponent<ItemStats>();
        if (HasItem || MoreSword == null || stats == null) return;
        SpawnedButton = MoreSword;
        ReadKeys(stats);
        ShowPicture(MoreSword, stats.quality);
        BindClick(WearCopy(MoreSword));
    }

    void TakeOff()
    {
        var button = sceneObject.Children[0];
        ButtonToDelete = button;
        var worn = button.GetComponent<ItemStats>();
        var template = SwordRespawn?.GetComponent<ItemProperties>();
        if (worn != null && SwordRespawn != null && template != null)
        {
            // the world item keeps its template's own ID
            template.CopyFrom(worn, kind.FieldsButId);
            player ??= SceneObject.Find(PlayerFactory.Name);
            var at = player != null ? player.transform.position : transform.position;
            Instantiate(SwordRespawn, new System.Numerics.Vector3(at.X, at.Y, 0f), 0f);
        }
        else Log.Line($"{GetType().Name}: {(worn == null ? "the item button has no record" : "no world-item template")}; the item is not put back");
        if (worn != null) AddToStats(worn, -1);
        SceneObject.DestroyImmediate(button);
    }

    void ClearKeys()
    {
        foreach (var s in kind.stats)
        {
            if (s.isFloat) Prefs.SetFloat(kind.KeyOf(s), 0f);
            else Prefs.SetInt(kind.KeyOf(s), 0);
        }
        foreach (var key in kind.zeroKeys) Prefs.SetInt(key, 0);
        Prefs.SetString(kind.NameKey, "");
        Prefs.SetInt(kind.SavedKey, 0);
    }

    /// <summary>Raises (sign 1) or lowers (sign −1) every stat key of the slot by the item's values.</summary>
    void AddToStats(ItemRecordFields item, int sign)
    {
        foreach (var s in kind.stats)
        {
            if (s.statKey == null) continue;
            float v = item.Get(s.field);
            if (s.isFloat) Prefs.SetFloat(s.statKey, Prefs.GetFloat(s.statKey, 0f) + sign * v);
            else Prefs.SetInt(s.statKey, Prefs.GetInt(s.statKey, 0) + sign * (int)v);
        }
    }

    /// <summary>Fills a record from the slot keys; a real that is not a number reads as 0, so it can never reach the stats.</summary>
    void ReadKeys(ItemStats? stats)
    {
        if (stats == null) return;
        foreach (var s in kind.stats)
        {
            float v = s.isFloat ? Prefs.GetFloat(kind.KeyOf(s), 0f) : Prefs.GetInt(kind.KeyOf(s), 0);
            if (!float.IsFinite(v))
            {
                Log.Line($"{GetType().Name}: {kind.KeyOf(s)} holds {v}; read as 0");
                v = 0f;
            }
            stats.Set(s.field, v);
        }
        stats.ItemType = Prefs.GetString(kind.NameKey, "") ?? "";
    }

    void ShowPicture(SceneObject button, int quality)
    {
        var image = button.GetComponent<Image>();
        if (image != null) image.sprite = Resources.LoadSprite(kind.Picture(quality));
    }

    /// <summary>A copy of the item-button template as the slot's child, named for scripts to tap.</summary>
    SceneObject WearCopy(SceneObject template)
    {
        var copy = SceneObject.Instantiate(template, sceneObject);
        copy.name = WornName(kind.slot);
        return copy;
    }

    public static string WornName(int slot) => $"WornItem{slot}";

    void BindClick(SceneObject? button) => button?.GetComponent<Button>()?.AddListener(showCompare);

    /// <summary>The world item of this kind the player touched last, while it still exists.</summary>
    SceneObject? TouchedWorldItem()
    {
        player ??= SceneObject.Find(PlayerFactory.Name);
        var mover = player?.GetComponent<PlayerMoveController>();
        var world = mover != null ? kind.touched(mover) : null;
        return world != null && !world.IsDestroyed ? world : null;
    }

    // ---- the comparison tooltip ----

    public void ShowToolTip() => ToolTip?.SetActive(true);

    public void HideToolTip() => ToolTip?.SetActive(false);

    public void ShowCompareToolTip()
    {
        HideOtherTooltips();
        var world = TouchedWorldItem();
        var record = world?.GetComponent<ItemProperties>();
        if (world != null && record != null)
        {
            plain?.Show(kind, record, world.GetComponent<SpriteRenderer>()?.sprite);
            plain?.SetCaption(FoundCaption);
        }
        Show(EquipButton, record != null);
        Show(DeleteButton, false);

        var worn = HasItem ? sceneObject.Children[0] : null;
        var wornStats = worn?.GetComponent<ItemStats>();
        if (worn == null || wornStats == null) EQ?.ShowEmpty(kind);
        else EQ?.Show(kind, wornStats, worn.GetComponent<Image>()?.sprite);

        // tapped in the inventory page: the worn item on both panels, offered for taking off
        if (worn != null && wornStats != null && Inventorycanvas != null && Inventorycanvas.activeInHierarchy)
        {
            plain?.Show(kind, wornStats, worn.GetComponent<Image>()?.sprite);
            plain?.SetCaption(WornCaption);
            Show(DeleteButton, true);
            Show(EquipButton, false);
        }
        // an item on the ground shows in green what it would add and in red what it would take away
        else if (record != null) plain?.Compare(kind, record, wornStats);
        ToolTip?.SetActive(true);
        CurrentToolTip?.SetActive(true);
    }

    /// <summary>The tooltips share one place on screen: the newest comparison is the only one shown.</summary>
    void HideOtherTooltips()
    {
        player ??= SceneObject.Find(PlayerFactory.Name);
        var inventory = player?.GetComponent<ItemInventory>();
        if (inventory == null) return;
        foreach (var slot in inventory.slots)
        {
            var other = slot != null ? slot.GetComponent<LoadSlotItem>() : null;
            if (other != null && other != this) other.HideCompareToolTip();
        }
    }

    public void HideCompareToolTip()
    {
        ToolTip?.SetActive(false);
        CurrentToolTip?.SetActive(false);
    }

    /// <summary>On activation both panels show what the keys restored.</summary>
    void ShowWornOnBoth()
    {
        var worn = HasItem ? sceneObject.Children[0] : null;
        var stats = worn?.GetComponent<ItemStats>();
        if (worn == null || stats == null) return;
        var picture = worn.GetComponent<Image>()?.sprite;
        plain?.Show(kind, stats, picture);
        EQ?.Show(kind, stats, picture);
    }

    static void Show(Button? button, bool on) => button?.sceneObject.SetActive(on);
}
