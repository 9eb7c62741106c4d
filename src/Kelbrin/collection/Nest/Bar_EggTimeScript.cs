using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The nest screen's hatch bar: it fills as the selected egg's seconds reach the hatch time, and hatches the
/// selected egg by a tap on the full bar or by one of the hatch buttons.</summary>
/// <remarks>States: hidden (screen start, after a hatch) → shown, not armed (an egg was selected) → full and armed
/// (the tap area is on) → tapped (the tap area is off, the cut-scene runs) → hidden.</remarks>
public sealed partial class Bar_EggTimeScript : Behaviour
{
    /// <summary>The trigger of the cut-scene's "AniObject".</summary>
    public const string SpawnTrigger = "StartSpawning";

    /// <summary>The nest screen's bar; reads as missing once the nest screen is gone.</summary>
    public static Bar_EggTimeScript? instance;

    /// <summary>The fill image.</summary>
    public Image? content;

    public bool lerpColors = true;
    public Color fullColor = new(1f, 0.835f, 0.31f, 1f);
    public Color lowColor = new(0.62f, 0.62f, 0.62f, 1f);
    public float lerpSpeed = 6f;

    /// <summary>The hatch time in seconds.</summary>
    public float MaxTimeValue = TimeCounter.DefaultHatchSeconds;

    /// <summary>The target fill.</summary>
    public float fillAmount;

    public int minutes;
    public int seconds;

    /// <summary>1 while a tap on the full bar is armed, else 0.</summary>
    public int ifItWasFirst;

    /// <summary>The ready marker of this full period has been made.</summary>
    public int k;

    /// <summary>The ready marker, made over the bar each time it becomes full.</summary>
    public GameObject? Click;

    /// <summary>The time text's object; the child "TimeLeftText" when unset.</summary>
    public GameObject? TimeLftTxtObj;

    public GameObject? HatchBtn;
    public GameObject? HatchBtn_completed;
    public GameObject? hatchPanel;

    /// <summary>Parent of the five spot pictures, child i showing spot i.</summary>
    public Transform? NestCircle;

    /// <summary>The hatch cut-scene's root.</summary>
    public GameObject? EnS_trans;

    /// <summary>The egg picture inside the cut-scene.</summary>
    public Image? AnimationEgg_SprRenderer;

    /// <summary>The large picture of the selected egg.</summary>
    public Image? SideEgg_SprRenderer;

    /// <summary>The next free roster slot when the hatch began.</summary>
    public int nowInvenNumberEnd;

    /// <summary>Where the full bar takes its tap.</summary>
    public Collider2D? tapArea;

    private TimeCounter? _timer;

    /// <summary>The tap on the full bar would hatch (for tools and tests).</summary>
    public bool TapArmed => tapArea && tapArea!.enabled && ifItWasFirst == 1 && content && content!.fillAmount >= 1f;

    protected override void Awake()
    {
        instance = this;
        tapArea ??= GetComponent<Collider2D>();
        if (tapArea)
        {
            tapArea!.enabled = false;
        }

        gameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (!TimeLftTxtObj)
        {
            TimeLftTxtObj = transform.Find("TimeLeftText")?.gameObject;
        }

        if (lerpColors && content)
        {
            content!.color = fullColor;
        }
    }

    protected override void Update()
    {
        var timer = Timer();
        if (!content || timer is null || MaxTimeValue <= 0f)
        {
            return;
        }

        var elapsed = timer.ellapsedTime;
        var f = elapsed / MaxTimeValue;
        fillAmount = f;
        minutes = (int)elapsed / 60;
        seconds = (int)elapsed % 60;
        var image = content!;

        // The fill image keeps its fill within 0 … 1, so a ready egg (f above 1) differs from it every frame and
        // re-arms the tap the next time it is selected.
        if (image.fillAmount != f)
        {
            image.fillAmount = Mathf.Lerp(image.fillAmount, f, Time.deltaTime * lerpSpeed);
            image.fillAmount = f;
            if (lerpColors)
            {
                image.color = Color.Lerp(lowColor, fullColor, f);
            }

            if (image.fillAmount >= 1f && ifItWasFirst == 0)
            {
                if (tapArea)
                {
                    tapArea!.enabled = true;
                }

                minutes = 0;
                seconds = 0;
                ifItWasFirst = 1;
            }
        }

        if (image.fillAmount >= 1f)
        {
            HatchBtn?.SetActive(false);
            HatchBtn_completed?.SetActive(true);
            image.fillAmount = 1f;
            if (k == 0)
            {
                if (Click)
                {
                    Instantiate(Click!, transform.position + new Vector3(0.5f, 2f, 0f), Quaternion.identity, transform);
                }

                k++;
            }
        }
        else
        {
            k = 0;
        }
    }

    /// <summary>Shows the bar for a newly selected egg, not armed.</summary>
    public void ShowForSelection()
    {
        gameObject.SetActive(true);
        ifItWasFirst = 0;
        if (tapArea)
        {
            tapArea!.enabled = false;
        }

        // The "completed" button of an egg selected before would stand beside the hatch button; the bar shows it
        // again within a frame when this egg is ready too.
        HatchBtn_completed?.SetActive(false);
        Timer()?.Refresh();
    }

    /// <summary>A tap on the full, armed bar: the cut-scene plays and the dinosaur hatches into the roster.</summary>
    protected override void OnMouseDown()
    {
        if (!content || content!.fillAmount < 1f || ifItWasFirst != 1)
        {
            return;
        }

        if (tapArea)
        {
            tapArea!.enabled = false;
        }

        var state = ControlTowerScript.instance;
        nowInvenNumberEnd = CharacterInstantiating.instance is { } spawner && spawner ? spawner.invenNumber : 0;
        if (!state || !state!.EnoughDinoBox())
        {
            // The tap stays off until the egg is selected again.
            return;
        }

        if (SelectedSpot() < 0)
        {
            return;
        }

        PlayCutScene();
        HatchDirectly();
    }

    private void PlayCutScene()
    {
        if (!EnS_trans)
        {
            return;
        }

        EnS_trans!.SetActive(true);
        if (AnimationEgg_SprRenderer && SideEgg_SprRenderer)
        {
            AnimationEgg_SprRenderer!.sprite = SideEgg_SprRenderer!.sprite;
            AnimationEgg_SprRenderer.color = Color.white;
        }

        EnS_trans.transform.Find("AniObject")?.GetComponent<Animator>()?.SetTrigger(SpawnTrigger);
    }

    private TimeCounter? Timer()
    {
        if (_timer)
        {
            return _timer;
        }

        var text = TimeLftTxtObj ? TimeLftTxtObj : transform.Find("TimeLeftText")?.gameObject;
        _timer = text ? text!.GetComponent<TimeCounter>() : null;
        return _timer;
    }

    /// <summary>Maps <paramref name="value"/> from one range onto another.</summary>
    public static float Map(float value, float inMin, float inMax, float outMin, float outMax) =>
        ((value - inMin) * (outMax - outMin) / (inMax - inMin)) + outMin;

    /// <summary>Stores the minutes, seconds and target fill of <paramref name="value"/> seconds.</summary>
    public float TimeValue
    {
        set
        {
            minutes = (int)value / 60;
            seconds = (int)value % 60;
            fillAmount = MaxTimeValue > 0f ? value / MaxTimeValue : 0f;
        }
    }
}
