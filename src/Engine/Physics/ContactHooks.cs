using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which contact hooks a behaviour class overrides (found once per class), and calling one so that an exception in
/// game code is logged like any other behaviour error instead of stopping the physics step.
/// </summary>
internal static class ContactHooks
{
    /// <summary>
    /// Each number is both an index into names and a bit in the mask, so the two orders must match.
    /// </summary>
    public const int TriggerEnter = 0, TriggerStay = 1, TriggerExit = 2;
    public const int CollisionEnter = 3, CollisionStay = 4, CollisionExit = 5;

    static readonly string[] names =
        { "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit", "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit" };
    static readonly ConcurrentDictionary<Type, int> masks = new();

    public static bool Has(Behaviour b, int hook) =>
        (masks.GetOrAdd(b.GetType(), static t => MaskOf(t)) & (1 << hook)) != 0;

    static int MaskOf(Type t)
    {
        int mask = 0;
        for (int i = 0; i < names.Length; i++)
        {
            var arg = i < CollisionEnter ? typeof(Collider) : typeof(Collision);
            var m = t.GetMethod(names[i], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { arg });
            // Only a true override counts, not the base's own method or one that hides it.
            // Overriding OnTriggerEnter and OnCollisionExit gives 1 | 32 = 33.
            if (m != null && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>The collision is there for solid contacts and null for triggers.</summary>
    public static void Call(Behaviour b, int hook, Collider other, Collision? collision)
    {
        try
        {
            switch (hook)
            {
                case TriggerEnter: b.OnTriggerEnter(other); break;
                case TriggerStay: b.OnTriggerStay(other); break;
                case TriggerExit: b.OnTriggerExit(other); break;
                case CollisionEnter: b.OnCollisionEnter(collision!); break;
                case CollisionStay: b.OnCollisionStay(collision!); break;
                case CollisionExit: b.OnCollisionExit(collision!); break;
            }
        }
        catch (Exception e) when (b.owner?.runtime?.RethrowErrors != true)
        {
            Log.Line($"error in {b.GetType().Name} on {b.owner?.name}: {e}");
        }
    }
}
