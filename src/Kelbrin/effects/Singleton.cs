namespace Kelbrin.Effects;

/// <summary>
/// Finds and remembers the one component of type <typeparamref name="T"/> in the loaded scenes. Components read
/// <see cref="Instance"/> for their own type when they are created; nothing needs to derive from it. The remembered
/// component is kept until it is destroyed; the next read after that looks it up again.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Component
{
    protected static T? instance;

    static Singleton() => GenericStatics.Register(static () => instance = null);

    /// <summary>The first active <typeparamref name="T"/>, or null after the log line that says none is there.</summary>
    public static T? Instance
    {
        get
        {
            if (!instance)
            {
                instance = FindObjectOfType<T>();
                if (!instance)
                {
                    Debug.LogError("An instance of " + typeof(T).Name + " is needed in the scene, but there is none.");
                }
            }

            return instance ? instance : null;
        }
    }
}
