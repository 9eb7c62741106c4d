namespace Kelbrin.Platform.Animation;

/// <summary>
/// A state of a controller layer: a name and tag that code can query, the clip it plays (or none), its playback speed,
/// whether it loops, and its outgoing transitions in the order they are tested. A state without a clip, or with a clip
/// of length 0, lasts 1 s.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorStateTransition> _transitions = new();
    private float _speed = 1f;

    internal AnimatorState(AnimatorController owner, AnimatorControllerLayer layer, string name)
    {
        _owner = owner;
        this.layer = layer;
        this.name = name;
    }

    public string name { get; }

    public AnimatorControllerLayer layer { get; }

    public string tag { get; set; } = string.Empty;

    /// <summary>The clip played; null for a state that animates nothing.</summary>
    public AnimationClip? clip { get; set; }

    /// <summary>Playback speed multiplier of this state (0 or more).</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A state's speed is 0 or more.");
            }

            _speed = value;
        }
    }

    /// <summary>Whether the clip starts over at its end; a state that does not loop holds its last pose.</summary>
    public bool loop { get; set; }

    public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

    /// <summary>Seconds of state time one pass takes (the clip length, or 1 s without a clip or for a clip of length
    /// 0).</summary>
    internal double Duration => clip is { length: > 0f } c ? c.length : 1.0;

    /// <summary>Adds a transition to another state of the same layer (or to this state itself).</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.layer != layer)
        {
            throw new ArgumentException($"State '{destination.name}' belongs to another layer than '{name}'.", nameof(destination));
        }

        var t = new AnimatorStateTransition(_owner, destination, fromAnyState: false);
        _transitions.Add(t);
        _owner.Changed();
        return t;
    }

    public override string ToString() => name;
}
