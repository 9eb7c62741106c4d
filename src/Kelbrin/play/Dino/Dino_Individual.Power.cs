using Kelbrin.Platform.Animation;

namespace Kelbrin.Play;

/// <summary>The shot power: the base power raised by a critical roll and by rage.</summary>
public sealed partial class Dino_Individual
{
    public const float CritMultiplier = 1.5f;

    /// <summary>Base power from level, species and soul bonus. Public for the gold herb, whose level step must not
    /// leave the power one level behind.</summary>
    public void BaseTotalPowerCheck()
    {
        // A species without a data row has no soul entry or stage to size it by: it keeps the power it has.
        if (theSC && SpeciesRow(dinosSpecies) is not null)
        {
            baseTotalPower = theSC!.BasePower(dinosLevel, powerLevel, dinosSpecies);
        }
    }

    /// <summary>The power of the shot about to be fired (and of the slot until the next one).</summary>
    public void CalculateTotPower()
    {
        CalculateCrit();
        if (Layer1().IsTag("RageOn"))
        {
            totalPower = crit ? baseTotalPower * (critDmgCrstFactor + rageFactor) : baseTotalPower * rageFactor;
        }
        else
        {
            totalPower = crit ? MathF.Truncate((CritMultiplier + critDmgCrstFactor) * baseTotalPower) : baseTotalPower;
        }

        dinosLevel_before = dinosLevel;
        powerLevel_before = powerLevel;
    }

    /// <summary>A failed roll leaves an earlier critical result in place, so a level-up's roll can carry to the next
    /// shot.</summary>
    private void CalculateCrit()
    {
        var crystal = theEX ? theEX!.crstLv : 0;
        if (sceneNumber == BattleScene)
        {
            crit = BattleCrit();
            critDmgCrstFactor = 0.01f * crystal;
        }
        else if (theEX && Random.Range(0, 100) < theEX!.rubyLv)
        {
            crit = true;
            critDmgCrstFactor = 0.01f * crystal;
        }
    }

    /// <summary>Battles share one critical flag through their controller; a screen without one rolls no critical.</summary>
    private static bool BattleCrit() => Kelbrin.Battle.BattleScnee_CT.battleCT is { } battle && battle && battle.BattleCrit;

    /// <summary>The state of the second animation layer, where rage plays; none when the controller has no such
    /// layer.</summary>
    private AnimatorStateInfo Layer1() =>
        thisAnimator && thisAnimator!.layerCount > 1 ? thisAnimator.GetCurrentAnimatorStateInfo(1) : default;
}
