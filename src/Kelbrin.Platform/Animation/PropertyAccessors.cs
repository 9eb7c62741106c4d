using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Animation;

/// <summary>
/// Turns a (component type, member, value type) named by a clip into a compiled setter, once per combination, and
/// matches components by type name. A member is a public field or writable property ("color"), or one field of a value
/// held in one ("color.a", "localPosition.x"), written back whole; "active" on a GameObject switches it on or off.
/// </summary>
internal static class PropertyAccessors
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private static readonly ConcurrentDictionary<(Type Target, string Member, Type Value), Delegate?> s_setters = new();
    private static readonly ConcurrentDictionary<(Type Component, string Name), bool> s_typeNames = new();

    /// <summary>A setter of type <c>Action&lt;object, TValue&gt;</c>, or null when the member is missing, read-only or
    /// of a type the value cannot be stored in.</summary>
    public static Delegate? Setter(Type targetType, string member, Type valueType) =>
        s_setters.GetOrAdd((targetType, member, valueType), static key => Build(key.Target, key.Member, key.Value));

    /// <summary>Whether a component's type, or one of its base types, has this simple name.</summary>
    public static bool IsOfTypeName(Component c, string typeName) =>
        s_typeNames.GetOrAdd((c.GetType(), typeName), static key =>
        {
            for (var t = key.Component; t is not null && t != typeof(object); t = t.BaseType)
            {
                if (t.Name == key.Name)
                {
                    return true;
                }
            }

            return false;
        });

    /// <summary>The object a curve writes to: the object at the path below <paramref name="root"/>, then itself for
    /// "GameObject" or its first component of that type name; null when either is missing.</summary>
    public static object? ResolveTarget(GameObject root, string path, string componentType)
    {
        var t = path.Length == 0 ? root.transform : root.transform.Find(path);
        if (t is null)
        {
            return null;
        }

        var go = t.gameObject;
        if (componentType == nameof(GameObject))
        {
            return go;
        }

        foreach (var c in go.ComponentList)
        {
            if (!c.IsDestroyed && IsOfTypeName(c, componentType))
            {
                return c;
            }
        }

        return null;
    }

    private static Delegate? Build(Type targetType, string member, Type valueType)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(valueType, "value");
        var typed = Expression.Convert(target, targetType);
        Expression? body;
        if (targetType == typeof(GameObject) && member is "active" or "activeSelf")
        {
            body = valueType == typeof(bool)
                ? Expression.Call(typed, typeof(GameObject).GetMethod(nameof(GameObject.SetActive))!, value)
                : null;
        }
        else
        {
            body = BuildAssign(typed, member, value);
        }

        if (body is null)
        {
            return null;
        }

        var delegateType = typeof(Action<,>).MakeGenericType(typeof(object), valueType);
        return Expression.Lambda(delegateType, body, target, value).Compile();
    }

    private static Expression? BuildAssign(Expression typed, string member, ParameterExpression value)
    {
        var dot = member.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            var m = Member(typed, member, writable: true);
            var v = m is null ? null : Store(value, m.Type);
            return m is null || v is null ? null : Expression.Assign(m, v);
        }

        // A part of a value held in a member: read it, change the part, write it back.
        var outer = Member(typed, member[..dot], writable: true);
        if (outer is null || !outer.Type.IsValueType)
        {
            return null;
        }

        var temp = Expression.Variable(outer.Type, "whole");
        var inner = Member(temp, member[(dot + 1)..], writable: true);
        var stored = inner is null ? null : Store(value, inner.Type);
        if (inner is null || stored is null)
        {
            return null;
        }

        return Expression.Block(
            [temp],
            Expression.Assign(temp, outer),
            Expression.Assign(inner, stored),
            Expression.Assign(outer, temp));
    }

    private static MemberExpression? Member(Expression instance, string name, bool writable)
    {
        var type = instance.Type;
        var field = type.GetField(name, Public);
        if (field is not null)
        {
            return field.IsInitOnly || field.IsLiteral ? null : Expression.Field(instance, field);
        }

        var prop = type.GetProperty(name, Public);
        if (prop is null || prop.GetIndexParameters().Length > 0 || !prop.CanRead || (writable && prop.SetMethod is not { IsPublic: true }))
        {
            return null;
        }

        return Expression.Property(instance, prop);
    }

    /// <summary>The value converted for storing in a member of <paramref name="memberType"/>: as it is when assignable,
    /// through a conversion between value types (Vector3 to Vector2), never through a cast that could fail.</summary>
    private static Expression? Store(ParameterExpression value, Type memberType)
    {
        if (memberType == value.Type)
        {
            return value;
        }

        if (memberType.IsAssignableFrom(value.Type))
        {
            return Expression.Convert(value, memberType);
        }

        if (!value.Type.IsValueType || !memberType.IsValueType)
        {
            return null;
        }

        try
        {
            return Expression.Convert(value, memberType);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
