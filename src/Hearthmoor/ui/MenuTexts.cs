/*
 * Pairs a title constant with a body constant for each panel and holds no logic or state; lines
 * are broken by \n inside the strings, so a reworded line has to be broken again by hand.
 */
namespace Hearthmoor;

/// <summary>The words of the start menu's panels: the new game's introduction, the credits and the skills guide.</summary>
public static class MenuTexts
{
    public const string IntroTitle = "THE MOOR REMEMBERS";

    /// <summary>
    /// The three save slots named here match saveslot1 to saveslot3 in LoadStartSceneMenu, so a
    /// change in their number has to be made in both.
    /// </summary>
    public const string Intro =
        "Beneath the town of Hearthmoor lies a dungeon that builds itself anew\n" +
        "every time someone goes down. Its rooms shift, its fantoms multiply,\n" +
        "and each floor hides a key that opens the way one floor deeper.\n\n" +
        "Find the key chest, take the key to the exit portal, and come back\n" +
        "richer. Spend your gold with Oswin the Merchant and at the Hall of\n" +
        "Skills, wear what the dungeon drops, and keep your hero in one of\n" +
        "three save slots from the pause menu.";

    public const string CreditsTitle = "CREDITS";

    public const string Credits =
        "HEARTHMOOR\n\n" +
        "Design, code, pixel art and music\n" +
        "the Hearthmoor team\n\n" +
        "Every sprite is drawn from text pixel grids\n" +
        "and every sound is synthesised as the game starts.\n\n" +
        "Thank you for playing.";

    public const string SkillsTitle = "SKILLS";

    /// <summary>
    /// The counts are plain text: six lines of three levels make the eighteen, so adding a line
    /// means editing both numbers and the list of weapons.
    /// </summary>
    public const string Skills =
        "Eighteen skills in six lines of three change how your weapons work:\n" +
        "sword, arrow, shield, turret, bomb and flail.\n\n" +
        "Buy them with gold at the Hall of Skills, the blue stall in town.\n" +
        "A line's second level opens once its first is bought, its third after\n" +
        "the second. The pause menu's skill book shows what you have learnt.\n\n" +
        "Stat points come with every level: spend them on the stat panel (C).";
}
