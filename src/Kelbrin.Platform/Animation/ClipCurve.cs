using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Animation;

/// <summary>One animated property of a clip: the child path ("" for the animator's own object), the component type name
/// ("Transform", "SpriteRenderer", "GameObject" …), the member ("localPosition", "color", "color.a", "active"), and
/// its keys.</summary>
internal abstract class ClipCurve
{
    protected ClipCurve(string path, string componentType, string member)
    {
        Path = path;
        ComponentType = componentType;
        Member = member;
    }

    public string Path { get; }
    public string ComponentType { get; }
    public string Member { get; }
    public abstract Type ValueType { get; }
    public abstract float LastTime { get; }

    /// <summary>Writes the value at <paramref name="time"/> through a setter made by <see cref="PropertyAccessors"/> for
    /// this curve's value type.</summary>
    public abstract void Write(object target, Delegate setter, float time);

    public bool SameProperty(ClipCurve other) =>
        Path == other.Path && ComponentType == other.ComponentType && Member == other.Member;
}

internal sealed class ClipCurve<T> : ClipCurve
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _lerp;

    public ClipCurve(string path, string componentType, string member, CurveInterpolation interpolation, Keyframe<T>[] keys)
        : base(path, componentType, member)
    {
        _keys = keys;
        _lerp = interpolation == CurveInterpolation.Linear ? Lerp : null;
    }

    public override Type ValueType => typeof(T);

    public override float LastTime => _keys[^1].time;

    /// <summary>The interpolation for linear curves of this value type, or null when it has none.</summary>
    public static Func<T, T, float, T>? Lerp => LerpOf.Value;

    public override void Write(object target, Delegate setter, float time) => ((Action<object, T>)setter)(target, Evaluate(time));

    public T Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].time)
        {
            return keys[0].value;
        }

        var last = keys.Length - 1;
        if (time >= keys[last].time)
        {
            return keys[last].value;
        }

        // The last key at or before the time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        if (_lerp is null)
        {
            return a.value;
        }

        var b = keys[lo + 1];
        var span = b.time - a.time;
        return span <= 0f ? b.value : _lerp(a.value, b.value, (time - a.time) / span);
    }

    private static class LerpOf
    {
        public static readonly Func<T, T, float, T>? Value = Make();

        private static Func<T, T, float, T>? Make()
        {
            object? f = typeof(T) == typeof(float) ? (Func<float, float, float, float>)Mathf.LerpUnclamped
                : typeof(T) == typeof(Vector3) ? (Func<Vector3, Vector3, float, Vector3>)Vector3.LerpUnclamped
                : typeof(T) == typeof(Vector2) ? (Func<Vector2, Vector2, float, Vector2>)Vector2.Lerp
                : typeof(T) == typeof(Color) ? (Func<Color, Color, float, Color>)Color.Lerp
                : null;
            return (Func<T, T, float, T>?)f;
        }
    }
}
