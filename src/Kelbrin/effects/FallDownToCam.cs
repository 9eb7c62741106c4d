using System.Collections;

namespace Kelbrin.Effects;

/// <summary>Each time it is switched on, its target zooms in from 20 times its size: the scale shrinks by
/// <see cref="falldownSpd"/> every frame until it is within 1.6 times the size it had when this component was created,
/// then snaps back to that size. It counts frames, not time.</summary>
public sealed class FallDownToCam : Behaviour
{
    public Vector3 startScale;

    /// <summary>Factor applied to the scale every frame (below 1).</summary>
    public float falldownSpd = 0.85f;

    /// <summary>The object that zooms; empty means this one.</summary>
    public Transform? targetObjTrans;

    private Transform Target => targetObjTrans ? targetObjTrans! : transform;

    protected override void Awake() => startScale = Target.localScale;

    protected override void OnEnable() => StartCoroutine(Zoom());

    private IEnumerator Zoom()
    {
        var target = Target;
        target.localScale = startScale * 20f;
        yield return null;

        while (target.localScale.x > 1.6f * startScale.x)
        {
            target.localScale *= falldownSpd;
            yield return null;
        }

        target.localScale = startScale;
    }
}
