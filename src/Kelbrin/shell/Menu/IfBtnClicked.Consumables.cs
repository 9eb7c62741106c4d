/*
 * Splits each consumable press into two independent halves: the Number methods lower a count on
 * the shared ControlTowerScript, and the Effect methods play the sound and act on the dinosaurs.
 * Neither half calls the other, so a button has to trigger both. Potion and meat choose their
 * targets through InBattle: every tagged dinosaur in battle, a single one elsewhere. Herb makes no
 * such choice.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The meat, potion and herb buttons: a count operation and an effect each. The effect runs whatever the
/// count was; a button whose count reaches 0 stops taking presses at once, so a fast second press gets nothing free.</summary>
public sealed partial class IfBtnClicked
{
    public const string RageToast = "Rage + 100";
    public const string ExpToast = "EXP + 1000";

    private const int BattleScene = 2;
    private const int MeatRage = 100;
    private const int HerbExp = 1000;

    public void PotionNumber()
    {
        // The var pattern matches null too, so it is the second test that skips the step when
        // there is no central state.
        if (ControlTowerScript.instance is var s && s)
        {
            // Held at 0 or above: 3 becomes 2, 1 becomes 0, and 0 stays 0 and still reaches the
            // refresh in AfterTake.
            s!.potion = s.potion > 0 ? s.potion - 1 : 0;
            AfterTake(s.potion);
        }
    }

    public void MeatNumber()
    {
        if (ControlTowerScript.instance is var s && s)
        {
            s!.meat = s.meat > 0 ? s.meat - 1 : 0;
            AfterTake(s.meat);
        }
    }

    public void HurbNumber()
    {
        if (ControlTowerScript.instance is var s && s)
        {
            s!.expHurb = s.expHurb > 0 ? s.expHurb - 1 : 0;
            AfterTake(s.expHurb);
        }
    }

    public void PotionEffect()
    {
        BtnSounds.instance?.Drink();
        var state = ControlTowerScript.instance;
        if (state)
        {
            state!.autoOn = true;
        }

        // A missing state counts as outside battle, so this branch must not rely on it.
        if (!InBattle(state))
        {
            if (GameObject.FindWithTag("Player"))
            {
                GameObject.FindWithTag("Dino")?.GetComponent<Animator>()?.SetTrigger("HasteOn");
            }
        }
        else
        {
            foreach (var dino in FightingDinos())
            {
                dino.GetComponent<Animator>()?.SetTrigger("HasteOn");
            }
        }

        transform.Find("Cooltime_Image")?.gameObject.SetActive(true);
    }

    public void MeatEffect()
    {
        BtnSounds.instance?.Eat();
        AlarmManager.Toast(RageToast);
        if (InBattle(ControlTowerScript.instance))
        {
            foreach (var fighter in FightingDinos())
            {
                fighter.RageGageUP(MeatRage);
            }

            return;
        }

        if (!GameObject.FindWithTag("Player"))
        {
            return;
        }

        var dino = GameObject.FindWithTag("Dino");
        // Rage is given before the particle checks, so a missing prefab or Body costs only the
        // visual.
        dino?.GetComponent<Dino_Individual>()?.RageGageUP(MeatRage);
        if (dino && thisParticle && dino!.transform.Find("Body") is { } body)
        {
            Instantiate(thisParticle!, body.position, Quaternion.identity);
        }
    }

    public void HurbEffect()
    {
        BtnSounds.instance?.Eat();
        AlarmManager.Toast(ExpToast);

        var dino = GameObject.FindWithTag("Dino");
        if (dino?.GetComponent<Dino_Individual>() is { } stats)
        {
            stats.EXP_UP(HerbExp);
            stats.ExpUpdate_ToBar();
        }

        if (dino && thisParticle && dino!.transform.Find("Head") is { } head)
        {
            // Parented to the dinosaur, so it moves with it; the meat particle is left unparented
            // where Body was.
            Instantiate(thisParticle!, head.position, Quaternion.identity, dino.transform);
        }
    }

    /// <summary>
    /// Lazy: the tag search runs when a caller's loop starts, and tagged objects without the
    /// component are skipped.
    /// </summary>
    private static IEnumerable<Dino_Individual> FightingDinos()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Dino"))
        {
            if (go.GetComponent<Dino_Individual>() is { } dino)
            {
                yield return dino;
            }
        }
    }

    private static bool InBattle(ControlTowerScript? state) => state && state!.SceneNumber == BattleScene;

    // When none is left the item buttons are brought up to date at once, before a second press can come in.
    private static void AfterTake(int left)
    {
        // Testing for exactly 0 is enough because the callers never pass a negative count.
        if (left == 0)
        {
            BtnsNeedUpdate.RefreshAll();
        }
    }
}
