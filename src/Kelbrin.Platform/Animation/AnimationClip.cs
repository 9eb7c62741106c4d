using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Animation;

/// <summary>
/// Keyed curves of properties of an object and its children, plus events at clip times (seconds). A property is named
/// by the child path relative to the animator's object ("" for that object, "Body/Head" below it), the component type
/// name and the member: ("", "Transform", "localPosition"), ("Body", "SpriteRenderer", "color"), ("Text", "Text",
/// "color.a"), ("Icon", "Image", "sprite"), ("Glow", "GameObject", "active"). Binding is by name at run time, so a clip
/// can animate any component with a public writable member of the curve's value type. A clip is an asset shared by
/// every state and copy that uses it.
/// </summary>
public sealed class AnimationClip : IDeepCopyable
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name = "")
    {
        ArgumentNullException.ThrowIfNull(name);
        this.name = name;
    }

    public string name { get; set; }

    /// <summary>Seconds one pass lasts: as set, else the time of the last key or event.</summary>
    public float length
    {
        get
        {
            if (_length is { } l)
            {
                return l;
            }

            var end = 0f;
            foreach (var c in _curves)
            {
                end = MathF.Max(end, c.LastTime);
            }

            foreach (var e in _events)
            {
                end = MathF.Max(end, e.time);
            }

            return end;
        }
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A clip's length is 0 or more seconds.");
            }

            _length = value;
        }
    }

    /// <summary>The events in time order (equal times in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>Counts changes to the curves, so animators bound to the clip bind again.</summary>
    internal int Version { get; private set; }

    internal IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Keys a property, linearly for floats, vectors and colours, stepwise for anything else. Replaces an
    /// earlier curve of the same property.</summary>
    public AnimationClip SetCurve<T>(string relativePath, string componentType, string member, params Keyframe<T>[] keys) =>
        SetCurve(relativePath, componentType, member, ClipCurve<T>.Lerp is null ? CurveInterpolation.Step : CurveInterpolation.Linear, keys);

    public AnimationClip SetCurve<T>(string relativePath, string componentType, string member, CurveInterpolation interpolation, params Keyframe<T>[] keys)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentException.ThrowIfNullOrEmpty(componentType);
        ArgumentException.ThrowIfNullOrEmpty(member);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        if (interpolation == CurveInterpolation.Linear && ClipCurve<T>.Lerp is null)
        {
            throw new ArgumentException($"{typeof(T).Name} values cannot be interpolated linearly; use step keys.", nameof(interpolation));
        }

        foreach (var k in keys)
        {
            if (!float.IsFinite(k.time) || k.time < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(keys), k.time, "Key times are 0 or more seconds.");
            }
        }

        // A stable sort keeps two keys at one time (a jump) in the order given.
        var sorted = keys.OrderBy(k => k.time).ToArray();
        var curve = new ClipCurve<T>(relativePath, componentType, member, interpolation, sorted);
        _curves.RemoveAll(c => c.SameProperty(curve));
        _curves.Add(curve);
        Version++;
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(float time, string functionName, int argument) =>
        AddEvent(new AnimationEvent(time, functionName) { intParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, float argument) =>
        AddEvent(new AnimationEvent(time, functionName) { floatParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, string argument) =>
        AddEvent(new AnimationEvent(time, functionName) { stringParameter = argument });

    public AnimationClip AddEvent(float time, string functionName, Object argument) =>
        AddEvent(new AnimationEvent(time, functionName) { objectReferenceParameter = argument });

    public AnimationClip AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        var at = _events.FindIndex(e => e.time > evt.time);
        _events.Insert(at < 0 ? _events.Count : at, evt);
        return this;
    }

    // An asset: copies share it.
    object IDeepCopyable.DeepCopy(Func<object?, object?> remap) => this;

    public override string ToString() => name;
}
