/*
 * Moves and scales a row of child entries in a fixed order each frame. Update picks the largest
 * entry from the scales the previous frame left, starts Snap if none is running, handles press,
 * drag and release, clamps the row, then rescales the entries. Snap steps between those updates
 * and rereads selectedNumber, which Update may change meanwhile. Pointer input cancels Snap, so
 * the two do not pull the row against each other.
 */
using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Effects;

/// <summary>
/// A row that the pointer drags and flicks sideways (its body carries the flick), kept between <see cref="xMin"/>
/// and <see cref="xMax"/>. Every entry's scale is its original scale divided by its distance from the centre
/// (|world x| × <see cref="factorA"/> + <see cref="factorB"/>), so the entries near the middle stand out; once the
/// row slows below <see cref="minVel"/> it snaps the largest entry to the centre while that one is within 1.8 units.
/// </summary>
public sealed class FishEye2 : Behaviour
{
    /// <summary>Distance from the centre within which the largest entry is pulled in.</summary>
    public const float SnapRange = 1.8f;

    private static readonly WaitForSeconds s_snapStep = new(0.01f);

    public Vector3 thisVelocity;
    public Vector3 firstPos;
    public Vector3 lastPos;
    public float velocityFactor = 10f;
    public float xMin = -554f;
    public float xMax = 591f;
    /// <summary>
    /// Taken once in Start and indexed by child order, so reordering children later pairs entries
    /// with the wrong sizes.
    /// </summary>
    public Vector3[] originalScale = [];
    public float factorA = 1f;
    public float factorB = 0.01f;
    public float[] compareScale = [];
    public float minVel = 0.5f;
    public int selectedNumber;

    /// <summary>Never read.</summary>
    public Vector3 distance;

    /// <summary>Never read.</summary>
    public int k = 1;

    private Rigidbody2D? _body;
    private Coroutine? _snapping;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        originalScale = new Vector3[transform.childCount];
        compareScale = new float[transform.childCount];
        for (var i = 0; i < originalScale.Length; i++)
        {
            originalScale[i] = transform.GetChild(i).localScale;
        }
    }

    protected override void Update()
    {
        // Children added after Start have no recorded size and are left out.
        var n = Math.Min(transform.childCount, originalScale.Length);
        if (Speed() < minVel && n > 0)
        {
            var largest = float.NegativeInfinity;
            for (var i = 0; i < n; i++)
            {
                compareScale[i] = transform.GetChild(i).localScale.x;
                // On a tie the later child wins. Original size counts too: size 3 at x = 0.5 gives
                // 3 / 0.51 = 5.9 and beats size 1 at x = 0.2, 1 / 0.21 = 4.8.
                if (compareScale[i] >= largest)
                {
                    largest = compareScale[i];
                    selectedNumber = i;
                }
            }

            if (_snapping is null || _snapping.IsFinished)
            {
                _snapping = StartCoroutine(Snap());
            }
        }

        if (Input.GetMouseButtonDown(0))
        {
            firstPos = Pointer();
            SetVelocity(Vector2.zero);
            StopSnapping();
        }

        if (Input.GetMouseButton(0))
        {
            StopSnapping();
            lastPos = Pointer();
            // The pointer's world movement becomes 20 times as many local units: 0.1 moves the row
            // by 2.
            MoveRow(20f * (lastPos - firstPos).x);
            firstPos = Pointer();
            lastPos = firstPos;
        }

        if (Input.GetMouseButtonUp(0))
        {
            StopSnapping();
            lastPos = Pointer();
            // Only the movement since firstPos was last set counts, not the whole drag, because
            // the held branch resets it every frame.
            thisVelocity = new Vector3((lastPos - firstPos).x, 0f, 0f);
            _body?.AddForce(new Vector2(thisVelocity.x, thisVelocity.y) * velocityFactor);
        }

        var local = transform.localPosition;
        if (local.x < xMin || local.x > xMax)
        {
            SetVelocity(Vector2.zero);
            transform.localPosition = new Vector3(Mathf.Clamp(local.x, xMin, xMax), local.y, local.z);
        }

        for (var i = 0; i < n; i++)
        {
            var child = transform.GetChild(i);
            // With the default factors an entry at x = 0 is divided by 0.01 and one at x = 1 by
            // 1.01; factorB keeps the divisor above zero at the centre.
            var d = (MathF.Abs(child.position.x) * factorA) + factorB;
            child.localScale = new Vector3(originalScale[i].x / d, originalScale[i].y / d, originalScale[i].z / d);
        }
    }

    /// <summary>
    /// Keeps holding the row while the selected entry stays in range; once it ends, Update may
    /// start another.
    /// </summary>
    private IEnumerator Snap()
    {
        while (true)
        {
            yield return s_snapStep;
            if (selectedNumber >= transform.childCount)
            {
                yield break;
            }

            var x = transform.GetChild(selectedNumber).position.x;
            if (!(x > -SnapRange && x < SnapRange))
            {
                yield break;
            }

            SetVelocity(Vector2.zero);
            // Under an unscaled parent each step leaves a tenth of the offset: 1, 0.1, 0.01.
            MoveRow(-0.9f * x);
        }
    }

    private void StopSnapping()
    {
        if (_snapping is not null)
        {
            StopCoroutine(_snapping);
            _snapping = null;
        }
    }

    private void MoveRow(float dx)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.x + dx, p.y, p.z);
    }

    /// <summary>
    /// A row without a body counts as still, so it can always snap.
    /// </summary>
    private float Speed() => _body is null ? 0f : _body.velocity.magnitude;

    private void SetVelocity(Vector2 v)
    {
        if (_body is not null)
        {
            _body.velocity = v;
        }
    }

    private static Vector3 Pointer()
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return Vector3.zero;
        }

        var p = camera.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.x, p.y, 0f);
    }
}
