namespace Kelbrin.Platform.Animation;

/// <summary>
/// A transition to <see cref="destinationState"/>, taken in the animation phase when all its conditions hold and, with
/// an exit time, once the current state's normalised time reaches <see cref="exitTime"/> (on a looping state: at each
/// pass through that point). Taking it clears the triggers it tests. Authored fluently:
/// <c>idle.AddTransition(fire).If("Fire")</c>, <c>fire.AddTransition(idle).WithExitTime(1f)</c>.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController _owner;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorStateTransition(AnimatorController owner, AnimatorState destination, bool fromAnyState)
    {
        _owner = owner;
        destinationState = destination;
        isAnyStateTransition = fromAnyState;
    }

    public AnimatorState destinationState { get; }

    /// <summary>Belongs to the layer's "any state" list rather than to one state.</summary>
    public bool isAnyStateTransition { get; }

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public bool hasExitTime { get; private set; }

    /// <summary>Normalised time of the current state (1 = the end of its first pass) from which the transition may be
    /// taken.</summary>
    public float exitTime { get; private set; }

    /// <summary>For an "any state" transition: whether it may restart the state it leads to while that state is
    /// current. Off by default, so a trigger set every frame does not restart its state.</summary>
    public bool canTransitionToSelf { get; set; }

    /// <summary>Adds the condition "the trigger is set" or "the bool is true".</summary>
    public AnimatorStateTransition If(string parameter) => AddCondition(parameter, AnimatorConditionMode.If);

    /// <summary>Adds the condition "the bool is false".</summary>
    public AnimatorStateTransition IfNot(string parameter) => AddCondition(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Makes the transition wait for the current state's normalised time to reach
    /// <paramref name="normalizedTime"/>.</summary>
    public AnimatorStateTransition WithExitTime(float normalizedTime = 1f)
    {
        if (!float.IsFinite(normalizedTime) || normalizedTime < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalised time of 0 or more.");
        }

        hasExitTime = true;
        exitTime = normalizedTime;
        _owner.Changed();
        return this;
    }

    private AnimatorStateTransition AddCondition(string parameter, AnimatorConditionMode mode)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(parameter, mode));
        _owner.Changed();
        return this;
    }
}
