namespace Kelbrin.Platform.Animation;

/// <summary>
/// Keeps, in order, what code asked of animators (trigger and bool writes, known parameter or not) and the events they
/// delivered. Attach one to an animator (<see cref="Animator.Recorder"/>) or to every animator of a world
/// (<see cref="AnimationSystem.Recorder"/>). Used by tests.
/// </summary>
public sealed class AnimatorRecorder
{
    public List<AnimatorRecord> Entries { get; } = new();

    /// <summary>The names of the entries of one kind, in order.</summary>
    public IEnumerable<string> Names(AnimatorRecordKind kind) => Entries.Where(e => e.Kind == kind).Select(e => e.Name);

    public void Clear() => Entries.Clear();

    internal void Add(Animator animator, AnimatorRecordKind kind, string name, bool value) =>
        Entries.Add(new AnimatorRecord(animator, kind, name, value));
}
