namespace Kelbrin.Shell;

/// <summary>Shows the loading overlay in front of the camera while a scene change is pending.</summary>
public sealed class SpawnLoadingScript : Behaviour
{
    public static SpawnLoadingScript? instance;

    /// <summary>The overlay template.</summary>
    public GameObject? loading;

    public void Loading()
    {
    }
}
