/*
 * The first instance to start survives scene loads and holds the target that the loading scene
 * reads; later copies destroy themselves. Fades are replayed by toggling their objects.
 */
using System.Collections;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The persistent canvas that carries the navigation state, the installation id and the fades.</summary>
public sealed class UsefulCanvas : Behaviour
{
    /// <summary>
    /// Set in Start, not Awake, so code that runs earlier can still find null here.
    /// </summary>
    public static UsefulCanvas? instance;

    public string userAddress = string.Empty;
    public Text? userAddress_text;
    /// <summary>
    /// Left empty, LoadingSceneManager falls back to the main scene.
    /// </summary>
    public string nextSceneName = string.Empty;
    public SceneName nowSceneName;
    public GameObject? FadeOut;
    public GameObject? FadeIn;

    private static readonly WaitForSeconds s_fadeWait = new(1f);

    protected override void Start()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        TEST_USER_INFORMATION();
    }

    /// <summary>Reads the installation id again (a random id kept in the preferences, never a hardware serial).</summary>
    public void TEST_USER_INFORMATION()
    {
        userAddress = SystemInfo.deviceUniqueIdentifier;
        if (userAddress_text)
        {
            userAddress_text!.text = userAddress;
        }
    }

    public void FadeOutStart()
    {
        if (!FadeOut)
        {
            return;
        }

        // Switching off first makes an already active object go through enabling again, so the
        // fade restarts.
        FadeOut!.SetActive(false);
        FadeOut.SetActive(true);
    }

    public void FadeInStart()
    {
        if (!FadeOut)
        {
            return;
        }

        // The fade-out object is hidden before the fade-in object restarts, so they do not
        // overlap.
        FadeOut!.SetActive(false);
        if (FadeIn)
        {
            FadeIn!.SetActive(false);
            FadeIn.SetActive(true);
        }
    }

    public void StartButton()
    {
    }

    public void OpenLanguagePanel()
    {
    }

    /// <summary>
    /// Only records the main screen as current and next, 1 s after the fade begins; loading the
    /// scene is left to the caller.
    /// </summary>
    public IEnumerator MoveToMain()
    {
        FadeOutStart();
        yield return s_fadeWait;
        nowSceneName = SceneName.MainScene;
        nextSceneName = UsefulManager.GameMainScene;
    }
}
