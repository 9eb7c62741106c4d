namespace Kelbrin.Battle;

/// <summary>The battle's meat offer: now and then, while meat is short, 30 meat for a video.</summary>
public sealed class RewardMeatButton : Behaviour
{
    public static RewardMeatButton? instance;

    /// <summary>Hides the offer's button and its panel.</summary>
    public void OffObjects()
    {
    }
}
