namespace Kelbrin.Platform.Animation;

/// <summary>The kinds of controller parameter code can set.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>Set by code, cleared when a transition that tests it is taken.</summary>
    Trigger,

    /// <summary>Stays as code sets it.</summary>
    Bool,
}
