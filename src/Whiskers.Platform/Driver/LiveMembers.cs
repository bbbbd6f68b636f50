/*
 * Resolves dotted paths from driver scripts against the loaded types and the running engine, to
 * read a value, write one or call a method. Get and Call go through Follow, which has FindType
 * pick the type and FindInstance its object, then lets Step read one segment at a time. Set
 * recurses through SetIn instead, so that changed structs can be stored back. The two name tables
 * are shared state, filled by Index on the first lookup and again when the number of loaded
 * assemblies changes. A path that does not resolve ends in a DriverCommandException.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Whiskers.Platform.Driver;

/// <summary>
/// The driver's view into the running game by reflection: a type by its simple name in any loaded
/// assembly; its live instance (a static <c>Instance</c>, else the first active component of that type
/// in the loaded scenes); fields and properties of any visibility, static or not, followed through
/// further members and list indexes ("GameManager.states.1.current").
/// </summary>
public sealed class LiveMembers
{
    private const BindingFlags AnyMember = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
    private readonly Dictionary<string, List<Type>> _typesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _typesByFullName = new(StringComparer.Ordinal);
    private int _assembliesSeen;

    /// <summary>
    /// The type a path starts with and how many of its segments name it: <c>Namespace.Type</c> (the longest
    /// run of segments that is a type's full name), else a simple name. Where several of our types share a
    /// simple name, the one with a live instance in the loaded scenes is meant.
    /// </summary>
    public (Type Type, int Segments) FindType(string[] parts, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (assemblies.Length != _assembliesSeen) Index(assemblies);
        // Tries the longest prefix first and leaves at least one segment for a member. For A.B.C.d
        // it tries A.B.C, then A.B; a lone first segment goes to FindSimple.
        for (int n = parts.Length - 1; n >= 2; n--)
        {
            if (_typesByFullName.TryGetValue(string.Join('.', parts, 0, n), out var qualified)) return (qualified, n);
        }
        return (FindSimple(parts[0], engine), 1);
    }

    /// <summary>
    /// Settles a shared simple name in stages: a sole candidate wins, then the sole one outside the
    /// framework namespaces, then the sole one with a live instance. Anything else is an error that
    /// lists the full names, because guessing could act on the wrong object.
    /// </summary>
    private Type FindSimple(string name, Engine engine)
    {
        if (!_typesByName.TryGetValue(name, out var types)) throw new DriverCommandException($"no type named '{name}' is loaded");
        if (types.Count == 1) return types[0];
        var ours = types.Where(t => !IsFramework(t)).ToList();
        if (ours.Count == 1) return ours[0];
        if (ours.Count == 0) ours = types;
        var live = ours.Where(t => FindInstance(t, engine) != null).ToList();
        if (live.Count == 1) return live[0];
        string names = string.Join(", ", (live.Count > 1 ? live : ours).Select(t => t.FullName));
        throw new DriverCommandException(live.Count > 1
            ? $"'{name}' names several types with a live instance: {names}; write Namespace.Type"
            : $"'{name}' names several types and none has a live instance: {names}; write Namespace.Type");
    }

    /// <summary>The live instance of a type, or null when there is none (static members still work).</summary>
    public static object? FindInstance(Type type, Engine engine)
    {
        // Looks for a static Instance on the type and then up its bases, as an inherited static is
        // not reported for the derived type. The member's declared type must be the wanted type or
        // a subtype, so a generic base whose Instance is typed as the derived class fits, while
        // one typed as the base class does not.
        for (var t = type; t != null; t = t.BaseType)
        {
            var property = t.GetProperty("Instance", AnyMember & ~BindingFlags.Instance | BindingFlags.DeclaredOnly);
            if (property != null && property.GetIndexParameters().Length == 0 && type.IsAssignableFrom(property.PropertyType))
            {
                var value = property.GetValue(null);
                if (value != null) return value;
            }
            var field = t.GetField("Instance", AnyMember & ~BindingFlags.Instance | BindingFlags.DeclaredOnly);
            if (field != null && type.IsAssignableFrom(field.FieldType) && field.GetValue(null) is { } instance) return instance;
        }
        // A null static Instance is not final; the first active and enabled component that is the
        // type or derives from it serves instead.
        foreach (var c in engine.AllComponents)
        {
            if (type.IsInstanceOfType(c) && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Reads "TYPE.MEMBER[.MEMBER...]".</summary>
    public object? Get(string path, Engine engine)
    {
        var (value, _) = Follow(path.Split('.'), engine, toFollowFromEnd: 0);
        return value;
    }

    /// <summary>Writes "TYPE.MEMBER[.MEMBER...]" from a script literal, writing value-type holders back on the way out.</summary>
    public void Set(string path, string literal, Engine engine)
    {
        var parts = path.Split('.');
        var (type, segments) = FindType(parts, engine);
        if (segments >= parts.Length) throw new DriverCommandException($"{path} names a type, not a member of it");
        var instance = FindInstance(type, engine);
        // The last argument marks the segment where a null holder is still allowed, because the
        // member may be static.
        SetIn(instance, type, parts, segments, literal, segments);
    }

    /// <summary>Calls "TYPE[.MEMBER...].METHOD" with script literals as arguments.</summary>
    public object? Call(string path, IReadOnlyList<string> args, Engine engine)
    {
        var parts = path.Split('.');
        // Stops before the last segment, which is the method name, so target is the object to call
        // on, or null when the type has no live instance.
        var (target, targetType) = Follow(parts, engine, toFollowFromEnd: 1);
        string name = parts[^1];
        // Instance methods drop out when there is no target. The sort is stable and puts public
        // overloads first; the first one that takes the argument count and converts every literal
        // is called, and no other is tried after it.
        var candidates = targetType.GetMethods(AnyMember)
            .Where(m => m.Name == name && !m.IsGenericMethodDefinition && (m.IsStatic || target != null))
            .OrderBy(m => m.IsPublic ? 0 : 1)
            .ToList();
        if (candidates.Count == 0) throw new DriverCommandException($"{targetType.Name} has no method '{name}'{(target == null ? " that runs without a live instance" : "")}");
        string? lastProblem = null;
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            int required = parameters.Count(p => !p.IsOptional);
            if (args.Count < required || args.Count > parameters.Length) continue;
            var values = new object?[parameters.Length];
            bool fits = true;
            for (int i = 0; i < parameters.Length && fits; i++)
            {
                if (i >= args.Count) values[i] = parameters[i].DefaultValue;
                else if (!DriverArguments.TryConvert(args[i], parameters[i].ParameterType, out values[i], out lastProblem)) fits = false;
            }
            if (!fits) continue;
            try
            {
                return method.Invoke(method.IsStatic ? null : target, values);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                throw new DriverCommandException($"{targetType.Name}.{name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}");
            }
        }
        // A failed conversion says more than a count mismatch, so it is reported when there was
        // one.
        throw new DriverCommandException(lastProblem != null
            ? $"{targetType.Name}.{name}: {lastProblem}"
            : $"{targetType.Name}.{name} takes no {args.Count} argument(s)");
    }

    /// <summary>Follows the type and then its members, leaving the last <paramref name="toFollowFromEnd"/> segments unread.</summary>
    private (object? value, Type type) Follow(string[] parts, Engine engine, int toFollowFromEnd)
    {
        var (type, segments) = FindType(parts, engine);
        object? value = FindInstance(type, engine);
        bool atType = true;
        // The maximum keeps the type's own segments from being cut off. TestSceneController.Add
        // has one type segment and one method segment, so end is 1 and nothing is followed; with
        // A.b.C, where A is the type, end is 2 and b is read.
        int end = Math.Max(segments, parts.Length - toFollowFromEnd);
        for (int i = segments; i < end; i++)
        {
            (value, type) = Step(value, type, parts[i], atType, string.Join('.', parts, 0, i));
            atType = false;
        }
        // A null at the type itself is fine for static members; a null reached through a member
        // leaves nothing to call on.
        if (!atType && value == null && end < parts.Length) throw new DriverCommandException($"{string.Join('.', parts, 0, end)} is null");
        return (value, value?.GetType() ?? type);
    }

    /// <summary>
    /// Reads one segment, trying a list index, then a dictionary key, then a field or property. A
    /// null holder passes only at the type itself, where static members can still be read.
    /// </summary>
    private static (object? value, Type type) Step(object? holder, Type holderType, string segment, bool atType, string where)
    {
        if (holder == null && !atType) throw new DriverCommandException($"{where} is null");
        // NumberStyles.None takes bare digits, so a signed number is not an index and the upper
        // bound is the only one to check.
        if (holder is IList list && int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            if (index >= list.Count) throw new DriverCommandException($"{where} has {list.Count} items; there is no item {index}");
            var item = list[index];
            return (item, item?.GetType() ?? typeof(object));
        }
        // Real members win over keys, so Count on a dictionary reads its property.
        if (holder is IDictionary dictionary && !HasMember(holderType, segment))
        {
            foreach (DictionaryEntry entry in dictionary)
            {
                // Compares keys as invariant text, so an int key 3 matches the segment 3.
                if (Convert.ToString(entry.Key, CultureInfo.InvariantCulture) == segment) return (entry.Value, entry.Value?.GetType() ?? typeof(object));
            }
            throw new DriverCommandException($"{where} has no key '{segment}'");
        }
        var runtimeType = holder?.GetType() ?? holderType;
        var member = FindMember(runtimeType, segment, holder != null)
            ?? throw new DriverCommandException($"{runtimeType.Name} has no field or property '{segment}'{(holder == null ? " that is static (there is no live instance)" : "")}");
        return member switch
        {
            FieldInfo f => (f.GetValue(f.IsStatic ? null : holder), f.FieldType),
            PropertyInfo p => (p.GetValue(p.GetMethod!.IsStatic ? null : holder), p.PropertyType),
            _ => throw new DriverCommandException($"{segment} cannot be read"),
        };
    }

    /// <summary>
    /// Walks down to the last segment, assigns there, and stores changed structs on the way back
    /// up. Reflection hands out a struct as a boxed copy, so setting TestSceneMover.to.X changes X
    /// in a copy of to; without the write-back the mover would keep its old vector. Class instances
    /// are changed in place and need none.
    /// </summary>
    private object? SetIn(object? holder, Type holderType, string[] parts, int i, string literal, int first)
    {
        string segment = parts[i];
        string where = string.Join('.', parts, 0, i);
        if (i == parts.Length - 1)
        {
            Assign(holder, holderType, segment, literal, where);
            return holder;
        }
        var (child, _) = Step(holder, holderType, segment, i == first, where);
        if (child == null) throw new DriverCommandException($"{where}.{segment} is null");
        var updated = SetIn(child, child.GetType(), parts, i + 1, literal, first);
        if (child.GetType().IsValueType) AssignValue(holder, holderType, segment, updated, where);
        return holder;
    }

    private static void Assign(object? holder, Type holderType, string segment, string literal, string where)
    {
        if (holder is IList list && int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            // Takes the element type of an array, else the first generic argument, so an item of a
            // List<int> is converted to int; a list with neither gets object.
            var itemType = list.GetType().IsArray ? list.GetType().GetElementType()! : list.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object);
            if (index >= list.Count) throw new DriverCommandException($"{where} has {list.Count} items; there is no item {index}");
            list[index] = DriverArguments.Convert(literal, itemType);
            return;
        }
        // Looked up here only for its type; AssignValue finds it again and checks that it can be
        // written.
        var member = FindMember(holder?.GetType() ?? holderType, segment, holder != null)
            ?? throw new DriverCommandException($"{holderType.Name} has no field or property '{segment}'");
        var type = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        AssignValue(holder, holderType, segment, DriverArguments.Convert(literal, type), where);
    }

    /// <summary>
    /// Stores an already converted value. Assign uses it for the final member and SetIn for putting
    /// back a changed struct, which may sit in a list, hence the index case here too.
    /// </summary>
    private static void AssignValue(object? holder, Type holderType, string segment, object? value, string where)
    {
        if (holder is IList list && int.TryParse(segment, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            list[index] = value;
            return;
        }
        var member = FindMember(holder?.GetType() ?? holderType, segment, holder != null)
            ?? throw new DriverCommandException($"{holderType.Name} has no field or property '{segment}'");
        switch (member)
        {
            case FieldInfo field when field.IsInitOnly || field.IsLiteral:
                throw new DriverCommandException($"{where}.{segment} is read-only");
            case FieldInfo field:
                field.SetValue(field.IsStatic ? null : holder, value);
                break;
            case PropertyInfo property:
                // Private setters count, so a property that is read-only to other classes can
                // still be written.
                var setter = property.GetSetMethod(nonPublic: true) ?? throw new DriverCommandException($"{where}.{segment} is read-only");
                setter.Invoke(setter.IsStatic ? null : holder, new[] { value });
                break;
        }
    }

    private static bool HasMember(Type type, string name) => FindMember(type, name, hasInstance: true) != null;

    /// <summary>
    /// Searches one class at a time from the most derived up, which reaches private members of base
    /// classes and lets a redeclared member hide the base one. Within a class a field comes before
    /// a property; indexers and properties without a getter are passed over.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name, bool hasInstance)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var flags = AnyMember | BindingFlags.DeclaredOnly;
            if (!hasInstance) flags &= ~BindingFlags.Instance;
            var field = t.GetField(name, flags);
            if (field != null) return field;
            var property = t.GetProperty(name, flags);
            if (property != null && property.GetIndexParameters().Length == 0 && property.GetMethod != null) return property;
        }
        return null;
    }

    private void Index(Assembly[] assemblies)
    {
        _assembliesSeen = assemblies.Length;
        _typesByName.Clear();
        _typesByFullName.Clear();
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic) continue;
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // Types that could not be loaded are null in this array, hence the null test
                // below; the rest stay usable.
                types = e.Types;
            }
            foreach (var t in types)
            {
                if (t == null || t.Name.Contains('<', StringComparison.Ordinal)) continue;
                int tick = t.Name.IndexOf('`', StringComparison.Ordinal);
                string simple = tick < 0 ? t.Name : t.Name[..tick];
                if (!_typesByName.TryGetValue(simple, out var list)) _typesByName[simple] = list = new List<Type>(1);
                list.Add(t);
                // Nested types are filed with dots, Outer+Inner as Outer.Inner, to match how paths
                // are written; of two equal names the first one indexed is kept.
                if (t.FullName is { } full && tick < 0) _typesByFullName.TryAdd(full.Replace('+', '.'), t);
            }
        }
    }

    /// <summary>
    /// Consulted only to narrow an ambiguous simple name; a type without a namespace counts as
    /// ours.
    /// </summary>
    private static bool IsFramework(Type t)
    {
        string ns = t.Namespace ?? "";
        return ns.StartsWith("System", StringComparison.Ordinal) || ns.StartsWith("Microsoft", StringComparison.Ordinal)
            || ns.StartsWith("Internal", StringComparison.Ordinal) || ns.StartsWith("Xunit", StringComparison.Ordinal);
    }
}
