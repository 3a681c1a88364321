using System.Collections;

namespace Engine;

/// <summary>
/// Copies an object tree with its components. Every field of a component is copied, except those marked
/// [NonSerialized]: references to objects and components inside the copied tree point to their copies, references
/// outside it are kept; arrays and lists are copied (their elements remapped the same way); anything else (sprites,
/// clips, texts, delegates) is shared. Later changes to the original do not touch the copy.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>The run's working tables for a copy, kept between copies; a copy made while one runs gets its own.</summary>
    internal sealed class Scratch
    {
        public readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component from, Component to)> pairs = new();
        public bool busy;
    }

    public static SceneObject CopyTree(SceneObject original, SceneObject? parent)
    {
        var kept = Runtime.Current.State<Scratch>();
        var scratch = kept.busy ? new Scratch() : kept;
        scratch.busy = true;
        try
        {
            var map = scratch.map;
            var pairs = scratch.pairs;
            var copy = CopyObject(original, parent, map, pairs, true);
            foreach (var (from, to) in pairs) CopyFields(from, to, map);
            foreach (var (from, to) in pairs) to.OnCopied(from);
            return copy;
        }
        finally
        {
            scratch.map.Clear();
            scratch.pairs.Clear();
            scratch.busy = false;
        }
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
            var cc = ComponentCopier.For(c.GetType()).create();
            map[c] = cc;
            pairs.Add((c, cc));
            copy.AddComponent(cc);
        }
        foreach (var child in o.ChildList) CopyObject(child, copy, map, pairs, false);
        return copy;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map) =>
        ComponentCopier.For(from.GetType()).copyFields(from, to, map);

    /// <summary>Whether elements of the type can be objects or components that a copy must remap.</summary>
    static bool MayHoldReferences(Type element) =>
        !(element.IsValueType || element == typeof(string) || element == typeof(Sprite) || element == typeof(AudioClip));

    internal static object? Remap(object? value, Dictionary<object, object> map)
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
