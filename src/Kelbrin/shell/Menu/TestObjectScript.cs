using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Shell;

/// <summary>A developer probe: moves a marker to where a ray from the main camera through the pointer hits.</summary>
public sealed class TestObjectScript : Behaviour
{
    public Transform? targetMarker;
    public Transform? targetTransform;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.main is not { } camera)
        {
            return;
        }

        if (Physics.Raycast(new Ray(camera.ScreenToWorldPoint(Input.mousePosition), Vector3.forward), out var hit) && targetMarker)
        {
            targetMarker!.position = hit.point;
        }
    }
}
