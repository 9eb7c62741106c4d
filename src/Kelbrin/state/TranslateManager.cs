using System.Collections;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.State;

/// <summary>
/// A label or button of the first scene's language choice. Its texts are its own (one per language number, not from
/// the translation table). While the first scene is shown every label is rewritten in the Korean font, which covers
/// every script; the label "AlarmText_main" keeps following the chosen language there.
/// </summary>
public sealed class TranslateManager : Behaviour
{
    private static readonly WaitForSeconds s_refreshWait = new(0.02f);

    public ControlTowerScript? theCT;
    public int languageNumber;

    /// <summary>This label's text per language number.</summary>
    public string[] translator = [];
    public Font? KoreanFont;
    public Font? ThaiFont;
    public Text? theseTxt;

    /// <summary>The language number this button selects.</summary>
    public int transNumber;

    /// <summary>The language panel the close button hides.</summary>
    public GameObject? langCanvas;

    protected override void Start()
    {
        theCT = ControlTowerScript.instance;
        if (gameObject.name == "OnOff")
        {
            return;
        }

        if (theCT)
        {
            languageNumber = ControlTowerScript.instance!.language;
        }

        if (TryGetComponent<Text>(out var text))
        {
            theseTxt = text;
            theseTxt.text = Entry(languageNumber);
            if (languageNumber == 5)
            {
                theseTxt.font = ThaiFont;
                theseTxt.lineSpacing = 0.7f;
                transform.localScale *= 1.2f;
            }
            else if (languageNumber == 1)
            {
                theseTxt.font = KoreanFont;
            }

            // A language without its own entry shows the first language's.
            if (theseTxt.text == " ")
            {
                Debug.Log("xxx");
                theseTxt.font = KoreanFont;
                theseTxt.text = Entry(0);
            }
        }

        StartCoroutine(RefreshOnce());
        if (gameObject.name == "AlarmText_main")
        {
            StartCoroutine(RefreshForever());
        }
    }

    /// <summary>Language button: selects <see cref="transNumber"/>.</summary>
    public void sendTranslateNumber()
    {
        BtnSounds.instance?.Enter();
        if (ControlTowerScript.instance is { } ct)
        {
            ct.language = transNumber;
        }
    }

    /// <summary>After a language change: back to the main screen through the loading scene, so every screen is
    /// built again in the new language.</summary>
    public void MainScene_Reload() => UsefulManager.instance?.SceneLoad(SceneName.MainScene);

    /// <summary>Close button of the language panel.</summary>
    public void quitLanguageSetting()
    {
        if (langCanvas)
        {
            langCanvas!.SetActive(false);
        }
    }

    private IEnumerator RefreshOnce()
    {
        RefreshStep();
        yield return s_refreshWait;
    }

    private IEnumerator RefreshForever()
    {
        while (true)
        {
            RefreshStep();
            yield return s_refreshWait;
        }
    }

    // Only while the first scene is shown (the main scene has not been entered yet).
    private void RefreshStep()
    {
        if (!theCT || theCT!.SceneNumber != 0)
        {
            return;
        }

        languageNumber = theCT.language;
        if (theseTxt)
        {
            theseTxt!.text = Entry(languageNumber);
            theseTxt.font = KoreanFont;
        }
    }

    // A language number without an entry shows nothing rather than failing the scene.
    private string Entry(int number) => number >= 0 && number < translator.Length ? translator[number] ?? string.Empty : string.Empty;
}
