using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Kelbrin.Platform.UI;

/// <summary>
/// A click listener bound in scene or template data: a method of a target object by name, with an optional fixed
/// argument. Copies of the object point to the copy's own target when the target is part of the copied hierarchy.
/// The method is looked up once; a destroyed target is skipped when the event fires.
/// </summary>
public sealed class PersistentListener
{
    private const BindingFlags InstanceAny = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private MethodInfo? _method;
    private object?[]? _arguments;

    internal PersistentListener(Object target, string methodName, PersistentListenerMode mode, int intArgument,
        string? stringArgument, Object? objectArgument)
    {
        this.target = target;
        this.methodName = methodName;
        this.mode = mode;
        this.intArgument = intArgument;
        this.stringArgument = stringArgument;
        this.objectArgument = objectArgument;
    }

    public Object target { get; private set; }

    public string methodName { get; }

    public PersistentListenerMode mode { get; }

    public int intArgument { get; }

    public string? stringArgument { get; }

    public Object? objectArgument { get; private set; }

    /// <summary>Calls the method unless the target is destroyed.</summary>
    internal void Invoke()
    {
        if (!Object.IsAlive(target))
        {
            return;
        }

        var method = _method ??= Find(target.GetType(), methodName, mode, objectArgument)
            ?? throw new MissingMethodException(target.GetType().Name, methodName);
        _arguments ??= mode switch
        {
            PersistentListenerMode.Void => null,
            PersistentListenerMode.Int => [intArgument],
            PersistentListenerMode.String => [stringArgument],
            _ => [Object.IsAlive(objectArgument) ? objectArgument : null],
        };
        try
        {
            method.Invoke(target, _arguments);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // The listener's own exception, not the reflection wrapper, is what the caller should see.
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    /// <summary>A copy whose target and object argument are mapped into a copied hierarchy.</summary>
    internal PersistentListener CopyWith(Func<object?, object?> remap) =>
        new((Object)(remap(target) ?? target), methodName, mode, intArgument, stringArgument, remap(objectArgument) as Object ?? objectArgument);

    /// <summary>The method a listener of this kind calls: by name, on the type or a base type, taking nothing, an int,
    /// a string, or a parameter that accepts the object argument.</summary>
    internal static MethodInfo? Find(Type type, string name, PersistentListenerMode mode, Object? objectArgument)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceAny | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                var p = m.GetParameters();
                var fits = mode switch
                {
                    PersistentListenerMode.Void => p.Length == 0,
                    PersistentListenerMode.Int => p.Length == 1 && p[0].ParameterType == typeof(int),
                    PersistentListenerMode.String => p.Length == 1 && p[0].ParameterType == typeof(string),
                    _ => p.Length == 1 && !p[0].ParameterType.IsValueType
                        && (objectArgument is null ? typeof(Object).IsAssignableFrom(p[0].ParameterType) || p[0].ParameterType == typeof(object)
                            : p[0].ParameterType.IsInstanceOfType(objectArgument)),
                };
                if (fits)
                {
                    return m;
                }
            }
        }

        return null;
    }
}
