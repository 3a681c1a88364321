namespace Hearthmoor;

/// <summary>
/// What one kind of item can roll at one quality tier: its name, the whole-number range of its main stat (both
/// ends included), the highest Mana and Health, and the highest of its two real stats (crit chance and factor for
/// swords and shields, health and stamina regeneration for armor pieces); the reals roll from 0.
/// </summary>
public sealed record ItemTier(string ItemType, int mainMin, int mainMax, int manaMax, int healthMax,
                              float firstRealMax, float secondRealMax);
