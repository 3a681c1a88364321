using System.Globalization;

namespace Hearthmoor;

/// <summary>One older version of a save slot as its file was found: missing, damaged, or a record that can be put back.</summary>
/// <param name="version">Its place, 1 being the version the slot last replaced.</param>
/// <param name="written">The file's write time (UTC), null when there is no file.</param>
/// <param name="record">The record it holds, null when missing or damaged.</param>
/// <param name="bytes">The file as read, put back as it is.</param>
public sealed record SlotBackup(int version, DateTime? written, PlayerSavedData? record, byte[]? bytes)
{
    public const string NoneText = "No older save", DamagedText = "Damaged: cannot be restored";

    public bool Restorable => record != null && bytes != null;

    /// <summary>When the version was saved, in local time.</summary>
    public string TimeText => written is { } utc
        ? utc.ToLocalTime().ToString("ddd d MMM yyyy  HH:mm:ss", CultureInfo.InvariantCulture)
        : "";

    /// <summary>What the slot's label would show for it.</summary>
    public string Text => record?.LabelText() ?? (written == null ? NoneText : DamagedText);
}
