using Engine;

namespace Hearthmoor;

/// <summary>The player's controller. Its flags are shared with the weapons, the stats and the falls.</summary>
public class TestAnimated : Behaviour
{
    /// <summary>Seconds left of the jump state, while holes do not catch the player.</summary>
    public static float ignoreGravityCounter;
    /// <summary>The hit sound has played, or a fall has already done its damage.</summary>
    public static bool HitPlayerSoundPlayed;
    /// <summary>"Up", "Down", "Left" or "Right"; empty until the joystick first moves.</summary>
    public static string animDirection = "";

    public static bool spellButtonIsBomb, spellButtonIsTurret, spellButtonIsMagnet, spellButtonIsShield;
    public static bool specialButtonIsArrow, specialButtonIsHook, specialButtonIsFlail;
}
