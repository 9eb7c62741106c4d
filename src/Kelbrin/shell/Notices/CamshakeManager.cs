namespace Kelbrin.Shell;

/// <summary>The screen-shake setting, the shop flag and the Back-key watcher that opens the exit dialog. One
/// persistent instance in the first scene.</summary>
public sealed class CamshakeManager : Behaviour
{
    /// <summary>Where the exit dialog goes, from the main camera.</summary>
    public static readonly Vector3 DialogOffset = new(0f, 0f, 1f);

    public static CamshakeManager? instance;

    public GameObject? exitCanvas;

    /// <summary>True while the shop window is open.</summary>
    public bool inShop;

    /// <summary>The player's screen-shake setting.</summary>
    public bool camShake = true;

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        inShop = false;
    }

    // Placed anew on every frame the key is held, so it is in front of whichever screen is showing; it stays open
    // after the key is let go.
    protected override void Update()
    {
        // A screen with a back button takes Escape as that button; the dialog is for screens with no way back. A tap
        // pressed and let go within one frame counts as held in that frame, or a quick key press would be lost.
        var held = Input.GetKey(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Escape);
        if (!held || !exitCanvas || BackKey.ScreenHasBack)
        {
            return;
        }

        exitCanvas!.SetActive(true);
        var camera = GameObject.FindWithTag("MainCamera");
        if (camera)
        {
            exitCanvas.transform.position = camera!.transform.position + DialogOffset;
        }
    }
}
