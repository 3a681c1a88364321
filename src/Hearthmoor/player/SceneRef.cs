using System.Diagnostics.CodeAnalysis;
using Engine;

namespace Hearthmoor;

/// <summary>References that may outlive what they point at: an object from a scene that has since been unloaded.</summary>
public static class SceneRef
{
    public static bool Alive([NotNullWhen(true)] SceneObject? o) => o != null && !o.IsDestroyed;

    public static bool Alive([NotNullWhen(true)] Component? c) => c != null && c.sceneObject != null && !c.sceneObject.IsDestroyed;
}
