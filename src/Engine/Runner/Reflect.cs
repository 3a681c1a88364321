/*
 * Backs the script commands that reach into the game by name. The constructor indexes public types
 * by simple name, and TypeNamed looks one up. Target then decides whether the member belongs to a
 * live component or to the type itself, and its answer, an object or null, goes on to Get, Set or
 * Call, which read null as "search static members". Text from the script becomes a typed value in
 * Parse, and Set also holds it to the member's declared range. Bad names and values surface as
 * ScriptException with the script's line.
 */
using System.Globalization;
using System.Numerics;
using System.ComponentModel.DataAnnotations;
using System.Reflection;

namespace Engine;

/// <summary>Finds types by simple name and reads, writes and calls their members for scripts.</summary>
internal sealed class Reflect
{
    const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;
    const BindingFlags Static = BindingFlags.Public | BindingFlags.Static;
    /// <summary>
    /// Filled once by the constructor and only read afterwards. Keys are case-sensitive simple
    /// names without a namespace.
    /// </summary>
    readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);

    public Reflect(IEnumerable<Assembly> assemblies)
    {
        // The engine's own assembly comes last and TryAdd keeps the first entry, so a game type
        // hides an engine type of the same simple name. Distinct avoids scanning the engine twice
        // when the caller lists it too.
        foreach (var a in assemblies.Append(typeof(Runtime).Assembly).Distinct())
            foreach (var t in a.GetTypes())
                if (t.IsPublic || t.IsNestedPublic) types.TryAdd(t.Name, t);
    }

    public Type TypeNamed(string name, int line) =>
        types.TryGetValue(name, out var t) ? t : throw new ScriptException(line, $"no type named {name}");

    /// <summary>The first active component of the type, or null for a static member.</summary>
    public static object? Target(Runtime rt, Type t, string member, int line)
    {
        // Only the first step of a dotted path belongs to the type: for "label.text" the search is
        // for "label".
        member = member.Split('.')[0];
        bool isStatic = t.GetField(member, Static) != null || t.GetProperty(member, Static) != null ||
                        t.GetMethods(Static).Any(m => m.Name == member);
        bool isInstance = t.GetField(member, Instance) != null || t.GetProperty(member, Instance) != null ||
                          t.GetMethods(Instance).Any(m => m.Name == member);
        // An instance member wins when a component is active. If none is, a static member of the
        // same name still serves, and only without one is it an error.
        if (isInstance && typeof(Component).IsAssignableFrom(t))
        {
            var c = rt.ActiveComponentsNamed(t.Name).FirstOrDefault();
            if (c != null) return c;
            if (!isStatic) throw new ScriptException(line, $"no active {t.Name}");
        }
        if (isStatic) return null;
        throw new ScriptException(line, $"{t.Name} has no public {member}");
    }

    /// <summary>A member's value; a dotted path ("label.text") reads on through the members of each value.</summary>
    public static object? Get(Type t, object? target, string member, int line)
    {
        var path = member.Split('.');
        // The first step uses the type and target given. Later steps use the runtime type of the
        // value just read, so they see members its declared type lacks, and they look at instance
        // members only.
        object? value = One(t, target, path[0], line);
        for (int i = 1; i < path.Length; i++)
        {
            // A null in mid-path is an error naming the part read so far, such as "label" for
            // "label.text". A null at the end of the path is returned as the value.
            if (value == null) throw new ScriptException(line, $"{string.Join('.', path[..i])} is null");
            value = One(value.GetType(), value, path[i], line);
        }
        return value;
    }

    static object? One(Type t, object? target, string member, int line)
    {
        var flags = target == null ? Static : Instance;
        if (t.GetField(member, flags) is { } f) return f.GetValue(target);
        if (t.GetProperty(member, flags) is { } p) return p.GetValue(target);
        throw new ScriptException(line, $"{t.Name} has no public field or property {member}");
    }

    public static void Set(Type t, object? target, string member, string text, int line)
    {
        var flags = target == null ? Static : Instance;
        if (t.GetField(member, flags) is { } f) { f.SetValue(target, InRange(f, Parse(text, f.FieldType, line), line)); return; }
        if (t.GetProperty(member, flags) is not { CanWrite: true } p)
            throw new ScriptException(line, $"{t.Name} has no settable public field or property {member}");
        // Parsing and the range check come before the setter runs, so bad text leaves the property
        // untouched.
        var value = InRange(p, Parse(text, p.PropertyType, line), line);
        try { p.SetValue(target, value); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new ScriptException(line, $"{t.Name}.{member} refuses {text}: {e.InnerException.Message}");
        }
    }

    public static object? Call(Type t, object? target, string method, string[] args, int line)
    {
        var flags = target == null ? Static : Instance;
        // optional parameters left out of the script take their defaults
        var m = t.GetMethods(flags).FirstOrDefault(x => x.Name == method && Accepts(x.GetParameters(), args.Length))
                ?? throw new ScriptException(line, $"{t.Name} has no public {method} taking {args.Length} argument(s)");
        // The overload was picked by name and argument count, not by types, so text that does not
        // fit its parameters fails in Parse and no other overload is tried.
        var ps = m.GetParameters();
        var values = new object?[ps.Length];
        for (int i = 0; i < ps.Length; i++)
            values[i] = i < args.Length ? Parse(args[i], ps[i].ParameterType, line) : ps[i].DefaultValue;
        try { return m.Invoke(target, values); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the method's own exception with its stack trace, so the caller sees it
            // without the reflection wrapper. The throw below only satisfies the compiler, which
            // does not know that Throw never returns.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>A member marked with a range takes only values inside it (the time scale: 0 to 100).</summary>
    static object? InRange(MemberInfo member, object? value, int line)
    {
        if (member.GetCustomAttribute<RangeAttribute>() is { } range && !range.IsValid(value))
            throw new ScriptException(line, $"{member.DeclaringType?.Name}.{member.Name} takes {range.Minimum} to {range.Maximum}, not {Compare.Show(value)}");
        return value;
    }

    /// <summary>
    /// With three parameters of which the last is optional, 2 or 3 arguments are accepted; 1 leaves
    /// a required one empty and 4 are too many.
    /// </summary>
    static bool Accepts(ParameterInfo[] ps, int count) =>
        count <= ps.Length && ps.Skip(count).All(p => p.IsOptional);

    public static object Parse(string text, Type type, int line)
    {
        var inv = CultureInfo.InvariantCulture;
        try
        {
            if (type == typeof(string)) return text;
            if (type == typeof(int)) return int.Parse(text, inv);
            if (type == typeof(float)) return Finite(float.Parse(text, inv));
            if (type == typeof(double)) return Finite(double.Parse(text, inv));
            if (type == typeof(bool)) return bool.Parse(text);
            if (type == typeof(long)) return long.Parse(text, inv);
            if (type.IsEnum) return Enum.Parse(type, text, true);
            if (type == typeof(Vector2) || type == typeof(Vector3))
            {
                var p = text.Split(',');
                // "1,2" gives a Vector3 of (1, 2, 0). A lone "1" has no p[1], and the index error
                // is caught below and reported as bad text.
                float x = Finite(float.Parse(p[0], inv)), y = Finite(float.Parse(p[1], inv));
                float z = p.Length > 2 ? Finite(float.Parse(p[2], inv)) : 0;
                return type == typeof(Vector2) ? new Vector2(x, y) : new Vector3(x, y, z);
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            throw new ScriptException(line, $"'{text}' is not a {type.Name}");
        }
        // Reached only when the type matches none of the cases above; text that does not fit a
        // supported type has already thrown.
        throw new ScriptException(line, $"cannot give a {type.Name} from a script");
    }

    /// <summary>NaN and the infinities are no values a script may give.</summary>
    static T Finite<T>(T value) where T : IFloatingPoint<T> =>
        T.IsFinite(value) ? value : throw new FormatException("not finite");
}
