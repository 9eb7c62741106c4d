namespace Kelbrin.Platform.Animation;

/// <summary>One condition of a transition: a parameter by name and what it must be.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode);
