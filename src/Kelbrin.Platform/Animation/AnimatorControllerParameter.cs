namespace Kelbrin.Platform.Animation;

/// <summary>A named parameter of a controller with its value at every (re)start.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, bool defaultBool)
    {
        this.name = name;
        this.type = type;
        this.defaultBool = defaultBool;
    }

    public string name { get; }

    public AnimatorControllerParameterType type { get; }

    /// <summary>The value at (re)start; always false for a trigger.</summary>
    public bool defaultBool { get; }
}
