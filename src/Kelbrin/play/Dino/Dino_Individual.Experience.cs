namespace Kelbrin.Play;

/// <summary>Experience per hit and in lumps, and the level-up loop. The experience beyond each requirement carries
/// over, so one large gain can raise several levels.</summary>
public sealed partial class Dino_Individual
{
    /// <summary>The last level whose requirement is 100 per level; above it the requirement is 10 × level².</summary>
    public const int LinearExpLevels = 200;

    /// <summary>Experience needed to finish <paramref name="level"/>. Formed in double precision so very high levels
    /// cannot wrap to a negative requirement, which would make the level-up loop run away.</summary>
    public static float RequiredExp(int level) =>
        level > LinearExpLevels ? (float)(10.0 * level * level) : 100f * level;

    /// <summary>Gains the experience of one hit: 1 plus the whole part of the diamond factor, doubled by the green
    /// potion or else quadrupled by the gold one.</summary>
    public void ExpUpdate_ToBar()
    {
        ExpPotionFactor = (int)(theEX ? theEX!.diaFactor : 0f) + 1;
        dinosMaxExp = RequiredExp(dinosLevel);
        var gain = ExpPotionFactor;
        if (theEX && theEX!.gP)
        {
            gain *= 2;
        }
        else if (theEX && theEX!.goldP)
        {
            gain *= 4;
        }

        ExpPotionFactor = gain;
        EXP_UP(gain);
    }

    /// <summary>Gains <paramref name="expUp"/> experience, levelling up as far as it reaches.</summary>
    public void EXP_UP(int expUp)
    {
        dinosTotalExp += expUp;
        dinosExp += expUp;
        if (exp_Before == dinosExp)
        {
            return;
        }

        Exp_WhenLevelUp();
        ExtraTxtUpdate();
        if (ExpBarOn && EXP_BAR)
        {
            EXP_BAR!.MaxExpValue = dinosMaxExp;
            EXP_BAR.Value = dinosExp;
            exp_Before = dinosExp;
        }
    }

    /// <summary>The level-up steps: evolution check, refresh, write-back.</summary>
    public void LevelUPChecker()
    {
        EVOLUTION_CHECK();
        LevelUP_Renew();
        Save_DinoStatus();
    }

    /// <summary>Rage gauge, shot power, evolution and health gauge brought up to the level.</summary>
    public void LevelUP_Renew()
    {
        RageCalculate();
        CalculateTotPower();
        EVOLUTION_CHECK();
        HpGage();
    }

    private void Exp_WhenLevelUp()
    {
        while (dinosExp >= dinosMaxExp)
        {
            dinosExp -= dinosMaxExp;
            dinosLevel += 1;
            dinosMaxExp = RequiredExp(dinosLevel);
            LevelUPChecker();
            BaseTotalPowerCheck();
            CalculateTotPower();
        }
    }
}
