using Kelbrin.Platform.Rendering;

namespace Kelbrin.Shell;

/// <summary>Keeps the camera's view wide enough for the window's shape.</summary>
public sealed class CameraScaler : Behaviour
{
    public Camera? myCam;
    public float rateX;
}
