namespace Kelbrin.Platform.Animation;

/// <summary>
/// The playing state of one animator: parameter values and, per layer, the current state and its time. Stepping a
/// layer by a frame's time: transitions that may be taken now are taken first (the layer's "any state" ones before the
/// state's own, each list in order); then the state's time advances, stopping at the first exit-time point whose
/// transition's conditions hold, so the rest of the frame's time is spent in the next state; events between the old
/// and new time fire in time order, once per pass. A freshly entered state also fires its events at time 0. A state
/// left during a step writes its pose at the time it was left; the pose of the states current at the end of the step is
/// written after all layers have stepped.
/// </summary>
internal sealed class AnimatorRuntime
{
    // A chain of states that all end at once (or a faulty loop of transitions) cannot hold up a frame.
    private const int MaxTransitionsPerStep = 8;

    private readonly Animator _animator;
    private readonly LayerRun[] _layers;
    private readonly ClipBindings _bindings;

    public AnimatorRuntime(Animator animator, ControllerPlan plan)
    {
        _animator = animator;
        Plan = plan;
        Values = new bool[plan.Parameters.Length];
        _layers = new LayerRun[plan.Layers.Length];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new LayerRun(plan.Layers[i].DefaultState);
        }

        _bindings = new ClipBindings(animator);
        Reset();
    }

    public ControllerPlan Plan { get; }

    /// <summary>Parameter values by index (a trigger's value says whether it is set).</summary>
    public bool[] Values { get; }

    public int LayerCount => _layers.Length;

    public void Reset()
    {
        for (var i = 0; i < Values.Length; i++)
        {
            Values[i] = Plan.Parameters[i].defaultBool;
        }

        for (var i = 0; i < _layers.Length; i++)
        {
            Enter(_layers[i], Plan.Layers[i].DefaultState);
        }
    }

    public AnimatorStateInfo Info(int layer)
    {
        var run = _layers[layer];
        var s = run.State.State;
        var duration = s.Duration;
        var length = s.speed > 0f ? duration / s.speed : duration;
        return new AnimatorStateInfo(Plan.Layers[layer].Layer.name, s.name, s.tag, (float)length, (float)(run.Time / duration), s.loop);
    }

    /// <summary>Advances every layer by <paramref name="dt"/> seconds of animator time. False when an event stopped or
    /// restarted the animator, which ends the step.</summary>
    public bool Step(double dt)
    {
        var generation = _animator.Generation;
        for (var i = 0; i < _layers.Length; i++)
        {
            if (!StepLayer(Plan.Layers[i], _layers[i], dt, generation))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes, layer by layer, the properties animated by each current state's clip at its time.</summary>
    public void WritePose()
    {
        foreach (var run in _layers)
        {
            WriteState(run);
        }
    }

    private void WriteState(LayerRun run)
    {
        var s = run.State.State;
        if (s.clip is not { } clip)
        {
            return;
        }

        // A looping state that ends a pass shows the pass's last pose, not the next one's first.
        var duration = s.Duration;
        var t = Math.Min(run.Time, duration);
        if (s.loop && run.Time > duration)
        {
            t = run.Time % duration;
            if (t == 0)
            {
                t = duration;
            }
        }

        _bindings.Write(clip, (float)t, rebind: run.NeedsBind);
        run.NeedsBind = false;
    }

    private bool StepLayer(LayerPlan layer, LayerRun run, double remaining, int generation)
    {
        var taken = 0;
        while (true)
        {
            var now = FindReady(layer, run);
            if (now is not null)
            {
                if (taken++ >= MaxTransitionsPerStep)
                {
                    return true;
                }

                if (!Leave(run, now, generation))
                {
                    return false;
                }

                continue;
            }

            var state = run.State.State;
            if (remaining <= 0 || state.speed <= 0f)
            {
                return true;
            }

            var duration = state.Duration;
            var t0 = run.Time;
            var t1 = t0 + (remaining * state.speed);
            var (crossing, at) = FindCrossing(layer, run, t0, t1, duration);
            var end = crossing is null ? t1 : at;
            if (!FireEvents(run, t0, end, duration, leaving: crossing is not null, generation))
            {
                return false;
            }

            run.Time = end;
            run.Fresh = false;
            if (crossing is null)
            {
                return true;
            }

            remaining = Math.Max(0, remaining - ((end - t0) / state.speed));

            // An event on the way may have cleared what the transition needs.
            if (ConditionsHold(crossing))
            {
                if (taken++ >= MaxTransitionsPerStep)
                {
                    return true;
                }

                if (!Leave(run, crossing, generation))
                {
                    return false;
                }
            }
        }
    }

    /// <summary>The first transition that may be taken at the current time: conditions hold and either there is no
    /// exit time or a state that does not loop has passed it.</summary>
    private TransitionPlan? FindReady(LayerPlan layer, LayerRun run)
    {
        foreach (var t in layer.AnyState)
        {
            if (AllowedFrom(t, run) && IsReady(t, run))
            {
                return t;
            }
        }

        foreach (var t in run.State.Transitions)
        {
            if (IsReady(t, run))
            {
                return t;
            }
        }

        return null;
    }

    private bool IsReady(TransitionPlan t, LayerRun run)
    {
        var src = t.Source;
        if (src.hasExitTime)
        {
            var s = run.State.State;
            if (s.loop || run.Time < src.exitTime * s.Duration)
            {
                return false;
            }
        }

        return ConditionsHold(t);
    }

    /// <summary>The earliest exit-time point in the coming interval whose transition's conditions hold (ties: the
    /// first in test order), with its state time.</summary>
    private (TransitionPlan? Transition, double At) FindCrossing(LayerPlan layer, LayerRun run, double t0, double t1, double duration)
    {
        TransitionPlan? best = null;
        var bestAt = double.MaxValue;
        void Consider(TransitionPlan t)
        {
            if (!t.Source.hasExitTime || !ConditionsHold(t))
            {
                return;
            }

            var at = NextExitPoint(t.Source.exitTime, run, t0, duration);
            if (at <= t1 && at < bestAt)
            {
                best = t;
                bestAt = at;
            }
        }

        foreach (var t in layer.AnyState)
        {
            if (AllowedFrom(t, run))
            {
                Consider(t);
            }
        }

        foreach (var t in run.State.Transitions)
        {
            Consider(t);
        }

        return (best, bestAt);
    }

    /// <summary>The next state time after <paramref name="t0"/> (or at it, for a state just entered) at which an exit
    /// time is reached: once for a state that does not loop, at every pass for one that loops.</summary>
    private static double NextExitPoint(float exitTime, LayerRun run, double t0, double duration)
    {
        var first = exitTime * duration;
        if (!run.State.State.loop)
        {
            return first > t0 || (run.Fresh && first >= t0) ? first : double.MaxValue;
        }

        var x = (t0 / duration) - exitTime;
        var k = Math.Max(0, run.Fresh ? Math.Ceiling(x) : Math.Floor(x) + 1);
        var at = (exitTime + k) * duration;
        if (at < t0 || (at == t0 && !run.Fresh))
        {
            at += duration;
        }

        return at;
    }

    private static bool AllowedFrom(TransitionPlan t, LayerRun run) =>
        t.Destination != run.State || t.Source.canTransitionToSelf;

    private bool ConditionsHold(TransitionPlan t)
    {
        foreach (var c in t.Conditions)
        {
            if (Values[c.Parameter] != c.Expected)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Leaves the current state through <paramref name="t"/>, writing its pose at the time it is left first,
    /// so a clip's last keys (a fade's end) are applied even when the frame ends in the next state. False when writing
    /// it (an object switched on runs its hooks) stopped or restarted the animator.</summary>
    private bool Leave(LayerRun run, TransitionPlan t, int generation)
    {
        WriteState(run);
        if (_animator.Generation != generation || !_animator.IsRegistered)
        {
            return false;
        }

        Take(run, t);
        return true;
    }

    private void Take(LayerRun run, TransitionPlan t)
    {
        foreach (var c in t.Conditions)
        {
            if (c.IsTrigger)
            {
                Values[c.Parameter] = false;
            }
        }

        Enter(run, t.Destination);
    }

    private static void Enter(LayerRun run, StatePlan state)
    {
        run.State = state;
        run.Time = 0;
        run.Fresh = true;
        run.NeedsBind = true;
    }

    /// <summary>Fires the events of the state's clip whose times fall in (t0, t1] — [t0, t1] for a state just entered —
    /// pass by pass for a looping state. When the state is left at t1, a pass that would start there does not. False
    /// when an event stopped or restarted the animator.</summary>
    private bool FireEvents(LayerRun run, double t0, double t1, double duration, bool leaving, int generation)
    {
        var s = run.State.State;
        if (s.clip is not { } clip || clip.events.Count == 0 || t1 < t0)
        {
            return true;
        }

        var events = clip.events;
        var firstPass = s.loop ? Math.Floor(t0 / duration) : 0;
        var lastPass = s.loop ? Math.Floor(t1 / duration) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            if (leaving && pass > firstPass && pass * duration >= t1)
            {
                break;
            }

            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (s.loop && e.time > duration)
                {
                    continue;
                }

                var at = (pass * duration) + e.time;
                var inside = at <= t1 && (at > t0 || (run.Fresh && at >= t0));
                if (!inside)
                {
                    continue;
                }

                _animator.DeliverEvent(e, clip);
                if (_animator.Generation != generation || !_animator.IsRegistered)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private sealed class LayerRun
    {
        public LayerRun(StatePlan state) => State = state;

        public StatePlan State { get; set; }

        /// <summary>Seconds of state time since entry (not wrapped for looping states).</summary>
        public double Time { get; set; }

        /// <summary>Entered and not yet advanced: events and exit points at time 0 still count.</summary>
        public bool Fresh { get; set; }

        /// <summary>Entered since its clip's targets were last looked up.</summary>
        public bool NeedsBind { get; set; }
    }
}
