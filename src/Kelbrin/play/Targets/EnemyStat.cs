using Kelbrin.Shell;

namespace Kelbrin.Play;

/// <summary>The health of a target or battle enemy, shown on its gauge. Write the maximum before the current value
/// whenever both change, or the clamp cuts the new value to the old maximum.</summary>
[Serializable]
public sealed class EnemyStat
{
    public Bar_HP_Enemy? bar;
    public float maxHp;
    public float currentHp;

    /// <summary>The maximum; writing it sets the gauge's maximum first.</summary>
    public float MaxHp
    {
        get => maxHp;
        set
        {
            if (bar)
            {
                bar!.MaxHpValue = value;
            }

            maxHp = value;
        }
    }

    /// <summary>The current health; writing clamps it to 0 .. <see cref="maxHp"/> and shows it.</summary>
    public float CurrentHp
    {
        get => currentHp;
        set
        {
            currentHp = Math.Clamp(value, 0f, Math.Max(maxHp, 0f));
            if (bar)
            {
                bar!.Value = currentHp;
            }
        }
    }

    /// <summary>Pushes the template values to the gauge.</summary>
    public void Initialize()
    {
        MaxHp = maxHp;
        CurrentHp = currentHp;
    }
}
