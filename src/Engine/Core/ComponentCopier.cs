using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>
/// Makes and fills copies of one component type with code compiled once per type: a constructor call, and one
/// assignment per copied field (values straight across, references through the copy's remapping).
/// </summary>
internal sealed class ComponentCopier
{
    static readonly ConcurrentDictionary<Type, ComponentCopier> byType = new();
    static readonly MethodInfo remap = typeof(ObjectCopier).GetMethod(nameof(ObjectCopier.Remap),
        BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)!;

    public readonly Func<Component> create;
    public readonly Action<Component, Component, Dictionary<object, object>> copyFields;

    ComponentCopier(Type type)
    {
        create = Expression.Lambda<Func<Component>>(Expression.New(type)).Compile();
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var map = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        var typedFrom = Expression.Variable(type, "source");
        var typedTo = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(typedFrom, Expression.Convert(from, type)),
            Expression.Assign(typedTo, Expression.Convert(to, type)),
        };
        foreach (var f in CopiedFields(type))
        {
            Expression value = Expression.Field(typedFrom, f);
            if (!f.FieldType.IsValueType && f.FieldType != typeof(string))
                value = Expression.Convert(Expression.Call(remap, Expression.Convert(value, typeof(object)), map), f.FieldType);
            body.Add(Expression.Assign(Expression.Field(typedTo, f), value));
        }
        copyFields = Expression.Lambda<Action<Component, Component, Dictionary<object, object>>>(
            Expression.Block(new[] { typedFrom, typedTo }, body), from, to, map).Compile();
    }

    /// <summary>The copier of a component type, made on first use; safe to ask from any thread.</summary>
    public static ComponentCopier For(Type type) => byType.GetOrAdd(type, t => new ComponentCopier(t));

    /// <summary>Every field declared below <see cref="Component"/>, except read-only ones and those marked [NonSerialized].</summary>
    static IEnumerable<FieldInfo> CopiedFields(Type t)
    {
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly)
                    yield return f;
    }
}
