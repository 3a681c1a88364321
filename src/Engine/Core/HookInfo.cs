/*
 * Finds by reflection which per-frame hooks a class overrides and caches the answer by type under
 * a lock.
 */
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a behaviour class overrides, found once per class.</summary>
internal static class HookInfo
{
    /// <summary>
    /// Indexes into the array that For returns, so its element order must follow these numbers.
    /// </summary>
    public const int Fixed = 0, Frame = 1, Late = 2;
    static readonly Dictionary<Type, bool[]> cache = new();

    public static bool[] For(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var found)) return found;
            found = new[] { Overrides(t, "FixedUpdate"), Overrides(t, "Update"), Overrides(t, "LateUpdate") };
            cache[t] = found;
            return found;
        }
    }

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Tracing back to the base definition leaves out a method that only hides the hook with
        // the same name.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
