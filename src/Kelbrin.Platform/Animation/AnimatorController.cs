using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Animation;

/// <summary>
/// A state machine asset authored in code: parameters (triggers and bools), layers, states and transitions. One
/// controller is shared by every animator that plays it (copies made by <see cref="Object.Instantiate{T}(T)"/>
/// included); the values of its parameters and the current states belong to each <see cref="Animator"/>.
/// </summary>
public sealed class AnimatorController : IDeepCopyable
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorControllerLayer> _layers = new();
    private int _version;
    private ControllerPlan? _plan;

    public AnimatorController(string name = "")
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
    }

    public string name { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> layers => _layers;

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorControllerParameterType.Trigger, false);

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorControllerParameterType.Bool, defaultValue);

    /// <summary>Adds a layer; the first is the base layer (index 0).</summary>
    public AnimatorControllerLayer AddLayer(string name = "Base Layer")
    {
        ArgumentNullException.ThrowIfNull(name);
        var layer = new AnimatorControllerLayer(this, name);
        _layers.Add(layer);
        Changed();
        return layer;
    }

    /// <summary>Checks the authored graph and throws <see cref="InvalidOperationException"/> naming the first fault:
    /// a layer without states, a condition on a parameter the controller lacks or of the wrong kind, a transition with
    /// neither a condition nor an exit time.</summary>
    public void Validate() => _ = Plan;

    /// <summary>The compiled form, rebuilt after any structural change.</summary>
    internal ControllerPlan Plan
    {
        get
        {
            if (_plan is null || _plan.Version != _version)
            {
                _plan = ControllerPlan.Build(this, _version);
            }

            return _plan;
        }
    }

    internal void Changed() => _version++;

    // An asset: copies of an animator share it.
    object IDeepCopyable.DeepCopy(Func<object?, object?> remap) => this;

    private AnimatorController AddParameter(string name, AnimatorControllerParameterType type, bool defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (var p in _parameters)
        {
            if (string.Equals(p.name, name, StringComparison.Ordinal))
            {
                throw new ArgumentException($"Controller '{this.name}' already has a parameter named '{name}'.", nameof(name));
            }
        }

        _parameters.Add(new AnimatorControllerParameter(name, type, defaultValue));
        Changed();
        return this;
    }
}
