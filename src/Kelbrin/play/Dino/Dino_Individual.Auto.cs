using System.Collections;
using Kelbrin.Collection;

namespace Kelbrin.Play;

/// <summary>The auto-fire routine. One runs at a time; every press and release restarts it, so auto fire pauses while
/// the player taps.</summary>
public sealed partial class Dino_Individual
{
    public const float FastAutoSeconds = 0.05f;
    public const float MidAutoSeconds = 0.6f;
    public const float SlowAutoSeconds = 1f;

    /// <summary>The auto level from which fire is fast; at exactly this level it is the middle interval.</summary>
    public const float MidAutoLevel = 23f;

    private static readonly WaitForSeconds s_autoLead = new(0.5f);
    private static readonly WaitForSeconds s_fastWait = new(FastAutoSeconds);
    private static readonly WaitForSeconds s_midWait = new(MidAutoSeconds);
    private static readonly WaitForSeconds s_slowWait = new(SlowAutoSeconds);

    /// <summary>Stops the running auto fire; the next press starts it again.</summary>
    public void CancelAuto() => StopCoroutine(autoShoot_ie);

    /// <summary>Restarts the auto-fire routine (a dead dinosaur stays silent).</summary>
    public void AutoAtkModeStart()
    {
        StopCoroutine(autoShoot_ie);
        autoShoot_ie = dead || !isActiveAndEnabled ? null : StartCoroutine(AutoAtk());
    }

    /// <summary>The interval of a routine starting now.</summary>
    public float AutoTime()
    {
        if (AdBoost)
        {
            return FastAutoSeconds;
        }

        return AutoLevel > MidAutoLevel ? FastAutoSeconds : MidAutoSeconds;
    }

    private IEnumerator AutoAtk()
    {
        while (!AutoOn)
        {
            yield return null;
        }

        autoOnOff = true;
        autoTime = AutoTime();
        var wait = autoTime;
        yield return s_autoLead;
        while (true)
        {
            if (!autoOnOff)
            {
                autoShoot_ie = StartCoroutine(AutoAtk());
                yield break;
            }

            if (AutoOn)
            {
                ShootingFire_Auto();
            }

            if (!AdBoost && AutoLevel < MidAutoLevel)
            {
                wait = SlowAutoSeconds;
            }

            yield return WaitOf(wait);
        }
    }

    private static WaitForSeconds WaitOf(float seconds) => seconds switch
    {
        FastAutoSeconds => s_fastWait,
        MidAutoSeconds => s_midWait,
        _ => s_slowWait,
    };

    private bool AutoOn => theCT && theCT!.autoOn;

    private float AutoLevel => theCT ? theCT!.publicAutoLv : 0f;

    private static bool AdBoost => EggSpawnManager.Instances && EggSpawnManager.Instances!.ad10mAuto;
}
