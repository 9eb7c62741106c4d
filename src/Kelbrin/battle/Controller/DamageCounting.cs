using System.Collections;
using UIText = Kelbrin.Platform.UI.Text;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The battle's running damage total: the shown number eases toward the total every frame, and a snap
/// settles it on the total 0.8 s after a change (the eased whole number can stall just short of it).</summary>
public sealed class DamageCounting : Behaviour
{
    /// <summary>How fast the shown number eases, per second.</summary>
    public const float EaseRate = 7f;

    public const float SnapDelay = 0.8f;
    public const float SnapHold = 2f;

    public ControlTowerScript? theCT;

    /// <summary>The number shown.</summary>
    public int damage;

    public UIText? displayDamage_t;

    /// <summary>The snap timer is running.</summary>
    public bool lerping_b;

    private int? _shown;
    private UIText? _shownOn;

    private static readonly WaitForSeconds s_snapDelay = new(SnapDelay);
    private static readonly WaitForSeconds s_snapHold = new(SnapHold);

    /// <summary>Resets the battle's total and starts counting.</summary>
    public void Init()
    {
        theCT = ControlTowerScript.instance;
        if (theCT is { } ct && ct)
        {
            ct.publicDamage = 0;
        }

        damage = 0;
        lerping_b = false;
        StopAllCoroutines();
        StartCoroutine(Counting());
    }

    /// <summary>A number as the counter shows it: thousands separators, no decimals, and "0" for nothing.</summary>
    public static string Format(int value) => value == 0 ? "0" : UsefulManager.GTCT(value);

    private IEnumerator Counting()
    {
        damage = Total();
        ShowDamage();
        while (true)
        {
            yield return null;
            var total = Total();
            if (damage == total)
            {
                continue;
            }

            // A float lerp may round past the ends of the int range; the conversion holds at them.
            damage = (int)Mathf.Lerp(damage, total, EaseRate * Time.deltaTime);
            ShowDamage();

            // A running snap would end at once; not starting one saves the garbage.
            if (!lerping_b)
            {
                StartCoroutine(Snap(total));
            }

            lerping_b = true;
        }
    }

    private IEnumerator Snap(int total)
    {
        if (lerping_b)
        {
            yield break;
        }

        yield return s_snapDelay;
        damage = total;
        ShowDamage();
        yield return s_snapHold;
        lerping_b = false;
    }

    private int Total() => theCT is { } ct && ct ? ct.publicDamage : 0;

    private void ShowDamage()
    {
        // The eased number often stalls on the same whole number for a few frames; its text is made only when it
        // changes.
        if (displayDamage_t && (_shown != damage || !ReferenceEquals(_shownOn, displayDamage_t)))
        {
            displayDamage_t!.text = Format(damage);
            _shown = damage;
            _shownOn = displayDamage_t;
        }
    }
}
