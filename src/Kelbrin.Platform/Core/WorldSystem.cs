namespace Kelbrin.Platform.Core;

/// <summary>
/// An engine system that takes part in fixed points of the frame (physics, pointer events, animation, layout and
/// drawing). Made on first use through <see cref="World.GetSystem{T}"/>; a world without bodies or animators pays
/// nothing for them.
/// </summary>
public abstract class WorldSystem
{
    /// <summary>The world this system serves; set before <see cref="Initialize"/>.</summary>
    protected internal World World { get; internal set; } = null!;

    /// <summary>Order among systems within each phase (lower first): collider pointer events run before UI events.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Whether the pointer phase runs while the world is held (only the UI's, which the overlay uses).</summary>
    protected internal virtual bool RunsWhileHeld => false;

    /// <summary>Called once after <see cref="World"/> is set.</summary>
    protected internal virtual void Initialize()
    {
    }

    /// <summary>Physics phase, once per fixed step, after the fixed-update hooks.</summary>
    protected internal virtual void FixedStep(float step)
    {
    }

    /// <summary>Pointer phase: collider and UI pointer events.</summary>
    protected internal virtual void PointerPhase()
    {
    }

    /// <summary>Animation phase, after routines, with the scaled frame time.</summary>
    protected internal virtual void AnimationPhase(float deltaTime)
    {
    }

    /// <summary>Layout and draw-list phase, after the late updates.</summary>
    protected internal virtual void RenderPhase()
    {
    }

    /// <summary>Called after a scene's objects were torn down and before the next scene is made.</summary>
    protected internal virtual void SceneSwitched()
    {
    }
}
