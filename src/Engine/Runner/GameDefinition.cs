using System.Reflection;

namespace Engine;

/// <summary>What a game tells the launcher: its name, its scenes and resources, and how scripts find its player.</summary>
public sealed class GameDefinition
{
    public string Title = "Game";
    public string ProductName = "Game";
    public string FirstScene = "";
    /// <summary>Tag of the object that the script commands goto and teleport move.</summary>
    public string PlayerTag = "Player";
    /// <summary>Registers scenes, resources and layers on a fresh runtime.</summary>
    public Action<Runtime> Setup = _ => { };
    /// <summary>Assemblies whose types scripts may name, besides the engine's.</summary>
    public Assembly[] ScriptAssemblies = Array.Empty<Assembly>();
    /// <summary>Draw passes of every frame, world first; headless runs draw them onto a canvas that paints nothing.</summary>
    public Func<IEnumerable<IDrawPass>> DrawPasses = StandardDrawPasses;
    /// <summary>
    /// Opens the window host for a run without --headless, with the run's data folder (null for the default) and
    /// log sink; null when the game has no window.
    /// </summary>
    public Func<GameDefinition, string?, Action<string>, Host>? OpenWindow;
    /// <summary>Benchmarks the --bench option can run, by name.</summary>
    public Dictionary<string, Func<string>> Benchmarks = new();

    /// <summary>The world, then the UI on top.</summary>
    public static IDrawPass[] StandardDrawPasses() => new IDrawPass[] { new WorldDrawPass(), new UiDrawPass() };
}
