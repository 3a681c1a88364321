using Engine;

namespace Hearthmoor;

/// <summary>The skill shop. Its eighteen flags say which skills have been bought.</summary>
public class SkillsUnlockable : Behaviour
{
    public static bool SwordSkilllevel1 { get => GameState.Current.SwordSkilllevel1; set => GameState.Current.SwordSkilllevel1 = value; }
    public static bool SwordSkilllevel2 { get => GameState.Current.SwordSkilllevel2; set => GameState.Current.SwordSkilllevel2 = value; }
    public static bool SwordSkilllevel3 { get => GameState.Current.SwordSkilllevel3; set => GameState.Current.SwordSkilllevel3 = value; }
    public static bool FlailSkilllevel1 { get => GameState.Current.FlailSkilllevel1; set => GameState.Current.FlailSkilllevel1 = value; }
    public static bool FlailSkilllevel2 { get => GameState.Current.FlailSkilllevel2; set => GameState.Current.FlailSkilllevel2 = value; }
    public static bool FlailSkilllevel3 { get => GameState.Current.FlailSkilllevel3; set => GameState.Current.FlailSkilllevel3 = value; }
    public static bool ArrowSkilllevel1 { get => GameState.Current.ArrowSkilllevel1; set => GameState.Current.ArrowSkilllevel1 = value; }
    public static bool ArrowSkilllevel2 { get => GameState.Current.ArrowSkilllevel2; set => GameState.Current.ArrowSkilllevel2 = value; }
    public static bool ArrowSkilllevel3 { get => GameState.Current.ArrowSkilllevel3; set => GameState.Current.ArrowSkilllevel3 = value; }
    public static bool ShieldSkilllevel1 { get => GameState.Current.ShieldSkilllevel1; set => GameState.Current.ShieldSkilllevel1 = value; }
    public static bool ShieldSkilllevel2 { get => GameState.Current.ShieldSkilllevel2; set => GameState.Current.ShieldSkilllevel2 = value; }
    public static bool ShieldSkilllevel3 { get => GameState.Current.ShieldSkilllevel3; set => GameState.Current.ShieldSkilllevel3 = value; }
    public static bool TurretSkilllevel1 { get => GameState.Current.TurretSkilllevel1; set => GameState.Current.TurretSkilllevel1 = value; }
    public static bool TurretSkilllevel2 { get => GameState.Current.TurretSkilllevel2; set => GameState.Current.TurretSkilllevel2 = value; }
    public static bool TurretSkilllevel3 { get => GameState.Current.TurretSkilllevel3; set => GameState.Current.TurretSkilllevel3 = value; }
    public static bool BombSkilllevel1 { get => GameState.Current.BombSkilllevel1; set => GameState.Current.BombSkilllevel1 = value; }
    public static bool BombSkilllevel2 { get => GameState.Current.BombSkilllevel2; set => GameState.Current.BombSkilllevel2 = value; }
    public static bool BombSkilllevel3 { get => GameState.Current.BombSkilllevel3; set => GameState.Current.BombSkilllevel3 = value; }
}
