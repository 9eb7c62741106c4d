/*
 * Turns an animation event into method calls on the behaviours beside an animator. Deliver copies
 * the candidates into a pooled list, looks up a compiled call for each one's concrete type and the
 * event's function name, and runs it through Invoke. Find builds that call by reflection and
 * expression trees on the first request, and later events reuse it for other instances of the
 * type. Depending on the world's RethrowExceptions, a throwing receiver either ends the delivery
 * or is reported and the next one runs.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Kelbrin.Platform.Core;
using Kelbrin.Platform.Timing;

namespace Kelbrin.Platform.Animation;

/// <summary>Delivers an animation event to the game behaviours of an object: every one whose type has a method of that
/// name, in component order, disabled ones included. Engine components never receive events. Methods are found once
/// per (type, name): a parameterless one first, else one taking an int, float, string or engine object.</summary>
internal static class AnimationEventDispatch
{
    /// <summary>
    /// A null value is cached too, meaning the type has no usable method of that name, so the
    /// reflection search is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, AnimationEvent>?> s_receivers = new();
    private static readonly ParameterExpression s_target = Expression.Parameter(typeof(Behaviour), "target");
    private static readonly ParameterExpression s_event = Expression.Parameter(typeof(AnimationEvent), "evt");
    private static readonly Assembly s_engine = typeof(Behaviour).Assembly;

    /// <summary>
    /// A stack rather than one list, because a receiver may fire another event: the nested Deliver
    /// then takes its own list while the outer one is still being enumerated.
    /// </summary>
    [ThreadStatic]
    private static Stack<List<Behaviour>>? t_buffers;

    /// <summary>Calls the event's method on every receiver; logs a line when there is none.</summary>
    public static void Deliver(Animator animator, AnimationEvent evt, AnimationClip? clip)
    {
        var go = animator.gameObject;
        var buffers = t_buffers ??= new Stack<List<Behaviour>>();
        var list = buffers.Count > 0 ? buffers.Pop() : new List<Behaviour>(4);
        try
        {
            foreach (var c in go.ComponentList)
            {
                if (c is Behaviour b && !b.IsDestroyed && b.GetType().Assembly != s_engine)
                {
                    // Receivers are gathered before any runs, so one that adds or removes
                    // components cannot disturb this enumeration.
                    list.Add(b);
                }
            }

            var delivered = false;
            foreach (var b in list)
            {
                // An earlier receiver of this same event may have destroyed this one.
                if (b.IsDestroyed)
                {
                    continue;
                }

                var r = s_receivers.GetOrAdd((b.GetType(), evt.functionName), static (key, target) => Find(target, key.Item2), b);
                if (r is null)
                {
                    continue;
                }

                // Set before the call, so a receiver that throws still counts and no "no receiver"
                // line follows.
                delivered = true;
                Invoke(b, r, evt);
            }

            if (!delivered)
            {
                var from = clip is null ? string.Empty : $" of clip '{clip.name}'";
                Debug.Log($"Animation event '{evt.functionName}'{from} on '{go.name}' has no receiver.");
            }
        }
        finally
        {
            list.Clear();
            buffers.Push(list);
        }
    }

    private static void Invoke(Behaviour target, Action<Behaviour, AnimationEvent> call, AnimationEvent evt)
    {
        var world = World.Current;
        if (world.RethrowExceptions)
        {
            call(target, evt);
            return;
        }

        try
        {
            call(target, evt);
        }
        catch (Exception ex)
        {
            world.ReportException(ex, $"animation event {target.GetType().Name}.{evt.functionName} on '{target.gameObject.name}'");
        }
    }

    /// <summary>A compiled call of the receiving method that takes its argument from the event, or null.</summary>
    private static Action<Behaviour, AnimationEvent>? Find(Behaviour target, string name)
    {
        // Only the MethodInfo is kept; the delegate is tied to this target, while the cached call
        // must serve other instances.
        var method = MethodBinding.CreateAction(target, name)?.Method;
        Expression? argument = null;
        if (method is null)
        {
            method = MethodBinding.FindOneArgument(target.GetType(), name);
            if (method is null)
            {
                return null;
            }

            var p = method.GetParameters()[0].ParameterType;
            // The parameter's type picks the property, whichever one the event set: an event made
            // with 2.5f reaching a method that takes an int passes intParameter, 0 by default.
            argument = p == typeof(int) ? Expression.Property(s_event, nameof(AnimationEvent.intParameter))
                : p == typeof(float) ? Expression.Property(s_event, nameof(AnimationEvent.floatParameter))
                : p == typeof(string) ? Expression.Property(s_event, nameof(AnimationEvent.stringParameter))
                : p == typeof(object) || typeof(Object).IsAssignableFrom(p)
                    ? Expression.TypeAs(Expression.Property(s_event, nameof(AnimationEvent.objectReferenceParameter)), p)
                : null;
            if (argument is null)
            {
                return null;
            }
        }

        var instance = Expression.Convert(s_target, method.DeclaringType!);
        var body = argument is null ? Expression.Call(instance, method) : Expression.Call(instance, method, argument);
        return Expression.Lambda<Action<Behaviour, AnimationEvent>>(body, s_target, s_event).Compile();
    }
}
