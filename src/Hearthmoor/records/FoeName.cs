using Engine;

namespace Hearthmoor;

/// <summary>What the death recap calls an enemy, trap or shot that hurts the player ("a laser ghost", "spikes").</summary>
public sealed class FoeName : Behaviour
{
    /// <summary>The recap's name for a fall into a pit.</summary>
    public const string Fall = "a fall";

    public string displayName = "";

    /// <summary>The name on the object that dealt a hit; its object name when it carries none.</summary>
    public static string Of(SceneObject o)
    {
        var name = o.GetComponent<FoeName>()?.displayName;
        return string.IsNullOrEmpty(name) ? o.name : name;
    }

    /// <summary>Names a template's copies.</summary>
    public static void On(SceneObject template, string displayName) => template.AddComponent<FoeName>().displayName = displayName;
}
