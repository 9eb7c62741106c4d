namespace Kelbrin.Effects;

/// <summary>Tells its listeners, with its object, when that object is destroyed.</summary>
public class DestroyInvoker : Behaviour
{
    /// <summary>Raised with this object when it is destroyed; copies of the object start without listeners.</summary>
    public event Action<GameObject>? _eventDestroy;

    /// <summary>Empty here; pooled components set themselves up again.</summary>
    public virtual void Init()
    {
    }

    protected override void OnDestroy() => _eventDestroy?.Invoke(gameObject);
}
