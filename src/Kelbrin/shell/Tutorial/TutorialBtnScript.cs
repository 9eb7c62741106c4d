using System.Collections;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// The tutorial dialogue: each tap types the next of eight lines (or completes the one being typed); after the fifth
/// line the tap hint appears and the tutorial dinosaur starts firing; after the eighth the main screen loads. On an
/// object named "NestTxt" it is the nest's hint instead, which drops its first two children once the nest holds an egg.
/// </summary>
public sealed class TutorialBtnScript : Behaviour
{
    public const int start_dialogue_number = 306;

    /// <summary>Lines in the dialogue.</summary>
    public const int LineCount = 8;

    /// <summary>The line after which the tap hint appears and the dinosaur fires.</summary>
    public const int HintAfterLine = 5;

    public const float CharacterSeconds = 0.04f;
    public const float OpeningSeconds = 1.5f;

    public List<Text?> thisTxt = new();
    public GameObject? TutClick;
    public Tutorial_Dino? tutDin;
    public GameObject? SkipBtn;
    public string tmpStr = string.Empty;
    public int plus_dialogue_number;
    public bool typingNow;

    private static readonly WaitForSeconds s_characterWait = new(CharacterSeconds);
    private static readonly WaitForSeconds s_openingWait = new(OpeningSeconds);

    private Coroutine? _typing;
    private bool _finished;

    /// <summary>True once the last line ended and the main screen is on its way; later taps do nothing.</summary>
    public bool Finished => _finished;

    protected override void Start()
    {
        StartCoroutine(Opening());
        SkipBtn?.SetActive(false);
        if (gameObject.name == "NestTxt" && ControlTowerScript.instance is { } ct && Array.IndexOf(ct.eggSpot, true) >= 0)
        {
            var t = transform;
            var first = t.childCount > 0 ? t.GetChild(0).gameObject : null;
            var second = t.childCount > 1 ? t.GetChild(1).gameObject : null;
            Destroy(first);
            Destroy(second);
        }
    }

    /// <summary>The dialogue button.</summary>
    public void skipChats()
    {
        if (_finished)
        {
            return;
        }

        if (typingNow)
        {
            StopTyping();
            if (Line() is { } text)
            {
                text.text = tmpStr;
            }

            typingNow = false;
            EndOfLine();
        }
        else
        {
            StopTyping();
            var line = plus_dialogue_number;
            plus_dialogue_number++;
            _typing = StartCoroutine(TypeLine(line));
        }

        AudioManager.audioManager?.DialogueBeep();
    }

    private IEnumerator Opening()
    {
        yield return s_openingWait;
        SkipBtn?.SetActive(true);
        if (thisTxt.Count > 0 && thisTxt[0])
        {
            thisTxt[0]!.gameObject.SetActive(true);
        }
    }

    private IEnumerator TypeLine(int n)
    {
        var ct = ControlTowerScript.instance;
        tmpStr = ct is null ? string.Empty : ct.TranslateFunc(start_dialogue_number + n);
        var text = Line();
        if (text is not null)
        {
            text.text = string.Empty;
            text.font = ct?.TranslateFont();
        }

        typingNow = true;
        foreach (var c in tmpStr)
        {
            if (text is not null)
            {
                text.text += c;
            }

            yield return s_characterWait;
        }

        typingNow = false;
        _typing = null;
        EndOfLine();
    }

    private void StopTyping()
    {
        if (_typing is not null)
        {
            StopCoroutine(_typing);
            _typing = null;
        }
    }

    private void EndOfLine()
    {
        if (plus_dialogue_number == HintAfterLine)
        {
            if (TutClick)
            {
                Instantiate(TutClick!, Vector3.zero, Quaternion.identity);
            }

            if (tutDin)
            {
                tutDin!.enabled = true;
            }
        }
        else if (plus_dialogue_number >= LineCount)
        {
            _finished = true;
            SubTowerScript.subTowerScript?.LoadMain();
            SpawnLoadingScript.instance?.Loading();
        }
    }

    private Text? Line() => thisTxt.Count > 0 && thisTxt[0] ? thisTxt[0] : null;
}
