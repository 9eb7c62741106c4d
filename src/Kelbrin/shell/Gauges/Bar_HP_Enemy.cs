using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The health bar of a training target or battle enemy: "Label: value / maximum", the label kept from the
/// template's text.</summary>
public sealed class Bar_HP_Enemy : GaugeBar
{
    public Text? hP_Text;

    private float _maxHp;
    private float _hp;

    public float MaxHpValue
    {
        get => _maxHp;
        set => _maxHp = value;
    }

    public float Value
    {
        get => _hp;
        set
        {
            _hp = value;
            fillAmount = Fraction(value, _maxHp);
            GaugeText.WriteLabelled(hP_Text, value, _maxHp);
        }
    }

    protected override void Start() => StartColour();

    protected override void Update() => HandleBar();
}
