using System.Globalization;
using Kelbrin.Platform.UI;

namespace Kelbrin.Collection;

/// <summary>The hatch bar's time text ("TimeLeftText"): the selected egg's seconds left until it can hatch, as
/// "TIME : mm:ss", and 00:00 once it is ready.</summary>
public sealed class TimeCounter : Behaviour
{
    public const string Prefix = "TIME : ";

    /// <summary>Seconds an egg needs to be ready.</summary>
    public const int DefaultHatchSeconds = 100;

    public Text? timeUI;

    /// <summary>The selected egg's seconds so far; it keeps the last value while nothing is selected.</summary>
    public float ellapsedTime;

    /// <summary>The hatch time, whole seconds.</summary>
    public int CountTime = DefaultHatchSeconds;

    public float reverseTime;
    public int minutes;
    public int seconds;

    protected override void Start()
    {
        timeUI ??= GetComponent<Text>();
        if (Bar_EggTimeScript.instance is { } bar && bar)
        {
            bar.MaxTimeValue = CountTime;
        }
    }

    protected override void Update() => Refresh();

    /// <summary>Reads the selected egg's seconds and writes the text.</summary>
    public void Refresh()
    {
        if (Egg_SideImgScript.instance is { } side && side && side.HasSelection)
        {
            ellapsedTime = side.eggExp[side.eggSelectedNumb];
        }

        reverseTime = CountTime - ellapsedTime;
        var left = (int)reverseTime;
        minutes = reverseTime > 0f ? left / 60 : 0;
        seconds = reverseTime > 0f ? left % 60 : 0;
        if (timeUI)
        {
            timeUI!.text = Format(reverseTime);
        }
    }

    /// <summary>The text for <paramref name="secondsLeft"/> seconds left: whole seconds, dropping the fraction.</summary>
    public static string Format(float secondsLeft)
    {
        if (secondsLeft <= 0f)
        {
            return Prefix + "00:00";
        }

        var n = (int)secondsLeft;
        return Prefix + string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", n / 60, n % 60);
    }
}
