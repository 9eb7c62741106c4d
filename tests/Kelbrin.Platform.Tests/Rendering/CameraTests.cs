/*
 * Follows points through the conversions between screen, world and viewport for one orthographic
 * camera placed off the origin, then checks that deactivating its object removes it as the main
 * camera.
 */
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void Screen_world_and_viewport_conversions_agree_for_an_orthographic_camera()
    {
        using var host = Build.Host();
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0, -30, -20);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        Assert.Same(cam, Camera.main);

        // 1280×720: the view is 10 units high and 17.78 wide.
        var centre = cam.ScreenToWorldPoint(new Vector3(640, 360, 20));
        // The input z is a distance from the camera: -20 + 20 = 0.
        Assert.Equal(new Vector3(0, -30, 0), centre);
        var topRight = cam.ScreenToWorldPoint(new Vector3(1280, 720, 0));
        // Half the view height above the camera: -30 + 5 = -25. Half the width is 5 × 16 / 9,
        // about 8.89.
        Assert.Equal(-25f, topRight.y, 4);
        Assert.Equal(5f * 16f / 9f, topRight.x, 4);
        Assert.Equal(new Vector3(1, 1, 20), cam.WorldToViewportPoint(new Vector3(topRight.x, topRight.y, 0)));
        var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(new Vector3(100, 200, 0)));
        Assert.Equal(100f, back.x, 3);
        Assert.Equal(200f, back.y, 3);

        go.SetActive(false);
        Assert.Null(Camera.main);
    }
}
