namespace Kelbrin.Effects.PoolSample;

/// <summary>The pool sample's own singleton base: like <see cref="Effects.Singleton{T}"/>, with a warning when the
/// scene holds none.</summary>
public abstract class Singleton<T> : Behaviour
    where T : Component
{
    private static T? _instance;

    static Singleton() => GenericStatics.Register(static () => _instance = null);

    public static T? Instance
    {
        get
        {
            if (!_instance)
            {
                _instance = FindObjectOfType<T>();
                if (!_instance)
                {
                    Debug.LogWarning("There's no active " + typeof(T).Name + " in this scene.");
                }
            }

            return _instance ? _instance : null;
        }
    }
}
