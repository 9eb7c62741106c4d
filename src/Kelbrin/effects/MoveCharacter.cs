using Kelbrin.Platform.Rendering;

namespace Kelbrin.Effects;

/// <summary>Drags its object with the pointer, keeping the offset taken when the button went down, and keeps the
/// object inside the main camera's view every frame (its depth is never changed).</summary>
public sealed class MoveCharacter : Behaviour
{
    /// <summary>Offset from the pointer to the object while dragging.</summary>
    public Vector3 distance;

    protected override void Update()
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return;
        }

        var pointer = camera.ScreenToWorldPoint(Input.mousePosition);
        var flat = new Vector3(pointer.x, pointer.y, 0f);
        if (Input.GetMouseButtonDown(0))
        {
            distance = flat - transform.position;
        }
        else if (Input.GetMouseButton(0))
        {
            transform.position = flat - distance;
        }

        var low = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 0f));
        var high = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var p = transform.position;
        transform.position = new Vector3(Mathf.Clamp(p.x, low.x, high.x), Mathf.Clamp(p.y, low.y, high.y), p.z);
    }
}
