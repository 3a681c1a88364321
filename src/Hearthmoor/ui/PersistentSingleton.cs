using Engine;

namespace Hearthmoor;

/// <summary>
/// Keeps one instance of an object for the whole run. A behaviour calls <see cref="Keep"/> with its own flag in the
/// run's state: the first caller sets the flag and its object outlives every scene load; any later caller (the copy
/// that comes with each new load of the object's home scene) removes its own object. The flag lasts for the run.
/// </summary>
public static class PersistentSingleton
{
    /// <summary>True when this instance is the one kept; false when its object is on its way out.</summary>
    public static bool Keep(Behaviour instance, ref bool exists)
    {
        var o = instance.sceneObject;
        if (exists)
        {
            // switched off first: the copy's other behaviours must not run in the frame before it goes
            o.SetActive(false);
            Behaviour.Destroy(o);
            return false;
        }
        exists = true;
        o.KeepAcrossLoads();
        return true;
    }
}
