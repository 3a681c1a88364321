namespace Hearthmoor;

/// <summary>
/// One stat line of an item tooltip: the label it fills ("dmgtext"), and its text, prefix + value + suffix
/// ("Block " + 12 + " %"); an empty slot shows the value 0.
/// </summary>
public sealed record SlotLine(string label, string prefix, ItemField stat, string suffix)
{
    public bool IsReal => stat is ItemField.Critchance or ItemField.Critfactor or ItemField.hpregen or ItemField.manaregen;

    public string Text(ItemRecordFields record)
    {
        float v = record.Get(stat);
        return prefix + (IsReal ? NumberText.Real(v) : NumberText.Whole((int)v)) + suffix;
    }

    public string EmptyText => prefix + "0" + suffix;
}
