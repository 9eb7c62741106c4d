namespace Kelbrin.Platform.Animation;

/// <summary>
/// One layer of a controller: its states, the state it starts in (the first added unless set), and its "any state"
/// transitions, which are tested before the current state's own. Layers run in order; a later layer's writes to the
/// same property win.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();
    private AnimatorState? _default;

    internal AnimatorControllerLayer(AnimatorController owner, string name)
    {
        _owner = owner;
        this.name = name;
    }

    public string name { get; }

    public IReadOnlyList<AnimatorState> states => _states;

    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyState;

    /// <summary>The state the layer starts in at every (re)start.</summary>
    public AnimatorState? defaultState
    {
        get => _default;
        set
        {
            if (value is not null && value.layer != this)
            {
                throw new ArgumentException($"State '{value.name}' belongs to another layer than '{name}'.", nameof(value));
            }

            _default = value;
            _owner.Changed();
        }
    }

    /// <summary>Adds a state; names are unique within the layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, bool loop = false, float speed = 1f, string tag = "")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(tag);
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Layer '{this.name}' already has a state named '{name}'.", nameof(name));
        }

        var s = new AnimatorState(_owner, this, name) { clip = clip, loop = loop, speed = speed, tag = tag };
        _states.Add(s);
        _default ??= s;
        _owner.Changed();
        return s;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
        {
            if (string.Equals(s.name, name, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Adds a transition that may be taken from whichever state is current.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.layer != this)
        {
            throw new ArgumentException($"State '{destination.name}' belongs to another layer than '{name}'.", nameof(destination));
        }

        var t = new AnimatorStateTransition(_owner, destination, fromAnyState: true);
        _anyState.Add(t);
        _owner.Changed();
        return t;
    }
}
