namespace Kelbrin.Battle;

/// <summary>The reward panel's multiplier control: one video multiplies the pending rewards by <see cref="rand"/>.</summary>
public sealed class BattleRewardButton : Behaviour
{
    /// <summary>The shown control; the reward dispatcher reads <see cref="rand"/> through it.</summary>
    public static BattleRewardButton? instance;

    /// <summary>The factor, 2, 3 or 5.</summary>
    public int rand = 2;

    /// <summary>Presses since the control was last shown.</summary>
    public int rewa;
}
