namespace Kelbrin.Play;

/// <summary>The nine fairies of the main screen; each owned one is shown and fires at the target.</summary>
public sealed class spiritManager : Behaviour
{
    public static spiritManager? instance;

    /// <summary>Turns on every owned fairy with its level.</summary>
    public void RenewLv()
    {
    }
}
