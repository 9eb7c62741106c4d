namespace Kelbrin.Effects;

/// <summary>A component of a pooled copy that hands its object back to the queue pool it came from. The pool writes
/// <see cref="pooling_class"/> when it makes the copy, before any other component sees it. Shots and hit effects carry
/// one; a floating text is told its pool through <see cref="CombatText.Master"/> instead.</summary>
public interface IPoolingClass
{
    PooledObject? pooling_class { get; set; }
}
