namespace Kelbrin.Battle;

/// <summary>The defended tower, tagged "Dino": its fall loses the battle.</summary>
public sealed class CristalTower : Behaviour
{
    /// <summary>Current health.</summary>
    public float hpGage = 650f;

    /// <summary>Maximum health, shown on the gauge.</summary>
    public float maxHp = 650f;

    /// <summary>Refreshes the gauge and reports the loss once.</summary>
    public void HpGage()
    {
    }
}
