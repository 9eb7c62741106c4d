namespace Kelbrin.Battle;

/// <summary>The battle camera: start framing, zoom, bounds and shake.</summary>
public sealed class CameraZoom : Behaviour
{
    /// <summary>A shake request, set by enemies hit by a player shot.</summary>
    public bool shakecam;
}
