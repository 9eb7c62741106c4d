/*
 * Poses the animator's objects from a clip at a given time. Write keeps one Bound entry per clip
 * and empties it when the clip's version or curve count differs. It then resolves missing targets
 * if a rebind is due and sends the time to each bound curve. Targets and Setters run parallel to
 * the clip's curves, so a slot is valid only while that order holds.
 */
namespace Kelbrin.Platform.Animation;

/// <summary>The targets and setters of the clips one animator has played: looked up when a state is entered (again only
/// for targets that were missing or destroyed, or after the clip changed), then written every frame without lookups.
/// A property that cannot be bound is skipped with one log line.</summary>
internal sealed class ClipBindings
{
    private readonly Animator _animator;
    private readonly Dictionary<AnimationClip, Bound> _bound = new(ReferenceEqualityComparer.Instance);

    public ClipBindings(Animator animator) => _animator = animator;

    public void Write(AnimationClip clip, float time, bool rebind)
    {
        if (!_bound.TryGetValue(clip, out var b))
        {
            b = new Bound();
            _bound[clip] = b;
        }

        var curves = clip.Curves;
        if (b.Version != clip.Version || b.Targets.Length != curves.Count)
        {
            b.Version = clip.Version;
            b.Targets = new object?[curves.Count];
            b.Setters = new Delegate?[curves.Count];
            // The new arrays hold only nulls, so without this a clip changed in mid-state would
            // write nothing until a caller next asked for a rebind.
            rebind = true;
        }

        for (var i = 0; i < curves.Count; i++)
        {
            var target = b.Targets[i];
            if (target is Object o && !Object.IsAlive(o))
            {
                // Clears only the local copy. The slot keeps the destroyed object until a rebind
                // overwrites it, and until then the curve is skipped every frame.
                target = null;
            }

            if (target is null && rebind)
            {
                target = Resolve(clip, curves[i], out b.Setters[i]);
                b.Targets[i] = target;
            }

            if (target is not null && b.Setters[i] is { } setter)
            {
                curves[i].Write(target, setter, time);
            }
        }
    }

    private object? Resolve(AnimationClip clip, ClipCurve curve, out Delegate? setter)
    {
        setter = null;
        var go = _animator.gameObject;
        var target = PropertyAccessors.ResolveTarget(go, curve.Path, curve.ComponentType);
        var where = curve.Path.Length == 0 ? "its own object" : $"'{curve.Path}'";
        if (target is null)
        {
            _animator.LogOnce(
                $"bind:{clip.name}|{curve.Path}|{curve.ComponentType}",
                $"Animation '{clip.name}' on '{go.name}': no {curve.ComponentType} on {where}.");
            return null;
        }

        // Looked up by the target's runtime type, because the curve's type name may be that of a
        // base class.
        setter = PropertyAccessors.Setter(target.GetType(), curve.Member, curve.ValueType);
        if (setter is null)
        {
            _animator.LogOnce(
                $"member:{clip.name}|{curve.Path}|{curve.ComponentType}.{curve.Member}",
                $"Animation '{clip.name}' on '{go.name}': {curve.ComponentType}.{curve.Member} on {where} cannot take {curve.ValueType.Name} values.");
            // Returning null despite a found target leaves the slot empty, so the next rebind
            // tries again.
            return null;
        }

        return target;
    }

    private sealed class Bound
    {
        public int Version { get; set; } = -1;
        public object?[] Targets { get; set; } = [];
        public Delegate?[] Setters { get; set; } = [];
    }
}
