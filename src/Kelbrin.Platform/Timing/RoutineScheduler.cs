/*
 * Runs iterator bodies and timed calls on the world's frame clock. Start runs a body to its first
 * yield at once; Step then records each yielded value as a wait through SetWait, and
 * RunRoutinePhase or RunEndOfFrame calls Step again when that wait is over. The routine phase goes
 * on to delayed calls, then delayed destroys, then compaction. Bodies and actions may start, stop
 * or cancel others while these lists are being walked, so ended entries are only marked and
 * counted, and are removed after the loops.
 */
using System.Collections;
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Timing;

/// <summary>
/// The routines and delayed calls of one world. Routines resume in the routine phase in the order they were started;
/// delayed calls run after them; end-of-frame waits resume after drawing. Game-time waits compare with a 1e-9 s
/// tolerance so that 60 frames of 1/60 s end a 1 s wait.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>
    /// Smaller than the error of a widened float: 0.1f becomes about 0.1000000015, which is 1.5e-9
    /// too long, so the tolerance alone would not cover it and Seconds must convert first.
    /// </summary>
    private const double Tolerance = 1e-9;
    private readonly World _world;
    private readonly List<Coroutine> _routines = new(128);
    private readonly List<Coroutine> _endOfFrame = new(8);
    private readonly List<DelayedCall> _calls = new(32);
    private readonly List<(Object Target, double Due, int Frame)> _delayedDestroys = new();
    /// <summary>
    /// Ended routines still in _routines. Finish and StopOne each add one, and CompactRoutines sets
    /// it back to zero when it removes them.
    /// </summary>
    private int _finished;
    private int _cancelledCalls;

    public RoutineScheduler(World world) => _world = world;

    public int RunningCount => _routines.Count - _finished;

    /// <summary>A wait given as a float (0.1f is 0.100000001…) taken as the decimal it was written as, so that six
    /// frames of 1/60 s end a 0.1 s wait.</summary>
    private static double Seconds(float s) =>
        float.IsFinite(s) && MathF.Abs(s) < 1e20f ? (double)(decimal)s : s;

    /// <summary>
    /// Returns after the first step, so the handle may already be finished; null when the owner is
    /// destroyed or inactive.
    /// </summary>
    public Coroutine? Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Debug.Log($"Coroutine couldn't be started because the game object '{(owner.IsAttached ? owner.gameObject.name : "?")}' is inactive!");
            return null;
        }

        // A routine started from an enumerator takes its iterator method's name, so that stopping
        // by name finds it too. A hand-written enumerator has no name and no name matches it.
        var c = new Coroutine(owner, body, methodName ?? MethodBinding.RoutineName(body));
        owner.RoutineCount++;
        // Added before its first step, so that the body can already be found by the Stop methods
        // and routines it starts come after it in the order.
        _routines.Add(c);
        Step(c);
        return c;
    }

    private void Step(Coroutine c)
    {
        // While the body runs it has no wait, so neither the phase loop nor WakeWaiter can resume
        // it a second time.
        c.Kind = WaitKind.None;
        bool more;
        if (_world.RethrowExceptions)
        {
            more = c.Body.MoveNext();
        }
        else
        {
            try
            {
                more = c.Body.MoveNext();
            }
            catch (Exception ex)
            {
                _world.ReportException(ex, $"routine {c.MethodName ?? "?"} of {c.Owner.GetType().Name}");
                // A body that threw counts as ended: Finish still runs and its waiter goes on.
                more = false;
            }
        }

        // The body may have stopped its own routine during MoveNext. StopOne has already adjusted
        // the counts then, and going on to Finish would adjust them twice.
        if (c.Stopped)
        {
            return;
        }

        if (!more)
        {
            Finish(c);
            return;
        }

        SetWait(c, c.Body.Current);
    }

    private void SetWait(Coroutine c, object? value)
    {
        // The phase loop skips a routine that yielded in the current frame, so even
        // WaitForSeconds(0) lasts until the next frame.
        c.YieldFrame = _world.Time.frameCount;
        switch (value)
        {
            case null:
                c.Kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                c.Kind = WaitKind.GameTime;
                c.Due = _world.Time.TimeAsDouble + Seconds(w.Seconds);
                break;
            case WaitForSecondsRealtime w:
                c.Kind = WaitKind.RealTime;
                c.Due = _world.Time.RealtimeAsDouble + Seconds(w.Seconds);
                break;
            case WaitUntil w:
                c.Kind = WaitKind.Until;
                c.Predicate = w.Predicate;
                c.Negate = false;
                break;
            case WaitWhile w:
                c.Kind = WaitKind.Until;
                c.Predicate = w.Predicate;
                c.Negate = true;
                break;
            case CustomYieldInstruction custom:
                c.Kind = WaitKind.Custom;
                c.Custom = custom;
                break;
            case WaitForEndOfFrame:
                c.Kind = WaitKind.EndOfFrame;
                _endOfFrame.Add(c);
                break;
            case Coroutine nested:
                WaitOn(c, nested);
                break;
            case IEnumerator inner:
                // The inner enumerator becomes a routine of the same owner and runs its first step
                // here, before the caller's wait is set.
                WaitOn(c, Start(c.Owner, inner, null));
                break;
            default:
                c.Kind = WaitKind.NextFrame;
                break;
        }
    }

    private static void WaitOn(Coroutine c, Coroutine? nested)
    {
        // A nested routine that already ended (never waited) lets the caller go on next frame, so a chain of
        // routines without waits cannot spin within one frame.
        if (nested is null || nested.IsFinished || nested.Waiter is not null)
        {
            c.Kind = WaitKind.NextFrame;
            return;
        }

        c.Kind = WaitKind.Nested;
        // This link is the only way out of a Nested wait, since the phase loop does not resume
        // that kind; Finish and StopOne follow it through WakeWaiter.
        nested.Waiter = c;
    }

    private void Finish(Coroutine c)
    {
        c.Done = true;
        c.Owner.RoutineCount--;
        _finished++;
        WakeWaiter(c, sameFrame: true);
    }

    private void WakeWaiter(Coroutine c, bool sameFrame)
    {
        var w = c.Waiter;
        c.Waiter = null;
        // The waiter may itself have been stopped while the nested routine ran on.
        if (w is null || w.IsFinished || w.Kind != WaitKind.Nested)
        {
            return;
        }

        if (sameFrame)
        {
            // The caller resumes in the same frame and phase in which the nested routine ended.
            Step(w);
        }
        else
        {
            w.Kind = WaitKind.NextFrame;
            w.YieldFrame = _world.Time.frameCount;
        }
    }

    /// <summary>Routine phase: resumes routines whose wait is over, then runs delayed calls that are due.</summary>
    public void RunRoutinePhase()
    {
        var frame = _world.Time.frameCount;
        var now = _world.Time.TimeAsDouble;
        var real = _world.Time.RealtimeAsDouble;
        // Routines started during the loop are appended beyond n; they have had their first step
        // in Start already.
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _routines[i];
            if (c.IsFinished || c.YieldFrame >= frame)
            {
                continue;
            }

            var resume = c.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameTime => now >= c.Due - Tolerance,
                WaitKind.RealTime => real >= c.Due - Tolerance,
                WaitKind.Until => Test(c),
                WaitKind.Custom => !c.Custom!.keepWaiting,
                _ => false,
            };
            // Checked again because the predicate or keepWaiting just evaluated may have stopped
            // this routine.
            if (resume && !c.IsFinished)
            {
                Step(c);
            }
        }

        RunDelayedCalls(frame, now);
        RunDelayedDestroys(frame, now);
        CompactRoutines();
    }

    private bool Test(Coroutine c)
    {
        var v = c.Predicate!();
        return c.Negate ? !v : v;
    }

    /// <summary>End of the frame, after drawing: resumes routines waiting for it.</summary>
    public void RunEndOfFrame()
    {
        // A routine that yields WaitForEndOfFrame again is appended beyond n. RemoveRange below
        // drops just the first n entries, so the new wait is kept for the next call.
        var n = _endOfFrame.Count;
        if (n == 0)
        {
            return;
        }

        for (var i = 0; i < n; i++)
        {
            var c = _endOfFrame[i];
            if (!c.IsFinished && c.Kind == WaitKind.EndOfFrame)
            {
                Step(c);
            }
        }

        _endOfFrame.RemoveRange(0, n);
    }

    private void CompactRoutines()
    {
        if (_finished > 0)
        {
            _routines.RemoveAll(static c => c.IsFinished);
            _finished = 0;
        }
    }

    public void Stop(Behaviour owner, Coroutine? routine)
    {
        // Skipping finished routines keeps RoutineCount and _finished from being adjusted twice
        // for one routine.
        if (routine is not null && !routine.IsFinished)
        {
            StopOne(routine);
        }
    }

    /// <summary>
    /// Matches the very enumerator object that was started; calling the iterator method again makes
    /// a different one, which matches nothing.
    /// </summary>
    public void Stop(Behaviour owner, IEnumerator? body)
    {
        if (body is null)
        {
            return;
        }

        foreach (var c in _routines)
        {
            if (!c.IsFinished && c.Owner == owner && ReferenceEquals(c.Body, body))
            {
                StopOne(c);
            }
        }
    }

    public void Stop(Behaviour owner, string methodName)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        foreach (var c in _routines)
        {
            if (!c.IsFinished && ReferenceEquals(c.Owner, owner) && string.Equals(c.MethodName, methodName, StringComparison.Ordinal))
            {
                StopOne(c);
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0)
        {
            return;
        }

        // StopOne only marks entries and never steps a waiter, so the list cannot change under
        // this foreach.
        foreach (var c in _routines)
        {
            if (!c.IsFinished && ReferenceEquals(c.Owner, owner))
            {
                StopOne(c);
            }
        }
    }

    private void StopOne(Coroutine c)
    {
        c.Stopped = true;
        c.Owner.RoutineCount--;
        _finished++;

        // A routine waiting on a stopped one goes on next frame instead of hanging for ever.
        WakeWaiter(c, sameFrame: false);
    }

    /// <summary>Destruction: the behaviour's routines and delayed calls end.</summary>
    public void CancelAllOf(Behaviour owner)
    {
        StopAll(owner);
        CancelInvoke(owner, null);
    }

    /// <summary>
    /// The name is resolved now, not when the call is due; an unknown name is logged and nothing is
    /// queued. A repeatRate of zero or less makes a single call.
    /// </summary>
    public void ScheduleInvoke(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var action = MethodBinding.CreateAction(owner, methodName);
        if (action is null)
        {
            Debug.Log($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }

        _calls.Add(new DelayedCall(owner, methodName, action, _world.Time.TimeAsDouble + Seconds(delay), repeatRate, _world.Time.frameCount));
    }

    /// <summary>
    /// A null methodName matches all of the owner's calls. They are only marked, so an action may
    /// cancel calls while RunDelayedCalls is looping.
    /// </summary>
    public void CancelInvoke(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (methodName is null || call.MethodName == methodName))
            {
                call.Cancelled = true;
                _cancelledCalls++;
            }
        }
    }

    public bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && ReferenceEquals(call.Owner, owner) && (methodName is null || call.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    private void RunDelayedCalls(int frame, double now)
    {
        var n = _calls.Count;
        for (var i = 0; i < n; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.Frame >= frame || now < call.Due - Tolerance)
            {
                continue;
            }

            // The entry is updated before the action runs, so a cancel made inside the action
            // holds, and IsInvoking no longer counts a single call that is running.
            if (call.RepeatRate > 0f)
            {
                // Counted from the old due time, so late frames do not shift the rhythm. With Due
                // 1.0 and a rate of 0.5, a frame at 1.7 runs the call once and sets Due to 1.5;
                // the next frame runs it again.
                call.Due += Seconds(call.RepeatRate);
                call.Frame = frame;
            }
            else
            {
                call.Cancelled = true;
                _cancelledCalls++;
            }

            if (call.Owner.IsDestroyed)
            {
                continue;
            }

            if (_world.RethrowExceptions)
            {
                call.Action();
            }
            else
            {
                try
                {
                    call.Action();
                }
                catch (Exception ex)
                {
                    _world.ReportException(ex, $"delayed call {call.Owner.GetType().Name}.{call.MethodName}");
                }
            }
        }

        if (_cancelledCalls > 0)
        {
            _calls.RemoveAll(static c => c.Cancelled);
            _cancelledCalls = 0;
        }
    }

    public void ScheduleDestroy(Object target, float delay) =>
        _delayedDestroys.Add((target, _world.Time.TimeAsDouble + Seconds(delay), _world.Time.frameCount));

    private void RunDelayedDestroys(int frame, double now)
    {
        if (_delayedDestroys.Count == 0)
        {
            return;
        }

        // Entries to keep are moved down to index w, in order. If only the second of three stays,
        // it moves to index 0, w becomes 1 and the last two slots are removed.
        var w = 0;
        for (var i = 0; i < _delayedDestroys.Count; i++)
        {
            var (target, due, made) = _delayedDestroys[i];
            if (made < frame && now >= due - Tolerance)
            {
                // The target may have been destroyed some other way during the delay.
                if (!target.IsDestroyed)
                {
                    _world.Lifecycle.RequestDestroy(target);
                }

                continue;
            }

            _delayedDestroys[w++] = _delayedDestroys[i];
        }

        _delayedDestroys.RemoveRange(w, _delayedDestroys.Count - w);
    }

    private sealed class DelayedCall
    {
        public DelayedCall(Behaviour owner, string methodName, Action action, double due, float repeatRate, int frame)
        {
            Owner = owner;
            MethodName = methodName;
            Action = action;
            Due = due;
            RepeatRate = repeatRate;
            Frame = frame;
        }

        public Behaviour Owner { get; }
        public string MethodName { get; }
        public Action Action { get; }
        public double Due { get; set; }
        public float RepeatRate { get; }
        /// <summary>
        /// The frame of scheduling or of the latest run; the call is skipped until a later frame,
        /// which limits it to one run per frame.
        /// </summary>
        public int Frame { get; set; }
        public bool Cancelled { get; set; }
    }
}
