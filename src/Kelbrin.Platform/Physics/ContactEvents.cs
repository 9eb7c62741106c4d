using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Physics;

/// <summary>
/// Turns the contacts touching at the end of each fixed step into enter and exit callbacks: a pair that starts to touch
/// enters once, one that stops exits once. Callbacks go, after the step, in collider order (creation order of the
/// objects), first to A's object then to B's, to the enabled behaviours that have started, each given the other
/// collider. Trigger pairs call the trigger hooks; solid pairs call the collision-enter hook (solid exits have no hook).
/// </summary>
internal sealed class ContactEvents
{
    private static readonly Action<Behaviour, Collider2D> s_triggerEnter = static (b, c) => b.OnTriggerEnter2D(c);
    private static readonly Action<Behaviour, Collider2D> s_triggerExit = static (b, c) => b.OnTriggerExit2D(c);
    private static readonly Action<Behaviour, Collision2D> s_collisionEnter = static (b, c) => b.OnCollisionEnter2D(c);

    private readonly List<(ContactRecord Record, bool Enter)> _events = new(32);
    private ContactRecord[] _previous = new ContactRecord[64];
    private ContactRecord[] _current = new ContactRecord[64];
    private int _previousCount;
    private int _currentCount;

    /// <summary>Whether any contact was touching after the last step (so a step with nothing to simulate still has
    /// exits to report).</summary>
    public bool HasContacts => _previousCount > 0;

    /// <summary>Starts collecting this step's touching contacts, in collider order.</summary>
    public void BeginStep() => _currentCount = 0;

    public void AddTouching(Collider2D a, Collider2D b, bool trigger)
    {
        if (_currentCount == _current.Length)
        {
            Array.Resize(ref _current, _current.Length * 2);
        }

        _current[_currentCount++] = new ContactRecord(a, b, trigger);
    }

    /// <summary>Compares this step's contacts with the last step's and delivers the enters and exits.</summary>
    public void EndStep(Lifecycle lifecycle)
    {
        _events.Clear();
        int i = 0, j = 0;
        while (i < _previousCount || j < _currentCount)
        {
            var order = i >= _previousCount ? 1 : j >= _currentCount ? -1 : ContactRecord.Compare(_previous[i], _current[j]);
            if (order < 0)
            {
                _events.Add((_previous[i++], false));
            }
            else if (order > 0)
            {
                _events.Add((_current[j++], true));
            }
            else
            {
                i++;
                j++;
            }
        }

        (_previous, _current) = (_current, _previous);
        _previousCount = _currentCount;
        Array.Clear(_current, 0, _current.Length);
        _currentCount = 0;

        foreach (var (record, enter) in _events)
        {
            if (record.Trigger)
            {
                var hook = enter ? s_triggerEnter : s_triggerExit;
                var name = enter ? nameof(Behaviour.OnTriggerEnter2D) : nameof(Behaviour.OnTriggerExit2D);
                Deliver(lifecycle, record.A, hook, record.B, name);
                Deliver(lifecycle, record.B, hook, record.A, name);
            }
            else if (enter)
            {
                DeliverCollision(lifecycle, record.A, record.B);
                DeliverCollision(lifecycle, record.B, record.A);
            }
        }

        _events.Clear();
    }

    private static void DeliverCollision(Lifecycle lifecycle, Collider2D self, Collider2D other)
    {
        if (HasReceivers(self, other))
        {
            Deliver(lifecycle, self, s_collisionEnter, new Collision2D(other, self), nameof(Behaviour.OnCollisionEnter2D));
        }
    }

    private static bool HasReceivers(Collider2D self, Collider2D other) => !self.IsDestroyed && !other.IsDestroyed;

    /// <summary>Calls the hook on the enabled, started behaviours of the collider's object. A side whose collider or
    /// other collider has been destroyed gets nothing.</summary>
    private static void Deliver<T>(Lifecycle lifecycle, Collider2D self, Action<Behaviour, T> hook, T argument, string name)
    {
        if (self.IsDestroyed || (argument is Collider2D other && other.IsDestroyed))
        {
            return;
        }

        var go = self.gameObject;
        var components = go.ComponentList;

        // Components are only ever removed at the end of the frame; ones added by a hook wait for their start.
        var n = components.Count;
        for (var k = 0; k < n && k < components.Count; k++)
        {
            if (components[k] is Behaviour { Live: true, Started: true, IsDestroyed: false } b && !go.DestroyedDuringCreation)
            {
                lifecycle.Call(b, hook, argument, name);
            }
        }
    }
}
