using System.Collections;

namespace Kelbrin.Effects;

/// <summary>
/// A timed object that, when <see cref="TimedObject.destroyParti"/> is set, stays after its life: it leaves the effect
/// and its countdown bar (shown when <see cref="TimeCanvas"/> is set) then drains over one more
/// <see cref="TimedObject.lifeTime"/>. Without an effect it is removed when its life is over; its bar reads 0
/// throughout the life.
/// </summary>
public sealed class GiftTimeManager : TimedObject
{
    private static readonly WaitForSeconds s_tick = new(0.1f);

    /// <summary>When set, the countdown bar is shown.</summary>
    public GameObject? TimeCanvas;

    protected override void Start() => StartCoroutine(Life());

    private IEnumerator Life()
    {
        StartBlink();
        if (TimeCanvas)
        {
            ShowFill();
        }

        yield return new WaitForSeconds(lifeTime);
        if (destroyParti)
        {
            Instantiate(destroyParti!, transform.position, Quaternion.identity);
        }
        else
        {
            DestroyAll();
        }

        StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            consumedLifeTime += 0.1f;
            leftLifeTime = lifeTime - consumedLifeTime;
            if (TimeCanvas)
            {
                ShowFill();
            }

            yield return s_tick;
        }
    }
}
