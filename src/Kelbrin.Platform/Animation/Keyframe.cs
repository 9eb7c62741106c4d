namespace Kelbrin.Platform.Animation;

/// <summary>A value at a time of a clip (seconds from its start).</summary>
public readonly record struct Keyframe<T>(float time, T value);

/// <summary>Shorthand for keys whose value type is inferred: <c>Keyframe.At(0.5f, Color.clear)</c>.</summary>
public static class Keyframe
{
    public static Keyframe<T> At<T>(float time, T value) => new(time, value);
}
