using System.Collections;
using Kelbrin.Effects;

namespace Kelbrin.Shell;

/// <summary>One rising notice: from 0.3 s after it is switched on it rises 5 units of its parent every 0.05 s (on a
/// screen canvas, 5 pixels: a world unit there is a whole 72 pixels, and a notice rising in those left the screen
/// before it could be read); after 2 s it goes back to its queue.</summary>
public sealed class InstanceAlarm_Each : PoolingChild
{
    public const float RiseDelay = 0.3f;
    public const float RiseStep = 0.05f;
    public const float RiseUnits = 5f;
    public const float ShowSeconds = 2f;

    private static readonly WaitForSeconds s_delay = new(RiseDelay);
    private static readonly WaitForSeconds s_step = new(RiseStep);
    private static readonly WaitForSeconds s_show = new(ShowSeconds);

    protected override void OnEnable()
    {
        StartCoroutine(Rise());
        StartCoroutine(Return());
    }

    private IEnumerator Rise()
    {
        yield return s_delay;
        while (true)
        {
            transform.localPosition += new Vector3(0f, RiseUnits, 0f);
            yield return s_step;
        }
    }

    private IEnumerator Return()
    {
        yield return s_show;
        StopAllCoroutines();
        var pool = PoolParent ? PoolParent : GetComponentInParent<PoolingParent>();
        if (pool)
        {
            pool!.Push(gameObject);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
