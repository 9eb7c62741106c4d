using Kelbrin.Platform.Rendering;

namespace Kelbrin.Battle;

/// <summary>A skill's range marker: it follows the held pointer showing <see cref="Range"/>, and shows
/// <see cref="Effect"/> where it is let go.</summary>
public sealed class SkillRangeObject : Behaviour
{
    /// <summary>The marker sits this far behind the pointer's world point.</summary>
    public static readonly Vector3 Depth = new(0f, 0f, 20f);

    public GameObject? Range;
    public GameObject? Effect;

    private bool _placed;

    protected override void OnEnable()
    {
        _placed = false;
        Effect?.SetActive(false);
        Range?.SetActive(true);
    }

    protected override void Update()
    {
        if (_placed)
        {
            return;
        }

        if (Input.GetMouseButton(0))
        {
            if (Camera.main is { } cam && cam)
            {
                transform.position = cam.ScreenToWorldPoint(Input.mousePosition) + Depth;
            }
        }
        else
        {
            _placed = true;
            Range?.SetActive(false);
            Effect?.SetActive(true);
        }
    }
}
