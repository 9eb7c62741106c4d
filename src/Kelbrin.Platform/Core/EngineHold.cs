namespace Kelbrin.Platform.Core;

/// <summary>
/// Holds the game while something outside it owns the screen (a full-screen advertisement), as a phone holds an app
/// it sent to the background, but without raising an application pause. While held, a frame still adds real time,
/// empties the main-thread queue, reads input, draws and destroys; it runs no starts, fixed steps, physics, updates,
/// routines, animation or late updates, and game time stands still. Pointer input reaches only the UI under
/// <see cref="Overlay"/>, which is driven by the real-time tick it was given. One hold at a time.
/// </summary>
public sealed class EngineHold
{
    private Action<float>? _tick;

    internal EngineHold()
    {
    }

    public bool IsHeld { get; private set; }

    /// <summary>The object whose UI alone takes pointer input while held; null: nothing takes it.</summary>
    public GameObject? Overlay { get; private set; }

    /// <summary>Holds the game. <paramref name="realTimeTick"/> runs once per held frame, after input and the pointer
    /// phase, with the frame's real length. False when a hold is already on (nothing changes then).</summary>
    public bool Begin(GameObject? overlay, Action<float>? realTimeTick)
    {
        if (IsHeld)
        {
            return false;
        }

        IsHeld = true;
        Overlay = overlay;
        _tick = realTimeTick;
        return true;
    }

    /// <summary>Lets the game run again from the next frame (or the rest of this one, if called inside it).</summary>
    public void End()
    {
        IsHeld = false;
        Overlay = null;
        _tick = null;
    }

    /// <summary>Whether pointer input may reach <paramref name="target"/> now.</summary>
    public bool Admits(GameObject? target)
    {
        if (!IsHeld)
        {
            return true;
        }

        return target is not null && Overlay is { } root && !root.IsDestroyed && target.transform.IsChildOf(root.transform);
    }

    internal void Tick(float realSeconds) => _tick?.Invoke(realSeconds);
}
