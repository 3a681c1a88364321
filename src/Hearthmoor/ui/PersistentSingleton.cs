using Engine;

namespace Hearthmoor;

/// <summary>
/// Keeps one instance of an object for the whole run. The first behaviour of a kind to call <see cref="Keep"/> is
/// kept and its object outlives every scene load; any later caller of the same kind (the copy that comes with each
/// new load of the object's home scene) removes its own object. What is kept belongs to the run, so a new run
/// starts with none.
/// </summary>
public static class PersistentSingleton
{
    public static bool Exists<T>() where T : Behaviour => Runtime.Current.State<KeptKinds>().kinds.Contains(typeof(T));

    /// <summary>True when this instance is the one kept; false when its object is on its way out.</summary>
    public static bool Keep(Behaviour instance)
    {
        var o = instance.sceneObject;
        if (!Runtime.Current.State<KeptKinds>().kinds.Add(instance.GetType()))
        {
            // switched off first: the copy's other behaviours must not run in the frame before it goes
            o.SetActive(false);
            Behaviour.Destroy(o);
            return false;
        }
        o.KeepAcrossLoads();
        return true;
    }
}
