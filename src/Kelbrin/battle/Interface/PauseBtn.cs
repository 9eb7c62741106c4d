namespace Kelbrin.Battle;

/// <summary>The battle's pause control (and, on another object, the auto-fire switch).</summary>
public sealed class PauseBtn : Behaviour
{
    /// <summary>The battle's pause button: only the one with the child "HomeBtn" registers.</summary>
    public static PauseBtn? instance;

    public bool paused;

    /// <summary>Toggles the pause.</summary>
    public void Pause()
    {
    }
}
