namespace Kelbrin.Shell;

/// <summary>Shows the loading overlay in front of the camera while a scene change is pending. The overlay belongs to
/// the current scene and goes with it.</summary>
public sealed class SpawnLoadingScript : Behaviour
{
    public static SpawnLoadingScript? instance;

    /// <summary>How far in front of the camera the overlay sits.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 0f, 1f);

    /// <summary>The overlay template.</summary>
    public GameObject? loading;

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

    /// <summary>The component on the object tagged "OtherManager", the way some screens reach it.</summary>
    public static SpawnLoadingScript? FromOtherManager() =>
        GameObject.FindWithTag("OtherManager") is { } go && go.TryGetComponent<SpawnLoadingScript>(out var s) ? s : null;

    public void Loading()
    {
        if (!loading)
        {
            return;
        }

        var at = GameObject.FindWithTag("MainCamera") is { } cam ? cam.transform.position : Vector3.zero;
        Instantiate(loading!, at + CameraOffset, Quaternion.identity);
    }
}
