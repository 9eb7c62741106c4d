namespace Kelbrin.Shell;

/// <summary>The screen-shake setting, the shop flag and the Back-key watcher that opens the exit dialog. One
/// persistent instance in the first scene.</summary>
public sealed class CamshakeManager : Behaviour
{
    public static CamshakeManager? instance;

    public GameObject? exitCanvas;

    /// <summary>True while the shop window is open.</summary>
    public bool inShop;

    /// <summary>The player's screen-shake setting.</summary>
    public bool camShake = true;
}
