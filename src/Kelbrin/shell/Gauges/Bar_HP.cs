/*
 * Turns health and level into a fill target and texts. Writing Value updates the target and the
 * numbers at once, while Update eases the drawn fill and plays the effect when the level has
 * changed.
 */
using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The health bar of the dinosaur in play (also the defended tower's and the team units'): "value / maximum".</summary>
public sealed class Bar_HP : GaugeBar
{
    public Text? hpText;
    public Text? levelText;
    public int level = 1;
    public float hp;
    public GameObject? levelUpParticle;
    public GameObject? levelUpText;

    private float _maxHp;
    private int _lastLevel = 1;

    public float MaxHpValue
    {
        get => _maxHp;
        // Leaves the target fraction and text alone, so a new maximum shows only at the next write
        // to Value.
        set => _maxHp = value;
    }

    public float Value
    {
        get => hp;
        set
        {
            hp = value;
            fillAmount = Fraction(value, _maxHp);
            GaugeText.WritePlain(hpText, value, _maxHp);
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
        StartColour();
        // Replaces any health set before Start runs; the text then reads "0 / 100".
        MaxHpValue = 100f;
        Value = 0f;
    }

    protected override void Update()
    {
        if (level != _lastLevel)
        {
            // A change to level 1 is recorded silently; any other, even 5 to 3, plays the effect.
            if (level != 1)
            {
                LevelUpEffect.Particle(levelUpParticle);
                LevelUpEffect.Caption(levelUpText, 1f);
            }

            _lastLevel = level;
        }

        HandleBar();
    }
}
