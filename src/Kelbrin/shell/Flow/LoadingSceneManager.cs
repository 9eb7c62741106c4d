using System.Collections;
using System.Globalization;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>
/// The loading scene: loads the target of <see cref="UsefulCanvas.nextSceneName"/> in the background behind a bar that
/// follows time only, and lets the target in 0.5 s after the bar is full. The bar eases to 0.92, pauses, then eases to
/// 1 (it is exactly 1 at the latest when the shared timer reaches 5 s).
/// </summary>
public sealed class LoadingSceneManager : Behaviour
{
    public const string BarColor = "FF6500";
    public const float FirstFill = 0.92f;
    public const float PhaseTwoFrom = 0.9f;
    public const float SecondPhaseRate = 0.2f;

    public AsyncOperation? async_operation;
    public Image? Loadingbar_Image;
    public Text? Loadingbar_Text;
    public GameObject? Continue_Text;
    public GameObject? FadeOutObj;
    public GameObject? EffectObj;
    public Image? monsterImg;
    public Sprite? beforeSpr;
    public Sprite? afterSpr;

    private static readonly WaitForSeconds s_halfSecond = new(0.5f);
    private static readonly WaitForSeconds s_pause = new(1f);

    private float timer;

    /// <summary>Seconds the bar has been easing, shared by both phases.</summary>
    public float Timer => timer;

    protected override void Start()
    {
        Continue_Text?.SetActive(false);
        if (UsefulCanvas.instance is { FadeOut: { } fade } && fade)
        {
            fade.SetActive(false);
        }

        // What the scene just left held is released before the target is built.
        Resources.UnloadUnusedAssets();
        GC.Collect();
        StartCoroutine(CleanUp());
        StartCoroutine(Progress());
    }

    /// <summary>Animation event: the egg picture becomes the hatchling.</summary>
    public void ChangeMonsterImg()
    {
        if (monsterImg)
        {
            monsterImg!.sprite = afterSpr;
        }
    }

    private IEnumerator CleanUp()
    {
        yield return s_halfSecond;
        FadeOutObj?.SetActive(false);
        EffectObj?.SetActive(false);
    }

    private IEnumerator Progress()
    {
        var target = UsefulCanvas.instance is { nextSceneName.Length: > 0 } canvas
            ? canvas.nextSceneName
            : UsefulManager.GameMainScene;
        async_operation = SceneManager.LoadSceneAsync(target);
        async_operation.allowSceneActivation = false;
        Fill = 0f;
        if (Loadingbar_Image)
        {
            Loadingbar_Image!.color = UsefulManager.hexToColor(BarColor);
        }

        SetText("Loading ... 0%");
        yield return s_halfSecond;
        while (true)
        {
            if (Fill >= PhaseTwoFrom)
            {
                StartCoroutine(PhaseTwo());
                yield break;
            }

            yield return null;
            timer += Time.deltaTime;
            var fill = Fill;
            SetText("Loading  ... " + Percent(Mathf.Lerp(fill * 100f, FirstFill * 100f, timer)));
            Fill = Mathf.Lerp(fill, FirstFill, timer);
        }
    }

    private IEnumerator PhaseTwo()
    {
        yield return s_pause;
        while (true)
        {
            if (Fill == 1f || async_operation!.isDone)
            {
                if (Fill == 1f)
                {
                    StartCoroutine(LetTargetIn());
                }

                yield break;
            }

            yield return null;
            timer += Time.deltaTime;
            var fill = Fill;
            SetText("Loading ... " + Percent(Mathf.Lerp(fill * 100f, 100f, timer * SecondPhaseRate)));
            Fill = Mathf.Lerp(fill, 1f, timer * SecondPhaseRate);
        }
    }

    private IEnumerator LetTargetIn()
    {
        yield return s_halfSecond;
        async_operation!.allowSceneActivation = true;
    }

    private float Fill
    {
        get => Loadingbar_Image ? Loadingbar_Image!.fillAmount : _fill;
        set
        {
            _fill = value;
            if (Loadingbar_Image)
            {
                Loadingbar_Image!.fillAmount = value;
            }
        }
    }

    private float _fill;

    private static string Percent(float value) => ((int)value).ToString(CultureInfo.InvariantCulture) + "%";

    private void SetText(string text)
    {
        if (Loadingbar_Text)
        {
            Loadingbar_Text!.text = text;
        }
    }
}
