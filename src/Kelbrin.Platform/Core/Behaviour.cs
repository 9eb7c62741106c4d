using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Timing;

namespace Kelbrin.Platform.Core;

/// <summary>
/// A component with game code. The engine calls its hooks at fixed points; in execution order:
/// <list type="number">
/// <item><see cref="Awake"/> — once, when its object is first active (also for a disabled component).</item>
/// <item><see cref="OnEnable"/> — each time it becomes enabled on an active object (right after Awake the first time).</item>
/// <item><see cref="Start"/> — once, at the start phase of the frame after it became live, before its first update.</item>
/// <item><see cref="FixedUpdate"/>, trigger and collision hooks — in the physics phase, once per fixed step of 0.02 s.</item>
/// <item>Pointer hooks (<see cref="OnMouseDown"/> …) — in the pointer phase.</item>
/// <item><see cref="Update"/> — every frame; then routines and delayed calls; then animation; then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> — on every deactivation, disable, before destruction, at scene teardown and at quit.</item>
/// <item><see cref="OnDestroy"/> — once, when destruction takes effect at the end of the frame.</item>
/// </list>
/// Only overridden per-frame hooks cost anything: an object that does not override <see cref="Update"/> is never visited
/// by the update phase. Routines (<see cref="StartCoroutine(IEnumerator)"/>) and delayed calls (<see cref="Invoke"/>)
/// belong to the behaviour they are started on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    protected Behaviour()
    {
        Hooks = BehaviourHooks.For(GetType());
    }

    /// <summary>Which hooks the concrete type overrides, found once per type.</summary>
    internal BehaviourHooks Hooks { get; }

    /// <summary>Awake has run.</summary>
    internal bool Awoken { get; set; }

    /// <summary>Start has run (or is running).</summary>
    internal bool Started { get; set; }

    /// <summary>Waiting in the start queue.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>OnEnable ran and OnDisable has not yet: the behaviour receives frame hooks.</summary>
    internal bool Live { get; set; }

    /// <summary>Number of running routines owned by this behaviour (lets deactivation skip the routine scan).</summary>
    internal int RoutineCount { get; set; }

    /// <summary>Argument of the pause hook being delivered.</summary>
    internal bool PauseArgument { get; set; }

    internal int UpdateSlot { get; set; } = -1;
    internal int LateUpdateSlot { get; set; } = -1;
    internal int FixedUpdateSlot { get; set; } = -1;

    /// <summary>Whether the behaviour is switched on. Switching it off on an active object runs
    /// <see cref="OnDisable"/> but does not stop its routines.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAttached && !IsDestroyed)
            {
                World.Current.Lifecycle.OnEnabledChanged(this);
            }
        }
    }

    /// <summary>The enabled flag without hooks (copies being assembled).</summary>
    internal bool enabledRaw
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && IsAttached && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnMouseDown()
    {
    }

    protected internal virtual void OnMouseUp()
    {
    }

    protected internal virtual void OnMouseOver()
    {
    }

    protected internal virtual void OnMouseExit()
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected internal virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Starts a routine owned by this behaviour. Its body runs at once up to its first wait. On an inactive
    /// object nothing starts (a log line says so) and the result is null.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Current.Routines.Start(this, routine, null);
    }

    /// <summary>Starts the routine method of this behaviour with the given name.</summary>
    public Coroutine? StartCoroutine(string methodName, object? value = null)
    {
        var routine = MethodBinding.CreateRoutine(this, methodName, value);
        if (routine is null)
        {
            Debug.Log($"Coroutine '{methodName}' couldn't be started: {GetType().Name} has no such routine method.");
            return null;
        }

        return World.Current.Routines.Start(this, routine, methodName);
    }

    /// <summary>Stops one routine by its handle.</summary>
    public void StopCoroutine(Coroutine? routine) => World.Current.Routines.Stop(this, routine);

    /// <summary>Stops the routine that runs this enumerator.</summary>
    public void StopCoroutine(IEnumerator? routine) => World.Current.Routines.Stop(this, routine);

    /// <summary>Stops every routine of this behaviour whose method has this name, however it was started.</summary>
    public void StopCoroutine(string methodName) => World.Current.Routines.Stop(this, methodName);

    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);

    /// <summary>Calls the named method of this behaviour after <paramref name="time"/> seconds of game time. The call
    /// survives deactivation and disabling; destruction cancels it.</summary>
    public void Invoke(string methodName, float time) => World.Current.Routines.ScheduleInvoke(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        World.Current.Routines.ScheduleInvoke(this, methodName, time, repeatRate);

    public void CancelInvoke() => World.Current.Routines.CancelInvoke(this, null);
    public void CancelInvoke(string methodName) => World.Current.Routines.CancelInvoke(this, methodName);
    public bool IsInvoking() => World.Current.Routines.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => World.Current.Routines.IsInvoking(this, methodName);
}
