using System.Collections.Concurrent;
using System.Reflection;

namespace Kelbrin.Platform.Core;

/// <summary>Which per-frame hooks a behaviour type overrides. Found once per type by reflection, so that frame phases
/// visit only behaviours that do work in them.</summary>
internal sealed class BehaviourHooks
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> s_cache = new();

    private BehaviourHooks(Type type)
    {
        Update = Overrides(type, nameof(Behaviour.Update));
        LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        MouseDown = Overrides(type, nameof(Behaviour.OnMouseDown));
        MouseUp = Overrides(type, nameof(Behaviour.OnMouseUp));
        Pointer = MouseDown || MouseUp || Overrides(type, nameof(Behaviour.OnMouseOver)) || Overrides(type, nameof(Behaviour.OnMouseExit));
        Pause = Overrides(type, nameof(Behaviour.OnApplicationPause));
        Quit = Overrides(type, nameof(Behaviour.OnApplicationQuit));
    }

    public bool Update { get; }
    public bool LateUpdate { get; }
    public bool FixedUpdate { get; }
    public bool Pointer { get; }

    /// <summary>Overrides the press or the release hook: a click on its collider does something.</summary>
    public bool MouseDown { get; }
    public bool MouseUp { get; }
    public bool Pause { get; }
    public bool Quit { get; }

    public static BehaviourHooks For(Type type) => s_cache.GetOrAdd(type, static t => new BehaviourHooks(t));

    private static bool Overrides(Type type, string method)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                return true;
            }
        }

        return false;
    }
}
