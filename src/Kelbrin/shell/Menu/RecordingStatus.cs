using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The record panel: play time, taps and smashed stones, rewritten every 0.5 s of game time while the panel
/// is enabled.</summary>
public sealed class RecordingStatus : Behaviour
{
    public Text? TotalPlayTime;
    public Text? TotalTapTimes;
    public Text? Smashed;

    private readonly WaitForSeconds _wait = new(0.5f);

    protected override void OnEnable() => StartCoroutine(Refresh());

    // Switching the component off alone would leave its routine running.
    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Refresh()
    {
        while (true)
        {
            if (ControlTowerScript.instance is { } state && state)
            {
                Write(TotalPlayTime, state, 81, state.playTime, 82);
                Write(TotalTapTimes, state, 83, state.totalMouseClick, 84);
                Write(Smashed, state, 85, state.smashed, 86);
            }

            yield return _wait;
        }
    }

    private static void Write(Text? target, ControlTowerScript state, int first, double value, int second)
    {
        if (target)
        {
            target!.text = state.TranslateFunc(first) + " " + Whole(value) + " " + state.TranslateFunc(second);
        }
    }

    /// <summary>The value truncated toward zero, in plain digits (values beyond the 64-bit range, or not finite, are
    /// held at the range's ends or 0).</summary>
    internal static string Whole(double value)
    {
        var t = Math.Truncate(value);
        var whole = double.IsNaN(t) ? 0L : t >= long.MaxValue ? long.MaxValue : t <= long.MinValue ? long.MinValue : (long)t;
        return whole.ToString(CultureInfo.InvariantCulture);
    }
}
