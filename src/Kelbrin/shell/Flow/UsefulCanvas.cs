using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The persistent canvas that carries the navigation state, the installation id and the fades.</summary>
public sealed class UsefulCanvas : Behaviour
{
    public static UsefulCanvas? instance;

    public string userAddress = string.Empty;
    public Text? userAddress_text;
    public string nextSceneName = string.Empty;
    public SceneName nowSceneName;
    public GameObject? FadeOut;
    public GameObject? FadeIn;
}
