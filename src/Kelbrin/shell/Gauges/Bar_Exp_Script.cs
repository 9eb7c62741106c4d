using System.Globalization;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The experience bar of the selected dinosaur, with its level text and level-up effect.</summary>
/// <remarks>
/// Any change of the level to one other than 1 after the bar's first frame plays the effect (a level going down too):
/// the particle always; the caption and the sound only while the camera looks at the main panel, where the world
/// point (1, 1, 0) is strictly inside its view.
/// </remarks>
public sealed class Bar_Exp_Script : GaugeBar
{
    public const float StartMaximum = 100f;
    public const float CaptionScale = 10f;
    public static readonly Vector3 ParticlePosition = new(-3.93f, -2.05f, -3f);
    public static readonly Vector3 MainPanelProbe = new(1f, 1f, 0f);

    public Text? expText;
    public Text? levelText;
    public GameObject? levelUpParticle;
    public GameObject? levelUpText;
    public ControlTowerScript? theCT;
    public int level = 1;
    public float exp;

    /// <summary>Set after the first frame; no effect plays before it.</summary>
    public bool thisStarted;

    private float _maxExp;
    private float _lastExp;
    private int _lastLevel = 1;

    public float MaxExpValue
    {
        get => _maxExp;
        set => _maxExp = value;
    }

    public float Value
    {
        get => exp;
        set
        {
            exp = value;
            fillAmount = Fraction(value, _maxExp);
            WriteExp();
        }
    }

    public int Level
    {
        get => level;
        set
        {
            GaugeText.Write(levelText, "Level: " + value.ToString(CultureInfo.InvariantCulture));
            level = value;
        }
    }

    protected override void Start()
    {
        MaxExpValue = StartMaximum;
        StartColour();
        Value = 0f;
        theCT = ControlTowerScript.instance;
        if (theCT)
        {
            var slot = theCT!.invennumberShared;
            if (slot >= 0 && slot < theCT.dinosLevel.Length && slot < theCT.dinosExp.Length)
            {
                level = theCT.dinosLevel[slot];
                _lastLevel = level;
                exp = theCT.dinosExp[slot];
            }
        }
    }

    protected override void Update()
    {
        if (exp != _lastExp)
        {
            WriteExp();
        }

        if (level != _lastLevel)
        {
            if (level != 1 && thisStarted)
            {
                PlayLevelUp();
            }

            _lastLevel = level;
        }

        HandleBar();
        thisStarted = true;
        _lastExp = exp;
    }

    private void WriteExp() => GaugeText.WriteLabelled(expText, exp, _maxExp);

    private void PlayLevelUp()
    {
        LevelUpEffect.Particle(levelUpParticle, ParticlePosition);
        var camera = Camera.main;
        if (!camera)
        {
            return;
        }

        var v = camera!.WorldToViewportPoint(MainPanelProbe);
        if (v.x > 0f && v.x < 1f && v.y > 0f && v.y < 1f)
        {
            LevelUpEffect.Caption(levelUpText, CaptionScale);
            if (BtnSounds.instance)
            {
                BtnSounds.instance!.LevelUp();
            }
        }
    }
}
