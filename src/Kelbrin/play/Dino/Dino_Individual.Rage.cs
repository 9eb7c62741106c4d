using Kelbrin.Shell;

namespace Kelbrin.Play;

/// <summary>The rage gauge: every shot charges it, and a full gauge starts the rage state of the second animation
/// layer, during which shots use the rage multiplier.</summary>
public sealed partial class Dino_Individual
{
    public const string RageToast = "RAGE";

    /// <summary>Adds <paramref name="rage"/> to the rage gauge (nothing when dead).</summary>
    public void RageGageUP(int rage)
    {
        if (dead)
        {
            return;
        }

        rageGage += rage;
        RageCalculate();
        exp_Before = dinosExp;
    }

    /// <summary>Animation event: the rage flames over the dinosaur.</summary>
    public void RageParticle()
    {
        if (sceneNumber == MainScene)
        {
            AlarmManager.Toast(RageToast);
        }

        if (rageParticle)
        {
            var effect = Instantiate(rageParticle!, transform.position + new Vector3(0f, ragePartY, 0f), Quaternion.identity);
            effect.transform.localScale *= howManyEvolved + 1.5f;
        }
    }

    /// <summary>Animation event: the haste streaks, which follow the dinosaur.</summary>
    public void HasteParticle()
    {
        if (hasteParticle)
        {
            var effect = Instantiate(hasteParticle!, transform.position + new Vector3(0f, ragePartY, 0f), Quaternion.identity);
            effect.transform.localScale *= howManyEvolved + 1f;
            effect.transform.SetParent(transform, true);
        }
    }

    /// <summary>After every shot.</summary>
    private void RageGage()
    {
        if (dead)
        {
            return;
        }

        rageGage += (theEX ? theEX!.emeraldLv : 0) + 1;
        RageCalculate();
        exp_Before = dinosExp;
    }

    private void RageCalculate()
    {
        if (rageGage >= maxRage)
        {
            rageGage = 0f;
            rageOn = true;
        }

        if (RAGE_BAR)
        {
            RAGE_BAR!.MaxRageValue = maxRage;
            RAGE_BAR.RageValue = rageGage;
        }

        if (rageOn)
        {
            thisAnimator?.SetTrigger("RageOn");
            rageOn = false;
        }
    }
}
