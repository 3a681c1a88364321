using Engine;

namespace Hearthmoor;

/// <summary>The skill shop. Its eighteen flags say which skills have been bought.</summary>
public class SkillsUnlockable : Behaviour
{
    public static bool SwordSkilllevel1, SwordSkilllevel2, SwordSkilllevel3;
    public static bool FlailSkilllevel1, FlailSkilllevel2, FlailSkilllevel3;
    public static bool ArrowSkilllevel1, ArrowSkilllevel2, ArrowSkilllevel3;
    public static bool ShieldSkilllevel1, ShieldSkilllevel2, ShieldSkilllevel3;
    public static bool TurretSkilllevel1, TurretSkilllevel2, TurretSkilllevel3;
    public static bool BombSkilllevel1, BombSkilllevel2, BombSkilllevel3;
}
