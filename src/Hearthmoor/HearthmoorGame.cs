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

    /// <summary>Loads the art and sounds, registers the templates, sets the layers and the actions, puts the kept settings into effect, and registers every scene in build order.</summary>
    public static void Setup(Runtime rt)
    {
        SpriteBank.LoadAll();
        SoundBank.RegisterAll();
        GameTemplates.RegisterAll(rt);
        GameLayers.Setup();
        GameActions.Install(rt);
        Settings.Load(rt);
        rt.scenes.Register("StartMenu", StartMenuScene.Build);
        rt.scenes.Register("HearthmoorLvl0", HubScene.Build);
        rt.scenes.Register("Dungeon", DungeonScene.Build);
        rt.scenes.Register(CatacombScene.Name, CatacombScene.Build);
    }
}
