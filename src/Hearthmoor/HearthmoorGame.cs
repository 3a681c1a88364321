using Engine;

namespace Hearthmoor;

/// <summary>The game as the launcher sees it: its name, scenes, content and benchmarks.</summary>
public static class HearthmoorGame
{
    public const string Title = "Hearthmoor";

    public static GameDefinition Definition() => new()
    {
        Title = Title,
        ProductName = Title,
        FirstScene = "StartMenu",
        PlayerTag = "Player",
        Setup = Setup,
        ScriptAssemblies = new[] { typeof(HearthmoorGame).Assembly },
        Benchmarks = Benchmarks.All(),
    };

    static bool contentLoaded;

    /// <summary>Loads the art and sounds once per process, sets the layers and registers every scene in build order.</summary>
    public static void Setup(Runtime rt)
    {
        if (!contentLoaded)
        {
            SpriteBank.LoadAll();
            SoundBank.RegisterAll();
            contentLoaded = true;
        }
        GameLayers.Setup();
        rt.scenes.Register("StartMenu", StartMenuScene.Build);
        rt.scenes.Register("HearthmoorLvl0", HubScene.Build);
        rt.scenes.Register("Dungeon", DungeonScene.Build);
    }
}
