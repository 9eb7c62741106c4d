namespace Kelbrin.Platform.Core;

/// <summary>
/// Placement of an object: local position (z is draw depth), local scale (any sign, so a negative x mirrors the
/// subtree), an angle about z, a parent and ordered children. World values compose through the parent chain; the
/// rotation angle is kept and composed for drawing but does not turn child positions (nothing in the game needs it).
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.one;
    private Quaternion _localRotation = Quaternion.identity;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int childCount => _children.Count;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            NotifyMoved();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            NotifyMoved();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => _localRotation = Quaternion.Euler(value);
    }

    public Quaternion rotation
    {
        get => _parent is null ? _localRotation : _parent.rotation * _localRotation;
        set => _localRotation = _parent is null ? value : new Quaternion(value.zDegrees - _parent.rotation.zDegrees);
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the local scales up the chain.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : Vector3.Scale(_parent.lossyScale, _localScale);

    /// <summary>World position. Writing it moves an attached body at once.</summary>
    public Vector3 position
    {
        get => _parent is null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Maps a point from this transform's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = position;
        var s = lossyScale;
        return new Vector3(p.x + (local.x * s.x), p.y + (local.y * s.y), p.z + (local.z * s.z));
    }

    /// <summary>Maps a world point into this transform's local space; an axis scaled to zero maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = position;
        var s = lossyScale;
        return new Vector3(Div(world.x - p.x, s.x), Div(world.y - p.y, s.y), Div(world.z - p.z, s.z));
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public void Translate(Vector3 delta) => position += delta;

    public void Translate(float x, float y, float z) => position += new Vector3(x, y, z);

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{name}' has {_children.Count} children.");
        }

        return _children[index];
    }

    /// <summary>A direct child by name (first in child order, inactive ones included); "a/b" walks a path.</summary>
    public Transform? Find(string childName)
    {
        ArgumentNullException.ThrowIfNull(childName);
        // Walks the path part by part without splitting it (found every frame by some behaviours).
        var current = this;
        var rest = childName.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (!c.IsDestroyed && part.SequenceEqual(c.gameObject.name))
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => _parent is null ? gameObject.World.Objects.RootIndexOf(this) : _parent._children.IndexOfSame(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            return;
        }

        _parent._children.RemoveSame(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    /// <summary>Moves this transform to the end of its parent's children (drawn on top in a canvas).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Changes the parent. With <paramref name="worldPositionStays"/> the world position and scale are kept,
    /// otherwise the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{name}' cannot be parented under its own descendant '{newParent.name}'.");
        }

        var worldPos = position;
        var worldScale = lossyScale;
        var wasPersistentRoot = _parent is null && gameObject.IsPersistent;
        _parent?._children.RemoveSame(this);
        var world = gameObject.World;
        if (_parent is null)
        {
            world.Objects.RemoveRoot(this);
        }

        _parent = newParent;
        if (newParent is null)
        {
            world.Objects.AddRoot(this);
        }
        else
        {
            newParent._children.Add(this);
            if (wasPersistentRoot)
            {
                // The mark belongs to roots; a persistent root moved under another root hands the mark up.
                newParent.root.gameObject.IsPersistent = true;
                gameObject.IsPersistent = false;
            }
        }

        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.one;
            _localScale = new Vector3(Div(worldScale.x, ps.x), Div(worldScale.y, ps.y), Div(worldScale.z, ps.z));
            position = worldPos;
        }
        else
        {
            NotifyMoved();
        }

        world.Lifecycle.OnParentChanged(gameObject);
    }

    /// <summary>Destroys every child (at the end of the frame).</summary>
    public void DestroyChildren()
    {
        foreach (var c in _children)
        {
            Destroy(c.gameObject);
        }
    }

    internal List<Transform> ChildList => _children;

    /// <summary>Detaches from the parent without any hooks (destruction).</summary>
    internal void DetachForDestroy()
    {
        if (_parent is not null)
        {
            _parent._children.RemoveSame(this);
            _parent = null;
        }
        else
        {
            gameObject.World.Objects.RemoveRoot(this);
        }
    }

    /// <summary>Sets the local values without notifications (cloning).</summary>
    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localScale = source._localScale;
        _localRotation = source._localRotation;
    }

    /// <summary>Parents a fresh root under <paramref name="newParent"/> keeping its local values, without hooks
    /// (copies being assembled).</summary>
    internal void SetParentRaw(Transform newParent)
    {
        gameObject.World.Objects.RemoveRoot(this);
        _parent = newParent;
        newParent._children.Add(this);
    }

    /// <summary>Counts writes to local placement, so systems that mirror transforms (bodies) can see a teleport.</summary>
    internal int Version { get; private set; }

    private void NotifyMoved() => Version++;
}
