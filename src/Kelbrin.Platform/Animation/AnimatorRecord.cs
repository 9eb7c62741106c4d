namespace Kelbrin.Platform.Animation;

/// <summary>One parameter write or delivered event of an animator, as a recorder saw it. <see cref="Value"/> is the bool
/// written (true for a set trigger and for an event).</summary>
public readonly record struct AnimatorRecord(Animator Animator, AnimatorRecordKind Kind, string Name, bool Value);
