using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>An ordinary main-screen target: health from the dinosaur's base power, a small kill-experience bonus, and
/// drops that grow rarer as the roster's total power grows.</summary>
public sealed class TrainingTarget : MainTarget
{
    /// <summary>The kill-experience rate per smashed stone, as the single it always was: slightly below 0.04, so 25
    /// stones add nothing and 100 add 3.</summary>
    public const float SmashedExpRate = 0.04f;

    protected override int KillExpBonus(double smashed) => (int)(smashed * SmashedExpRate);

    public override void HpModifying()
    {
        var dino = MainDino.Find();
        var stage = TargetHealth.Stage(dino ? dino!.dinosSpecies : 0);
        var level = dino ? dino!.dinosLevel : 0;
        var power = TargetHealth.Power(dino ? dino!.baseTotalPower : 0f);
        var g = TargetHealth.TrainingFactor(stage, level);
        if (g is { } factor)
        {
            hpCalculator(factor);
            return;
        }

        // A high-level late-stage dinosaur: the template's health, raised by the look's factor and by its power.
        float grow = (2 * factorHp) + 2;
        Hp_Bar.MaxHp *= grow;
        Hp_Bar.CurrentHp *= grow;
        var extra = TargetHealth.Times(25, power);
        Hp_Bar.MaxHp += extra;
        Hp_Bar.CurrentHp += extra;
        var state = ControlTowerScript.instance;
        if ((state ? state!.sumOfPowers : 0f) < 30f || power < 30)
        {
            var hp = enemyNumber * TargetHealth.Times(30, power);
            Hp_Bar.MaxHp = hp;
            Hp_Bar.CurrentHp = hp;
        }
    }

    /// <summary>Health for the factor <paramref name="multiplyer"/>: enemyNumber × 5 × g × P, P the base power.</summary>
    public void hpCalculator(int multiplyer)
    {
        var dino = MainDino.Find();
        var hp = TargetHealth.Training(enemyNumber, multiplyer, TargetHealth.Power(dino ? dino!.baseTotalPower : 0f));
        Hp_Bar.MaxHp = hp;
        Hp_Bar.CurrentHp = hp;
    }

    protected override GameObject? RollDrop()
    {
        var state = ControlTowerScript.instance;
        var rolls = TargetDrops.TrainingRolls(state ? state!.sumOfPowers : 0f);
        return TargetDrops.Training(Random.Range(0, rolls)) switch
        {
            TargetDrop.Meat => Item_m,
            TargetDrop.Herb => Item_h,
            TargetDrop.Helper => Helper1,
            TargetDrop.Crystal => Cristal,
            TargetDrop.Coins => Coins,
            _ => null,
        };
    }
}
