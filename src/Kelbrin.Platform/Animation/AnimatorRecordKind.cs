namespace Kelbrin.Platform.Animation;

/// <summary>What an <see cref="AnimatorRecord"/> notes.</summary>
public enum AnimatorRecordKind
{
    SetTrigger,
    ResetTrigger,
    SetBool,

    /// <summary>An animation event was delivered (from a clip or <see cref="Animator.FireEvent(string)"/>).</summary>
    Event,
}
