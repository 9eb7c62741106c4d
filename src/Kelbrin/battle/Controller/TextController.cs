using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The battle's start banner: a white bar sweeps over the screen and "STAGE3" (or "ADVENTURE 5" before a
/// boss) appears, then both go and the banner's own object is removed. The controller switches it on when the battle
/// starts; its timeline runs from there.</summary>
public sealed class TextController : Behaviour
{
    public const string StagePrefix = "STAGE";
    public const string BossPrefix = "ADVENTURE ";

    /// <summary>The start text's size on its canvas.</summary>
    public static readonly Vector2 StartTextSize = new(300f, 100f);

    /// <summary>The timeline: the bar, then the text, then the end (seconds from the switch-on).</summary>
    public const float BarAt = 0.2f;
    public const float TextAt = 0.5f;
    public const float EndAt = 3.2f;

    public Transform? CanvasTrans;

    public Transform? MainCanvas;

    public GameObject? WhiteBar;

    public GameObject? StartText;

    public GameObject? DefeatedText;

    public GameObject? VictoryText;

    private readonly List<GameObject> _shown = new();

    protected override void Start()
    {
        CanvasTrans = GameObject.FindWithTag("TextCanvas")?.transform;
        MainCanvas = GameObject.FindWithTag("MainCanvas")?.transform;
        StartCoroutine(Timeline());
    }

    /// <summary>The start banner's text for the battle now chosen.</summary>
    public static string StartWords(ControlTowerScript state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.battleType == BattleType.Boss
            ? BossPrefix + ((long)state.bossNumber + 1).ToString(CultureInfo.InvariantCulture)
            : StagePrefix + state.battleStageLevel.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator Timeline()
    {
        yield return new WaitForSeconds(BarAt);
        Disp_WhiteBar();
        yield return new WaitForSeconds(TextAt - BarAt);
        Disp_StartText();
        yield return new WaitForSeconds(EndAt - TextAt);
        foreach (var shown in _shown)
        {
            if (shown)
            {
                Destroy(shown);
            }
        }

        _shown.Clear();
        DestroyStart();
    }

    public void Disp_StartText()
    {
        if (!StartText || !MainCanvas || ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var copy = Instantiate(StartText!, MainCanvas);
        copy!.transform.localScale = new Vector3(1f, 1f, 0f);
        if (copy.TryGetComponent<RectTransform>(out var rect))
        {
            rect!.sizeDelta = StartTextSize;
        }

        copy.transform.localPosition = Vector3.zero;
        var words = copy.GetComponent<UIText>() ?? copy.GetComponentInChildren<UIText>();
        if (words)
        {
            words!.text = StartWords(state);
        }

        copy.SetActive(true);
        _shown.Add(copy);
    }

    public void Disp_WhiteBar()
    {
        if (!WhiteBar)
        {
            return;
        }

        // Where the template stands: under the same parent, at the same place.
        var copy = Instantiate(WhiteBar!, WhiteBar!.transform.parent);
        copy.transform.localPosition = WhiteBar.transform.localPosition;
        copy.SetActive(true);
        _shown.Add(copy);
    }

    public void Disp_VictoryText() => Copy(VictoryText);

    public void Disp_DefeatedText() => Copy(DefeatedText);

    private void Copy(GameObject? template)
    {
        if (!template || !CanvasTrans)
        {
            return;
        }

        var copy = Instantiate(template!, CanvasTrans);
        copy.transform.localPosition = Vector3.zero;
        copy.SetActive(true);
    }

    /// <summary>Removes the banner's own object.</summary>
    public void DestroyStart() => Destroy(gameObject);
}
