namespace Kelbrin.Play;

/// <summary>The drop tables of the two target kinds, by the roll.</summary>
public static class TargetDrops
{
    /// <summary>The special target's drop for a roll of 0 to 99.</summary>
    public static TargetDrop Special(int r) => r switch
    {
        >= 0 and <= 8 => TargetDrop.Meat,
        >= 10 and <= 18 => TargetDrop.Potion,
        20 => TargetDrop.Herb,
        30 or 31 => TargetDrop.Helper,
        >= 40 and <= 45 => TargetDrop.Egg,
        >= 60 and <= 69 => TargetDrop.Crystal,
        >= 70 and <= 79 => TargetDrop.Coins,
        _ => TargetDrop.Nothing,
    };

    /// <summary>How many rolls a training target's drop has: the total power in tens plus 70, so drops grow rarer as
    /// the roster grows stronger.</summary>
    public static int TrainingRolls(float sumOfPowers) => ((int)sumOfPowers / 10) + 70;

    /// <summary>A training target's drop for a roll of 0 to <see cref="TrainingRolls"/> − 1.</summary>
    public static TargetDrop Training(int r) => r switch
    {
        >= 0 and <= 8 => TargetDrop.Meat,
        20 => TargetDrop.Herb,
        30 or 31 => TargetDrop.Helper,
        >= 60 and <= 63 => TargetDrop.Crystal,
        >= 70 and <= 79 => TargetDrop.Coins,
        _ => TargetDrop.Nothing,
    };
}
