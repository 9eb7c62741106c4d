namespace Kelbrin.Platform.Core;

/// <summary>Which per-frame list a behaviour sits in (each list keeps the slot in its own field).</summary>
internal enum BehaviourListKind
{
    Update,
    LateUpdate,
    FixedUpdate,
}

/// <summary>
/// An ordered list of behaviours visited once per frame phase. Removal leaves a hole that is compacted after the
/// phase, and additions during a visit land past the visited range, so a visit never skips or repeats anyone.
/// </summary>
internal sealed class BehaviourList
{
    private readonly BehaviourListKind _kind;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _holes;
    private int _visiting;

    public BehaviourList(BehaviourListKind kind) => _kind = kind;

    public int Count { get; private set; }

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (GetSlot(b) >= 0)
        {
            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        SetSlot(b, Count);
        _items[Count++] = b;
    }

    public void Remove(Behaviour b)
    {
        var slot = GetSlot(b);
        if (slot < 0)
        {
            return;
        }

        _items[slot] = null;
        SetSlot(b, -1);
        _holes++;
    }

    /// <summary>Marks the start of a visit; holes are not compacted until <see cref="EndVisit"/>.</summary>
    public int BeginVisit()
    {
        _visiting++;
        return Count;
    }

    public void EndVisit()
    {
        if (--_visiting == 0 && _holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < Count; r++)
        {
            var b = _items[r];
            if (b is null)
            {
                continue;
            }

            _items[w] = b;
            SetSlot(b, w);
            w++;
        }

        Array.Clear(_items, w, Count - w);
        Count = w;
        _holes = 0;
    }

    private int GetSlot(Behaviour b) => _kind switch
    {
        BehaviourListKind.Update => b.UpdateSlot,
        BehaviourListKind.LateUpdate => b.LateUpdateSlot,
        _ => b.FixedUpdateSlot,
    };

    private void SetSlot(Behaviour b, int slot)
    {
        switch (_kind)
        {
            case BehaviourListKind.Update:
                b.UpdateSlot = slot;
                break;
            case BehaviourListKind.LateUpdate:
                b.LateUpdateSlot = slot;
                break;
            default:
                b.FixedUpdateSlot = slot;
                break;
        }
    }
}
