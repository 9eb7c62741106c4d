/*
 * Clones an object hierarchy in two passes over one source-to-copy map. CopyTree first creates the
 * game objects and components and records each pair; CopyComponentValues then fills in component
 * fields, by which time a reference to any copied part can be looked up, whatever the order of
 * creation. Each component type gets a copier compiled from its field list, and reference values
 * go through the recursive CopyValue. The type caches are shared between threads, while the maps
 * are pooled per thread. The work up to placing the root runs between BeginAuthoring and
 * EndAuthoring.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelbrin.Platform.Core;

/// <summary>
/// Copies a template or live hierarchy: objects with names, tags, layers and active flags, transforms, and every
/// component with its authored values (public fields and fields marked <see cref="SerializeFieldAttribute"/>),
/// deeply, so copies never share lists or records. References to parts of the copied hierarchy point to the copy's
/// own parts; references to anything outside are kept. Other fields keep the values a new instance starts with.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Limits nesting inside one field's value. The map tracks only engine objects, so records that
    /// point at each other in a cycle would otherwise recurse without end.
    /// </summary>
    private const int MaxDepth = 32;

    // A map grown for a very large copy is let go rather than kept at that size.
    private const int MaxPooledMap = 1024;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();
    private static readonly ConcurrentDictionary<Type, ComponentCopier> s_copiers = new();
    private static readonly ConcurrentDictionary<Type, Func<int, IList>> s_listFactories = new();

    /// <summary>
    /// Has no initializer, because one on a thread-static field runs on a single thread only;
    /// Instantiate creates the stack on first use in each thread.
    /// </summary>
    [ThreadStatic]
    private static Stack<Dictionary<Object, Object>>? t_maps;

    private delegate void ComponentCopier(object source, object target, Dictionary<Object, Object> map, Func<object?, object?> remap);

    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays)
        where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        // A destroyed object is still a real reference, so the null check above lets it through.
        if (original.IsDestroyed)
        {
            throw new ArgumentException("The object to copy was destroyed.", nameof(original));
        }

        // Copying a component copies its whole game object and children; the matching component is
        // picked out of the map at the end.
        var sourceRoot = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy a {original.GetType().Name}.", nameof(original)),
        };

        var world = World.Current;

        // Maps are reused (kept at their size); a copy made by a hook inside this one takes another.
        var maps = t_maps ??= new Stack<Dictionary<Object, Object>>();
        // Compares by reference because Object's own equality treats any two destroyed objects as
        // equal. A pooled map is empty, as it is cleared before being pushed back.
        var map = maps.Count > 0 ? maps.Pop() : new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        GameObject? copyRoot = null;
        Object? copied;
        world.Lifecycle.BeginAuthoring();
        try
        {
            copyRoot = CopyTree(sourceRoot, map);
            copyRoot.name = sourceRoot.name + "(Clone)";
            CopyComponentValues(map);
            // Parenting comes before placement, so a given position or rotation is written last
            // and is not altered by the move to the parent.
            if (parent is not null)
            {
                copyRoot.transform.SetParent(parent, worldPositionStays);
            }

            if (position is { } p)
            {
                copyRoot.transform.position = p;
            }

            if (rotation is { } r)
            {
                copyRoot.transform.rotation = r;
            }
            else if (position is not null)
            {
                // A position given without a rotation resets the rotation instead of keeping the
                // source's.
                copyRoot.transform.rotation = Quaternion.identity;
            }
        }
        finally
        {
            // Must be read before the map is cleared, since the map is the only link from an
            // original component to its copy. If a step above threw, this may be null, but the
            // exception leaves the method before the cast below.
            copied = original is GameObject ? copyRoot : map.GetValueOrDefault(original);
            if (map.Count <= MaxPooledMap)
            {
                map.Clear();
                maps.Push(map);
            }
            world.Lifecycle.EndAuthoring();
        }

        return (T)copied!;
    }

    /// <summary>
    /// Recurses depth first and adds two entries per game object (itself and its transform) plus
    /// one per other live component. An object with two such components and one bare child
    /// therefore adds 2 + 2 + 2 = 6.
    /// </summary>
    private static GameObject CopyTree(GameObject source, Dictionary<Object, Object> map)
    {
        var copy = new GameObject(source.name)
        {
            tag = source.tag,
            layer = source.layer,
        };
        if (!source.activeSelf)
        {
            copy.SetActive(false);
        }

        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (var c in source.ComponentList)
        {
            // The new game object already has a transform, mapped above, so a second is not
            // attached. Destroyed components get no map entry.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            // Needs a parameterless constructor, which may be private; without one this throws.
            // Running it is what gives fields outside the authored set their starting values.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(cc);
            map[c] = cc;
        }

        foreach (var child in source.transform.ChildList)
        {
            // A child whose destruction is only requested is still copied, since IsDestroyed is
            // set when destruction takes effect.
            if (child.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyTree(child.gameObject, map);
            childCopy.transform.SetParentRaw(copy.transform);
        }

        return copy;
    }

    /// <summary>
    /// The map is only read here; adding an entry during the loop would invalidate the enumeration.
    /// The remap delegate captures the pooled map, so a DeepCopy must not keep it for use after the
    /// copy.
    /// </summary>
    private static void CopyComponentValues(Dictionary<Object, Object> map)
    {
        // One delegate for the whole copy: records that copy themselves remap their references through it.
        Func<object?, object?> remap = o => o is Object u && map.TryGetValue(u, out var m) ? m : o;

        foreach (var (src, dst) in map)
        {
            if (src is not Component sc || src is Transform)
            {
                continue;
            }

            // Copied by hand because FieldsOf stops before Behaviour and so leaves out its fields.
            if (src is Behaviour sb && dst is Behaviour db)
            {
                db.enabledRaw = sb.enabledRaw;
            }

            CopierOf(sc.GetType())(sc, dst, map, remap);
        }
    }

    /// <summary>Copies the authored fields of one component type: values as they are, references through
    /// <see cref="CopyReference"/>. Compiled once per type, so a copy neither boxes its values nor goes through
    /// reflection for each field.</summary>
    private static ComponentCopier CopierOf(Type type) => s_copiers.GetOrAdd(type, static t =>
    {
        var fields = FieldsOf(t);
        var source = Expression.Parameter(typeof(object), "source");
        var target = Expression.Parameter(typeof(object), "target");
        var map = Expression.Parameter(typeof(Dictionary<Object, Object>), "map");
        var remap = Expression.Parameter(typeof(Func<object?, object?>), "remap");
        var from = Expression.Variable(t, "from");
        var to = Expression.Variable(t, "to");
        var body = new List<Expression>(fields.Length + 2)
        {
            Expression.Assign(from, Expression.Convert(source, t)),
            Expression.Assign(to, Expression.Convert(target, t)),
        };
        // Found by name among non-public static methods: renaming is covered by nameof, but making
        // CopyReference public or overloading it would break this lookup.
        var copyReference = typeof(ObjectCloner).GetMethod(nameof(CopyReference), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var f in fields)
        {
            Expression value = Expression.Field(from, f);
            // Value-type fields are assigned directly; the others pass through CopyReference as
            // object and are cast back to the field's type.
            if (!f.FieldType.IsValueType)
            {
                var copied = Expression.Call(copyReference, Expression.Convert(value, typeof(object)), map, remap);
                value = Expression.Convert(copied, f.FieldType);
            }

            body.Add(Expression.Assign(Expression.Field(to, f), value));
        }

        return Expression.Lambda<ComponentCopier>(Expression.Block([from, to], body), source, target, map, remap).Compile();
    });

    private static object? CopyReference(object? value, Dictionary<Object, Object> map, Func<object?, object?> remap) =>
        CopyValue(value, map, remap, 0);

    /// <summary>
    /// Case order matters: an engine object is remapped or kept even if it also implements
    /// IDeepCopyable. Depth rises by one per container or record, so for a list of records holding
    /// strings the list is at 0, a record at 1 and its string at 2.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<Object, Object> map, Func<object?, object?> remap, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case Object u:
                return map.TryGetValue(u, out var m) ? m : u;
            case string:
                return value;
            case IDeepCopyable d:
                return d.DeepCopy(remap);
            case Delegate:
                return value;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsValueType)
        {
            return value;
        }

        // From here on the copy shares the original's value.
        if (depth >= MaxDepth)
        {
            return value;
        }

        if (value is Array array)
        {
            var elementType = type.GetElementType()!;
            var copy = Array.CreateInstance(elementType, array.Length);
            // Values (and strings) are kept as they are, so they copy in one block.
            if (elementType.IsValueType || elementType == typeof(string))
            {
                Array.Copy(array, copy, array.Length);
            }
            else
            {
                for (var i = 0; i < array.Length; i++)
                {
                    copy.SetValue(CopyValue(array.GetValue(i), map, remap, depth + 1), i);
                }
            }

            return copy;
        }

        // Matches List<> itself only; a class derived from it falls through to the IEnumerable
        // case and is shared.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var list = ListFactoryOf(type)(source.Count);
            foreach (var item in source)
            {
                list.Add(CopyValue(item, map, remap, depth + 1));
            }

            return list;
        }

        if (value is IEnumerable)
        {
            // Dictionaries and other collections are not authored values; share rather than guess a copy.
            return value;
        }

        // A plain record: a new instance with its authored fields copied.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        // Takes every instance field, private and read-only ones too: no constructor or
        // initializer ran on the new record, so a skipped field would stay at its default.
        foreach (var f in AllInstanceFields(type))
        {
            f.SetValue(record, CopyValue(f.GetValue(value), map, remap, depth + 1));
        }

        return record;
    }

    private static Func<int, IList> ListFactoryOf(Type listType) => s_listFactories.GetOrAdd(listType, static t =>
    {
        var capacity = Expression.Parameter(typeof(int), "capacity");
        var make = Expression.New(t.GetConstructor([typeof(int)])!, capacity);
        return Expression.Lambda<Func<int, IList>>(Expression.Convert(make, typeof(IList)), capacity).Compile();
    });

    /// <summary>
    /// Walks up the base types with DeclaredOnly, because GetFields on a derived type omits private
    /// fields of its bases, and inherited ones would otherwise be listed twice.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Exclusion wins over visibility: of a public field, a private one marked
                // SerializeField and a public readonly one, the first two are listed.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)))
                {
                    continue;
                }

                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute)))
                {
                    list.Add(f);
                }
            }
        }

        return list.ToArray();
    });

    /// <summary>
    /// Unlike FieldsOf, applies no filter and goes up to object, so the backing fields of
    /// auto-properties are included.
    /// </summary>
    private static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        for (var x = type; x is not null && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return f;
            }
        }
    }
}
