using Kelbrin.Battle;
using Kelbrin.Platform.Rendering;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle camera's zoom: it opens at the widest view and owns the camera's size from then on.</summary>
internal static class BattleCameraParts
{
    /// <summary>The camera's depth, kept when the bounds put it back.</summary>
    public static readonly Vector3 Depth = new(0f, 0f, -50f);

    public static CameraZoom Build(Camera camera)
    {
        // The zoom sets the size itself, and its bounds follow the screen's shape instead.
        if (camera.TryGetComponent<CameraScaler>(out var scaler) && scaler)
        {
            Object.Destroy(scaler!);
        }

        camera.orthographicSize = CameraBounds.MaxSize;
        var zoom = camera.gameObject.AddComponent<CameraZoom>();
        zoom.thisZpos = Depth;
        zoom.cameraZoomOn = true;
        return zoom;
    }
}
