using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The rage bar of the dinosaur in play: the fill jumps to the fraction (no easing); a full bar shows "MAX" on
/// the bar's own text and starts rage.</summary>
/// <remarks>
/// With the colour blend switched on, the drawn fill is the target × (1 − frame time × speed), which never equals the
/// target, so the step repeats every frame; the bar changes no colour per frame. Once <see cref="rage_start"/> is set
/// nothing clears it and every later value shows for one frame only (the dinosaur resets its rage before the bar fills,
/// so play does not reach it).
/// </remarks>
public sealed class Bar_Rage_Scr : GaugeBar
{
    public const float StartMaximum = 650f;
    public static readonly Vector3 RageParticlePosition = new(-4.95f, -1.12f, 1f);

    public Text? expText;
    public bool rage_start;
    public GameObject? rageParticle;

    private float _maxRage;
    private float _rage;

    public float MaxRageValue
    {
        get => _maxRage;
        set => _maxRage = value;
    }

    public float RageValue
    {
        get => _rage;
        set
        {
            _rage = value;
            fillAmount = Fraction(value, _maxRage);
            GaugeText.WritePlain(expText, value, _maxRage);
        }
    }

    public void RageEnd() => RageValue = 0f;

    public void RageParticle() => LevelUpEffect.Particle(rageParticle, RageParticlePosition);

    protected override void Start()
    {
        MaxRageValue = StartMaximum;
        RageValue = 0f;
        StartColour();
    }

    protected override void Update()
    {
        if (!content)
        {
            return;
        }

        if (content!.fillAmount == 1f)
        {
            rage_start = true;
            GaugeText.Write(GetComponent<Text>(), "MAX");
            RageValue = 0f;
        }

        if (fillAmount != content.fillAmount)
        {
            content.fillAmount = fillAmount;
            if (lerpColors)
            {
                content.fillAmount = Mathf.Lerp(fillAmount, 0f, Time.deltaTime * lerpSpeed);
            }
        }

        if (content.fillAmount != 1f && rage_start)
        {
            fillAmount = 0f;
        }
    }
}
