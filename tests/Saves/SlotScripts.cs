namespace Hearthmoor.Tests.Saves;

/// <summary>Script lines that walk the real menus: into a new game, and to the save/load screen from the pause menu.</summary>
public static class SlotScripts
{
    public const string NewGame = "frames 1\nclick Play\nclick NewGame\nframes 2\nclick BeginButton\nframes 2\n";
    public const string OpenSlots = "click PauseButton\nframes 1\nclick SaveButton\nframes 1\n";
}
