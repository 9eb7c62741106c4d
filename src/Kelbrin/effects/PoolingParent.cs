namespace Kelbrin.Effects;

/// <summary>
/// A queue of inactive copies of one child object, popped at a position. Before its first frame the template child
/// itself becomes the first idle entry; an empty queue makes a copy of the template as it is at that moment (for a
/// notice, with the text it shows). Copies come back through <see cref="Push"/>; the copy pushed first is popped first.
/// </summary>
public class PoolingParent : Behaviour
{
    /// <summary>Idle copies, oldest first.</summary>
    public List<GameObject> PoolList = new();

    /// <summary>The template child.</summary>
    public GameObject? poolChild;

    protected override void Start()
    {
        if (poolChild)
        {
            Push(poolChild!);
        }
    }

    /// <summary>Switches the copy off and appends it to the queue.</summary>
    public void Push(GameObject _CHILD)
    {
        _CHILD.SetActive(false);
        PoolList.Add(_CHILD);
    }

    /// <summary>The next copy, switched on and placed at the world position <paramref name="_pos"/>.</summary>
    public GameObject? POP(Vector3 _pos)
    {
        if (PoolList.Count == 0)
        {
            var made = POOL_CHILD();
            if (made is null)
            {
                return null;
            }

            Push(made);
        }

        var next = PoolList[0];
        PoolList.RemoveAt(0);
        next.SetActive(true);
        next.transform.position = _pos;
        return next;
    }

    /// <summary>A new inactive copy of the template under this object, with the template's local placement.</summary>
    public GameObject? POOL_CHILD()
    {
        if (!poolChild)
        {
            Debug.Log("PoolingParent has no child to copy.");
            return null;
        }

        var copy = Instantiate(poolChild!, transform, false);
        copy.SetActive(false);
        return copy;
    }
}
