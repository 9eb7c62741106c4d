namespace Kelbrin.Platform.UI.Automation;

/// <summary>What kind of thing a click reaches.</summary>
public enum UiTargetKind
{
    /// <summary>A <see cref="UI.Button"/> (interactable or not: either way it takes the press).</summary>
    Button,

    /// <summary>An <see cref="UI.InputField"/>: a click gives it the keyboard.</summary>
    Input,

    /// <summary>A collider whose behaviours take the press or the release, or a UI element with pointer handlers of
    /// its own that is neither a button nor an input field.</summary>
    Collider,
}
