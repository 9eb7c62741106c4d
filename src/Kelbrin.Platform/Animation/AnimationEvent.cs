namespace Kelbrin.Platform.Animation;

/// <summary>
/// A call at a time of a clip: the method <see cref="functionName"/> of every game behaviour on the animator's object
/// that has one. A method with one parameter gets the argument of its type: <see cref="intParameter"/>,
/// <see cref="floatParameter"/>, <see cref="stringParameter"/> or <see cref="objectReferenceParameter"/>.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event's time is 0 or more seconds.");
        }

        ArgumentException.ThrowIfNullOrEmpty(functionName);
        this.time = time;
        this.functionName = functionName;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float time { get; }

    public string functionName { get; }

    public int intParameter { get; init; }

    public float floatParameter { get; init; }

    public string? stringParameter { get; init; }

    public Object? objectReferenceParameter { get; init; }
}
