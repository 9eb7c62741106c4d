namespace Kelbrin.Shell;

/// <summary>Keeps its object alive across scene loads; a later copy removes its own object.</summary>
public sealed class DontDestroyThis : Behaviour
{
    public static DontDestroyThis? instance;

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
