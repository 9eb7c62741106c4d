namespace Kelbrin.Platform.Core;

/// <summary>
/// Runs one frame of a world. The order is fixed and every other rule refers to it:
/// <list type="number">
/// <item>F0 Clock: the frame's scaled and real times are added.</item>
/// <item>F1 Scene switch, if one was asked for: the old scene is torn down (hooks run), the new one made.</item>
/// <item>F2 Main-thread queue: work posted from outside the frame (provider callbacks, signals).</item>
/// <item>F3 Input: queued pointer, button, key, wheel and text events become this frame's state and edges.</item>
/// <item>F4 Start of behaviours that became live since the last start phase.</item>
/// <item>F5 Physics: the fixed steps due (none at time scale 0): fixed updates, then the physics step and its contact
/// hooks, per step.</item>
/// <item>F6 Pointer events: collider presses, releases and hover; UI pointer events and button clicks.</item>
/// <item>F7 Updates.</item>
/// <item>F8 Routines whose wait is over, in the order they were started; then delayed calls that are due.</item>
/// <item>F9 Animation: controllers advance, events fire, animated properties are written.</item>
/// <item>F10 Late updates.</item>
/// <item>F11 Layout and the draw list; then routines waiting for the end of the frame.</item>
/// <item>F12 Deferred destruction, in request order; then a pending pause or quit is delivered.</item>
/// </list>
/// While the world is held (<see cref="EngineHold"/>) a frame runs F0 on real time only, F1 to F3, the UI pointer events
/// of the overlay and its real-time tick, F11 without end-of-frame routines, and F12 without a pause.
/// </summary>
public sealed class FrameLoop
{
    private readonly World _world;
    private double _fixedAccumulator;

    internal FrameLoop(World world) => _world = world;

    /// <summary>Raised between F11's drawing and the end-of-frame routines; the host draws here.</summary>
    public event Action? Render;

    /// <summary>Runs one frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    public void RunFrame(double unscaledSeconds)
    {
        if (unscaledSeconds < 0 || double.IsNaN(unscaledSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(unscaledSeconds), unscaledSeconds, "A frame cannot last less than 0 s.");
        }

        var w = _world;
        if (w.Application.HasQuit)
        {
            return;
        }

        w.MakeCurrent();
        if (w.Hold.IsHeld)
        {
            RunHeldFrame(unscaledSeconds);
            return;
        }

        w.InFrame = true;
        try
        {
            w.Time.BeginFrame(unscaledSeconds);
            w.Scenes.ApplyPending();
            w.DrainMainThreadQueue();
            w.Input.BeginFrame();
            w.Lifecycle.RunStarts();
            RunFixedSteps();
            foreach (var s in w.Systems)
            {
                s.PointerPhase();
            }

            w.Lifecycle.RunList(w.Lifecycle.UpdateList, HookKind.Update);
            w.Routines.RunRoutinePhase();
            var dt = w.Time.ScaledDelta;
            foreach (var s in w.Systems)
            {
                s.AnimationPhase(dt);
            }

            w.Lifecycle.RunList(w.Lifecycle.LateUpdateList, HookKind.LateUpdate);
            foreach (var s in w.Systems)
            {
                s.RenderPhase();
            }

            Render?.Invoke();
            w.Routines.RunEndOfFrame();
            w.Lifecycle.RunDestroyQueue();
        }
        finally
        {
            w.InFrame = false;
        }

        w.Application.FlushPendingPause();
        if (w.Application.QuitRequested)
        {
            w.Application.RunQuit();
        }
    }

    private void RunHeldFrame(double unscaledSeconds)
    {
        var w = _world;
        w.InFrame = true;
        try
        {
            w.Time.BeginHeldFrame(unscaledSeconds);
            w.Scenes.ApplyPending();
            w.DrainMainThreadQueue();
            w.Input.BeginFrame();
            foreach (var s in w.Systems)
            {
                if (s.RunsWhileHeld)
                {
                    s.PointerPhase();
                }
            }

            w.Hold.Tick((float)unscaledSeconds);
            foreach (var s in w.Systems)
            {
                s.RenderPhase();
            }

            Render?.Invoke();
            w.Lifecycle.RunDestroyQueue();
        }
        finally
        {
            w.InFrame = false;
        }

        if (w.Application.QuitRequested)
        {
            w.Application.RunQuit();
        }
    }

    private void RunFixedSteps()
    {
        var time = _world.Time;
        var step = time.fixedDeltaTime;
        var scaled = Math.Min(time.ScaledDelta, time.maximumDeltaTime);
        _fixedAccumulator += scaled;

        // The tolerance keeps a 1/50 s frame from missing its step through rounding.
        while (_fixedAccumulator >= step - 1e-9)
        {
            _fixedAccumulator -= step;
            time.InFixedStep = true;
            try
            {
                _world.Lifecycle.RunList(_world.Lifecycle.FixedUpdateList, HookKind.FixedUpdate);
                foreach (var s in _world.Systems)
                {
                    s.FixedStep(step);
                }
            }
            finally
            {
                time.InFixedStep = false;
            }
        }

        if (_fixedAccumulator < 0)
        {
            _fixedAccumulator = 0;
        }
    }
}
