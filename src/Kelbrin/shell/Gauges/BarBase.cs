using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The gauge core with double values (the monster units of team battles): "value / maximum".</summary>
public sealed class BarBase : GaugeBar
{
    public Text? value_t;
    public double hp;

    private double _maxHp;

    public double MaxHpValue
    {
        get => _maxHp;
        set => _maxHp = value;
    }

    public double Value
    {
        get => hp;
        set
        {
            hp = value;
            fillAmount = Fraction(value, _maxHp);
            GaugeText.WritePlain(value_t, value, _maxHp);
        }
    }

    protected override void Start() => StartColour();

    protected override void Update() => HandleBar();
}
