using System.Collections;

namespace Kelbrin.Battle;

/// <summary>The controller's timed work, all on game time so the pause holds it: the scroll-in, the critical roll on
/// every press and release, the banners' shrink, the wait before the rewards and the defeat's way back.</summary>
public sealed partial class BattleScnee_CT
{
    /// <summary>The field waits this long before it slides in.</summary>
    public const float ScrollDelay = 3f;

    /// <summary>One slide step every this many seconds, a tenth of the way each, until x is within a unit.</summary>
    public const float ScrollStep = 0.01f;
    public const float ScrollFraction = 0.1f;
    public const float ScrollSnapX = 1f;

    /// <summary>The victory banner shows this long; the rewards follow it.</summary>
    public const float VictoryBannerSeconds = 4f;

    /// <summary>After a defeat: the interstitial count, then the way back.</summary>
    public const float DefeatCountDelay = 2f;
    public const float DefeatLeaveDelay = 5f;

    /// <summary>The banners shrink by this much a step until they are at their size.</summary>
    public const float ShrinkStep = 0.2f;
    public const float ShrinkEvery = 0.001f;

    private static readonly WaitForSeconds s_scrollDelay = new(ScrollDelay);
    private static readonly WaitForSeconds s_scrollStep = new(ScrollStep);
    private static readonly WaitForSeconds s_victoryWait = new(VictoryBannerSeconds);
    private static readonly WaitForSeconds s_defeatCount = new(DefeatCountDelay);
    private static readonly WaitForSeconds s_defeatLeave = new(DefeatLeaveDelay);
    private static readonly WaitForSeconds s_shrinkEvery = new(ShrinkEvery);

    private IEnumerator ScrollIn()
    {
        if (!MovingScalerObject || !SceneStartPoint || !SceneEndPoint)
        {
            yield break;
        }

        MovingScalerObject!.position = SceneStartPoint!.position;
        yield return s_scrollDelay;
        while (MovingScalerObject && SceneEndPoint)
        {
            yield return s_scrollStep;
            var end = SceneEndPoint!.position;
            var at = Vector3.Lerp(MovingScalerObject!.position, end, ScrollFraction);
            if (Math.Abs(at.x - end.x) <= ScrollSnapX)
            {
                MovingScalerObject.position = end;
                yield break;
            }

            MovingScalerObject.position = at;
        }
    }

    // Every press and every release of the primary pointer rolls the flag again; it is false until the first one.
    private IEnumerator CriticalRoll()
    {
        var pointerChanged = new WaitUntil(static () => Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0));
        while (true)
        {
            yield return pointerChanged;
            CheckBattleCrit();

            // The press is still "down" in this frame: look again from the next one.
            yield return null;
        }
    }

    private IEnumerator Shrink(Transform banner)
    {
        var step = new Vector3(ShrinkStep, ShrinkStep, ShrinkStep);
        while (banner)
        {
            yield return s_shrinkEvery;
            if (!banner)
            {
                yield break;
            }

            banner.localScale -= step;
            if (banner.localScale.x <= 1f)
            {
                yield break;
            }
        }
    }

    private IEnumerator RewardAfterBanner()
    {
        yield return s_victoryWait;
        if (eggSpawns)
        {
            EggGetAlarm();
        }
        else
        {
            VictoryAlarm();
        }
    }

    private IEnumerator DefeatTimeline()
    {
        yield return s_defeatCount;
        Economy.AdManager.instance?.InterstitialCountAds();
        yield return s_defeatLeave;
        ToMain();
    }
}
