using Engine;

namespace Hearthmoor;

/// <summary>
/// The one rule by which deeper floors get harder: enemy health, kill experience and contact, trail, laser and
/// projectile damage each add this bonus once, when the thing is made.
/// </summary>
public static class LevelBonus
{
    /// <summary>
    /// round(level × 1.15) with the product kept in single precision and halves going to even, so level 10
    /// (11.5) adds 12 and level 30 (34.5) adds 34; a double product would give 11.4999… and add 11 instead.
    /// </summary>
    public static int For(int dungeonLevel)
    {
        float product = (float)(dungeonLevel * 1.15f);
        return (int)MathF.Round(product, MidpointRounding.ToEven);
    }

    /// <summary>The bonus of the floor the player is on now ("DungeonLevel", 0 when missing).</summary>
    public static int ForCurrentLevel() => For(Prefs.GetInt(ProfileKeys.DungeonLevel, 0));
}
