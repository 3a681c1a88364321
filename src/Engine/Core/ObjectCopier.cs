using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree with its components. Every field of a component is copied, except those marked
/// [NonSerialized]: references to objects and components inside the copied tree point to their copies, references
/// outside it are kept; arrays and lists are copied (their elements remapped the same way); anything else (sprites,
/// clips, texts, delegates) is shared. Later changes to the original do not touch the copy.
/// </summary>
internal static class ObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject CopyTree(SceneObject original, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component from, Component to)>();
        var copy = CopyObject(original, parent, map, pairs, true);
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        foreach (var (from, to) in pairs) to.OnCopied(from);
        return copy;
    }

    static SceneObject CopyObject(SceneObject o, SceneObject? parent, Dictionary<object, object> map,
                                  List<(Component, Component)> pairs, bool isRoot)
    {
        var copy = new SceneObject(o.name, parent);
        map[o] = copy;
        map[o.transform] = copy.transform;
        copy.tag = o.tag;
        copy.layer = o.layer;
        if (!isRoot) copy.isTemplate = o.isTemplate;
        copy.transform.localPosition = isRoot && parent == null ? o.transform.position : o.transform.localPosition;
        copy.transform.localRotation = isRoot && parent == null ? o.transform.rotation : o.transform.localRotation;
        copy.transform.localScale = o.transform.localScale;
        if (!o.ActiveSelf) copy.SetActive(false);
        foreach (var c in o.components)
        {
            if (c is Behaviour { destroyed: true }) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            map[c] = cc;
            pairs.Add((c, cc));
            copy.AddComponent(cc);
        }
        foreach (var child in o.ChildList) CopyObject(child, copy, map, pairs, false);
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, Remap(f.GetValue(from), map));
    }

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly) list.Add(f);
            return fieldCache[t] = list.ToArray();
        }
    }

    /// <summary>Whether elements of the type can be objects or components that a copy must remap.</summary>
    static bool MayHoldReferences(Type element) =>
        !(element.IsValueType || element == typeof(string) || element == typeof(Sprite) || element == typeof(AudioClip));

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var m) ? m : value;
            case Array a when !MayHoldReferences(a.GetType().GetElementType()!):
                return a.Clone();
            case Array a:
                {
                    var copy = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                    for (int i = 0; i < a.Length; i++) copy.SetValue(Remap(a.GetValue(i), map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType &&
                                 value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list) copy.Add(Remap(item, map));
                    return copy;
                }
            default: return value;
        }
    }
}
