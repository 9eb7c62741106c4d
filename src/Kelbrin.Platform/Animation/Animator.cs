using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. Code sets parameters at any time (<see cref="SetTrigger"/>,
/// <see cref="SetBool"/> …); the animation phase (after routines, before late updates) advances the controller by
/// scaled time × <see cref="speed"/>, takes transitions, fires clip events and writes the properties the current
/// states' clips animate. Rules:
/// <list type="bullet">
/// <item>Switched off (component disabled or object inactive) it holds its pose: it writes nothing and fires no events.</item>
/// <item>Each time it becomes live again it restarts: every layer in its default state at time 0, every parameter at its
/// default. Writes made while it was off are dropped then; writes made before it first became live are kept.</item>
/// <item>A trigger stays set until a transition of the current state (or an "any state" transition) that tests it is
/// taken; setting it again while set changes nothing.</item>
/// <item>An unknown parameter name is ignored with one log line per name.</item>
/// <item>At speed 0 or time scale 0 it stands still entirely.</item>
/// </list>
/// Tests can attach a <see cref="Recorder"/>, force the reported state (<see cref="OverrideStateInfo"/>) and fire events
/// by name (<see cref="FireEvent(string)"/>).
/// </summary>
public sealed class Animator : Behaviour
{
    [SerializeField]
    private AnimatorController? _controller;

    private AnimatorRuntime? _runtime;
    private float _speed = 1f;
    private bool _hasBeenLive;
    private HashSet<string>? _logged;
    private List<(string Name, string Tag)?>? _overrides;

    /// <summary>The controller played; assigning one restarts a live animator. Throws
    /// <see cref="InvalidOperationException"/> for a controller whose graph is faulty.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            value?.Validate();
            _controller = value;
            _runtime = null;
            if (IsRegistered)
            {
                Restart();
            }
        }
    }

    /// <summary>Playback speed of the whole controller: 1 normal, 0 stands still.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator's speed is 0 or more.");
            }

            _speed = value;
        }
    }

    public int layerCount => Runtime?.LayerCount ?? 0;

    /// <summary>When set, parameter writes and delivered events are noted here.</summary>
    public AnimatorRecorder? Recorder { get; set; }

    /// <summary>Registered with the animation system (live).</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Changes whenever the animator stops or restarts, so a step in progress can tell it must end.</summary>
    internal int Generation { get; private set; }

    private AnimatorRuntime? Runtime
    {
        get
        {
            if (_controller is null)
            {
                return null;
            }

            var plan = _controller.Plan;
            if (_runtime is null || _runtime.Plan != plan)
            {
                _runtime = new AnimatorRuntime(this, plan);
            }

            return _runtime;
        }
    }

    public void SetTrigger(string name)
    {
        Record(AnimatorRecordKind.SetTrigger, name, true);
        if (TryFind(name, AnimatorControllerParameterType.Trigger, out var rt, out var i))
        {
            rt.Values[i] = true;
        }
    }

    public void ResetTrigger(string name)
    {
        Record(AnimatorRecordKind.ResetTrigger, name, false);
        if (TryFind(name, AnimatorControllerParameterType.Trigger, out var rt, out var i))
        {
            rt.Values[i] = false;
        }
    }

    public void SetBool(string name, bool value)
    {
        Record(AnimatorRecordKind.SetBool, name, value);
        if (TryFind(name, AnimatorControllerParameterType.Bool, out var rt, out var i))
        {
            rt.Values[i] = value;
        }
    }

    /// <summary>A bool's value, or whether a trigger is set; false for an unknown name.</summary>
    public bool GetBool(string name) => TryFind(name, null, out var rt, out var i) && rt.Values[i];

    /// <summary>The current state of a layer (0 is the base layer); a state forced by <see cref="OverrideStateInfo"/>
    /// is reported instead.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layerIndex);
        var rt = Runtime;
        var real = rt is not null && layerIndex < rt.LayerCount ? rt.Info(layerIndex) : (AnimatorStateInfo?)null;
        if (_overrides is not null && layerIndex < _overrides.Count && _overrides[layerIndex] is { } o)
        {
            return new AnimatorStateInfo(real?.layerName ?? string.Empty, o.Name, o.Tag, real?.length ?? 0f, real?.normalizedTime ?? 0f, real?.loop ?? false);
        }

        return real ?? throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, $"The animator on '{name}' has {layerCount} layers.");
    }

    /// <summary>Makes <see cref="GetCurrentAnimatorStateInfo"/> report this name and tag for the layer (any layer index,
    /// with or without a controller) until cleared; the controller itself runs on unchanged. For tests.</summary>
    public void OverrideStateInfo(int layerIndex, string stateName, string stateTag = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layerIndex);
        ArgumentNullException.ThrowIfNull(stateName);
        ArgumentNullException.ThrowIfNull(stateTag);
        _overrides ??= new();
        while (_overrides.Count <= layerIndex)
        {
            _overrides.Add(null);
        }

        _overrides[layerIndex] = (stateName, stateTag);
    }

    public void ClearStateInfoOverrides() => _overrides = null;

    /// <summary>Delivers an event as a clip would, at once, whether or not the animator is live.</summary>
    public void FireEvent(string functionName) => FireEvent(new AnimationEvent(0f, functionName));

    public void FireEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        DeliverEvent(evt, null);
    }

    internal void DeliverEvent(AnimationEvent evt, AnimationClip? clip)
    {
        Record(AnimatorRecordKind.Event, evt.functionName, true);
        AnimationEventDispatch.Deliver(this, evt, clip);
    }

    /// <summary>One animation phase: <paramref name="deltaTime"/> is the scaled frame time.</summary>
    internal void Step(float deltaTime)
    {
        var rt = Runtime;
        var dt = (double)deltaTime * _speed;
        if (rt is null || dt <= 0)
        {
            return;
        }

        if (rt.Step(dt))
        {
            rt.WritePose();
        }
    }

    /// <summary>Logs a line the first time a key is seen on this animator.</summary>
    internal void LogOnce(string key, string message)
    {
        _logged ??= new HashSet<string>(StringComparer.Ordinal);
        if (_logged.Add(key))
        {
            Debug.Log(message);
        }
    }

    internal override void EngineEnable()
    {
        gameObject.World.GetSystem<AnimationSystem>().Register(this);
        Generation++;
        if (_hasBeenLive)
        {
            Restart();
        }

        _hasBeenLive = true;
    }

    internal override void EngineDisable()
    {
        gameObject.World.FindSystem<AnimationSystem>()?.Unregister(this);
        Generation++;
    }

    private void Restart()
    {
        Generation++;
        Runtime?.Reset();
    }

    private bool TryFind(string name, AnimatorControllerParameterType? kind, out AnimatorRuntime rt, out int index)
    {
        ArgumentNullException.ThrowIfNull(name);
        rt = Runtime!;
        index = -1;
        if (rt is null || !rt.Plan.Index.TryGetValue(name, out index))
        {
            LogOnce("parameter:" + name, $"Animator on '{this.name}': parameter '{name}' does not exist.");
            return false;
        }

        var type = rt.Plan.Parameters[index].type;
        if (kind is { } k && type != k)
        {
            LogOnce("parameter:" + name, $"Animator on '{this.name}': parameter '{name}' is a {Describe(type)}, not a {Describe(k)}.");
            return false;
        }

        return true;
    }

    private static string Describe(AnimatorControllerParameterType t) => t == AnimatorControllerParameterType.Trigger ? "trigger" : "bool";

    private void Record(AnimatorRecordKind kind, string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Recorder?.Add(this, kind, name, value);
        if (IsAttached)
        {
            gameObject.World.FindSystem<AnimationSystem>()?.Recorder?.Add(this, kind, name, value);
        }
    }
}
