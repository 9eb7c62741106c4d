using Kelbrin.Platform.UI;

namespace Kelbrin.Collection;

/// <summary>The gift bar's time text: it copies the seconds left of the gift countdown on every physics step and, when
/// it starts or the gift video is asked for, takes the countdown's length over as the bar's maximum.</summary>
public sealed class TimeCounter_Event : Behaviour
{
    /// <summary>The seconds left.</summary>
    public float ellapsedTime;

    /// <summary>The countdown length read last; never below 1, since the bar divides by it.</summary>
    public int CountTime = 100;

    public Text? timeUI;

    /// <summary>The countdown length has been read at least once.</summary>
    public bool Initialised { get; private set; }

    protected override void Start() => forInitESM();

    protected override void FixedUpdate()
    {
        if (EggSpawnManager.Instances is { } timers && timers)
        {
            ellapsedTime = timers.EggTime_MainBonus;
        }
    }

    /// <summary>Reads the countdown's length (truncated, at least 1) into <see cref="CountTime"/>, the bar's maximum
    /// and the seconds left.</summary>
    public void forInitESM()
    {
        if (EggSpawnManager.Instances is { } timers && timers)
        {
            var length = timers.EggStaticTime;
            CountTime = float.IsFinite(length) && length >= 1f ? (int)Math.Min(length, int.MaxValue) : 1;
        }

        timeUI = GetComponent<Text>();
        if (transform.parent is { } parent && parent.GetComponent<Bar_Event>() is { } bar)
        {
            bar.MaxTimeValue = CountTime;
        }

        ellapsedTime = CountTime;
        Initialised = true;
    }
}
