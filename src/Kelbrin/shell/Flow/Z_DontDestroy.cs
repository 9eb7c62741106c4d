namespace Kelbrin.Shell;

/// <summary>Keeps the team-battle layer's object alive across scene loads; a later copy removes its own object.</summary>
public sealed class Z_DontDestroy : Behaviour
{
    public static Z_DontDestroy? Instance;

    protected override void Awake()
    {
        if (Instance && Instance != this)
        {
            Destroy(gameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(gameObject);
    }
}
