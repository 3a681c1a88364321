namespace Hearthmoor;

/// <summary>
/// One skill of the skill shop: its key (the shop's name for it and its profile key), line and level, price,
/// description, the name of its selection button, and the process-wide flag that switches its effect on, read
/// and written through the two delegates.
/// </summary>
public sealed record SkillRow(string key, string line, int level, int price, string description, string buttonName,
                              Func<bool> flag, Action<bool> setFlag);
