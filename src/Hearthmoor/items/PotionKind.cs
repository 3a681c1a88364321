namespace Hearthmoor;

/// <summary>Which drink a potion button gives when tapped.</summary>
public enum PotionKind
{
    Health,
    SmallHealth,
    Stamina,
    SmallStamina,
    Rejuvenation,
}
