using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Timing;

/// <summary>Binds method names to methods (delayed calls, routines started by name, animation events) and finds the
/// method name behind a routine's enumerator. Lookups are cached per type.</summary>
public static class MethodBinding
{
    private const BindingFlags InstanceAny = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_actions = new();
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> s_routines = new();
    private static readonly ConcurrentDictionary<Type, string?> s_routineNames = new();

    /// <summary>A parameterless method of <paramref name="target"/> by name, bound as an action; null when none.</summary>
    public static Action? CreateAction(object target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        var mi = s_actions.GetOrAdd((target.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2, 0));
        return mi is null ? null : (Action)mi.CreateDelegate(typeof(Action), target);
    }

    /// <summary>A method of the type by name taking one argument of any type; null when none.</summary>
    public static MethodInfo? FindOneArgument(Type type, string methodName) => FindMethod(type, methodName, 1);

    /// <summary>Calls the routine method of that name (with one argument when given); null when there is none.</summary>
    internal static IEnumerator? CreateRoutine(Behaviour target, string methodName, object? value)
    {
        var withArg = value is not null;
        var mi = s_routines.GetOrAdd((target.GetType(), methodName, withArg), static key =>
        {
            var m = FindMethod(key.Item1, key.Item2, key.Item3 ? 1 : 0);
            return m is not null && typeof(IEnumerator).IsAssignableFrom(m.ReturnType) ? m : null;
        });
        if (mi is null)
        {
            return null;
        }

        return (IEnumerator?)mi.Invoke(target, withArg ? [value] : null);
    }

    /// <summary>The name of the iterator method that made this enumerator ("autoShoot_ie" for a compiler-generated
    /// "&lt;autoShoot_ie&gt;d__12"), or null for a hand-written enumerator.</summary>
    public static string? RoutineName(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return s_routineNames.GetOrAdd(routine.GetType(), static t =>
        {
            var n = t.Name;
            if (n.Length > 2 && n[0] == '<')
            {
                var end = n.IndexOf('>', StringComparison.Ordinal);
                if (end > 1)
                {
                    return n[1..end];
                }
            }

            return null;
        });
    }

    private static MethodInfo? FindMethod(Type type, string name, int parameterCount)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceAny | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length == parameterCount && !m.IsGenericMethodDefinition)
                {
                    return m;
                }
            }
        }

        return null;
    }
}
