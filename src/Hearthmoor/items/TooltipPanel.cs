using Engine;

namespace Hearthmoor;

/// <summary>
/// One panel of an item's comparison tooltip: the item's name, its picture and its stat lines. The labels go by
/// the names the tooltips give them; a panel fills only the lines of its slot's kind.
/// </summary>
public sealed class TooltipPanel : Behaviour
{
    /// <summary>Says what the panel shows: the item on the ground or the one worn.</summary>
    public Label? caption;
    public Label? itemqualitytext;
    public Image? TooltipImg;
    public Label? dmgtext, blocktext, armortext, manatext, hptext, critchancetext, critfactortext, Hpregentext, Manaregentext;

    static readonly Color Better = new(159, 216, 88), Worse = new(232, 104, 88);

    /// <summary>Shows a record with its picture, every line in its plain colour.</summary>
    public void Show(SlotKind kind, ItemRecordFields record, Sprite? picture)
    {
        foreach (var line in kind.lines)
        {
            Set(LabelFor(line.label), line.Text(record));
            Tint(line, kind, 0f);
        }
        Set(itemqualitytext, record.ItemType ?? "");
        if (itemqualitytext != null) itemqualitytext.color = ItemColours.OfTier(record.quality);
        ShowPicture(picture);
    }

    /// <summary>Colours each line by how the shown item compares with the worn one (null: an empty slot, all zeros).</summary>
    public void Compare(SlotKind kind, ItemRecordFields shown, ItemRecordFields? worn)
    {
        foreach (var line in kind.lines) Tint(line, kind, shown.Get(line.stat) - (worn?.Get(line.stat) ?? 0f));
    }

    void Tint(SlotLine line, SlotKind kind, float gain)
    {
        var label = LabelFor(line.label);
        if (label == null) return;
        label.color = gain > 0 ? Better : gain < 0 ? Worse : line == kind.lines[0] ? HudArt.Gold : HudArt.Cream;
    }

    /// <summary>Shows an empty slot: every line at 0, the name "None", no picture.</summary>
    public void ShowEmpty(SlotKind kind)
    {
        foreach (var line in kind.lines)
        {
            Set(LabelFor(line.label), line.EmptyText);
            Tint(line, kind, 0f);
        }
        Set(itemqualitytext, "None");
        if (itemqualitytext != null) itemqualitytext.color = ItemColours.Nothing;
        ShowPicture(null);
    }

    public void SetCaption(string text) => Set(caption, text);

    void ShowPicture(Sprite? picture)
    {
        if (TooltipImg == null) return;
        TooltipImg.sprite = picture;
        TooltipImg.enabled = picture != null;
    }

    public Label? LabelFor(string name) => name switch
    {
        "dmgtext" => dmgtext,
        "blocktext" => blocktext,
        "armortext" => armortext,
        "manatext" => manatext,
        "hptext" => hptext,
        "critchancetext" => critchancetext,
        "critfactortext" => critfactortext,
        "Hpregentext" => Hpregentext,
        "Manaregentext" => Manaregentext,
        _ => null,
    };

    /// <summary>Gives a line's label to the field of its name (the tooltip builder's side of <see cref="LabelFor"/>).</summary>
    public void Attach(string name, Label label)
    {
        switch (name)
        {
            case "dmgtext": dmgtext = label; break;
            case "blocktext": blocktext = label; break;
            case "armortext": armortext = label; break;
            case "manatext": manatext = label; break;
            case "hptext": hptext = label; break;
            case "critchancetext": critchancetext = label; break;
            case "critfactortext": critfactortext = label; break;
            case "Hpregentext": Hpregentext = label; break;
            case "Manaregentext": Manaregentext = label; break;
            default: Log.Line($"tooltip {name}: no stat line of that name"); break;
        }
    }

    static void Set(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
