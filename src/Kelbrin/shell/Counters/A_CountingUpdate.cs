using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>A counter for coins, crystals, souls or the smashed-stone level that eases toward the state's value.</summary>
/// <remarks>
/// Each change starts a time limiter and then sets the lock; a limiter started under the lock shows its target at
/// once. So the first frame of a change shows one eased value and every later frame the new value, while the working
/// count keeps moving behind the text until it meets the value or the first limiter sets it 0.8 s later.
/// </remarks>
public sealed class A_CountingUpdate : Behaviour
{
    public const float CoinFactor = 7f;
    public const float SoulFactor = 12f;

    private static readonly WaitForSeconds s_limitWait = new(0.8f);
    private static readonly WaitForSeconds s_unlockWait = new(2f);

    public Text? numberOfCount;
    public countType countType;

    /// <summary>The working count.</summary>
    public double countNumber;

    /// <summary>Set while a time limiter runs; only the limiter's last step clears it (a disable does not).</summary>
    public bool lerping_b;

    public ControlTowerScript? theCT;

    private WaitUntil? _untilChanged;
    private double _shownNumber = double.NaN;
    private string _shownText = "0";

    protected override void OnEnable()
    {
        theCT = ControlTowerScript.instance;
        countNumber = theCT ? theCT!.souls : 0;
        Write("0");
        if (theCT)
        {
            StartCoroutine(SwitchIE_byType());
        }
    }

    /// <summary>Restarts from the soul count, written plainly, with one more counter routine beside the running one.</summary>
    public void Init()
    {
        theCT = ControlTowerScript.instance;
        if (!theCT)
        {
            return;
        }

        countNumber = theCT!.souls;
        Write(countNumber.ToString("G15", CultureInfo.InvariantCulture));
        StartCoroutine(SwitchIE_byType());
    }

    private IEnumerator SwitchIE_byType() => countType switch
    {
        countType.coin => coinUpdate(),
        countType.crystal => crystalUpdate(),
        countType.soul => soulUpdate(),
        _ => smashedStone(),
    };

    private double Source() => countType switch
    {
        countType.coin => theCT ? theCT!.coins : countNumber,
        countType.crystal => theCT ? theCT!.cristals : countNumber,
        countType.soul => theCT ? theCT!.souls : countNumber,
        _ => theCT ? theCT!.smashed : countNumber,
    };

    private WaitUntil UntilChanged => _untilChanged ??= new WaitUntil(() => countNumber != Source());

    private IEnumerator coinUpdate()
    {
        countNumber = Math.Truncate(Source());
        Show(countNumber);
        Tint(UsefulManager.coin_goldColor);
        ifZero();
        while (true)
        {
            yield return UntilChanged;
            var target = Source();
            Step(target, CoinFactor);
            ShowUnlessLimited(countNumber);
            Limit(Math.Truncate(target));
            ifZero();
        }
    }

    private IEnumerator crystalUpdate()
    {
        countNumber = Math.Truncate(Source());
        Show(countNumber);
        Tint(UsefulManager.coin_crystColor);
        while (true)
        {
            yield return UntilChanged;
            var target = Source();
            Step(target, CoinFactor);
            ShowUnlessLimited(countNumber);
            Limit(Math.Truncate(target));
            ifZero();
        }
    }

    private IEnumerator soulUpdate()
    {
        countNumber = Math.Truncate(Source());
        Show(countNumber);
        ifZero();
        Tint(UsefulManager.coin_soulsColor);
        while (true)
        {
            yield return UntilChanged;
            var target = Source();
            Step(target, SoulFactor);
            ShowUnlessLimited((float)target);
            Limit(Math.Truncate(target));
            ifZero();
        }
    }

    private IEnumerator smashedStone()
    {
        while (true)
        {
            yield return UntilChanged;
            countNumber = StoneLevel(Source());
            Show(countNumber);
            ifZero();
        }
    }

    /// <summary>The stone level shown for a smashed count: 0 gives 1, 1 to 10 give 2, 11 to 20 give 3.</summary>
    public static double StoneLevel(double smashed) => MathF.Ceiling((float)smashed * 0.1f) + 1.0;

    /// <summary>One eased step toward <paramref name="target"/>, in single precision, cut to a whole number.</summary>
    private void Step(double target, float factor) =>
        countNumber = Math.Truncate(Mathf.Lerp((float)countNumber, (float)target, factor * Time.deltaTime));

    /// <summary>Starts a time limiter, then sets the lock. Under the lock a limiter only shows its target, so that case
    /// is done here without a routine.</summary>
    private void Limit(double target)
    {
        if (lerping_b)
        {
            Show(target);
        }
        else
        {
            StartCoroutine(LerpLimitTime(target));
        }

        lerping_b = true;
    }

    private IEnumerator LerpLimitTime(double target)
    {
        if (lerping_b)
        {
            Show(target);
            yield break;
        }

        yield return s_limitWait;
        countNumber = target;
        Show(target);
        yield return s_unlockWait;
        lerping_b = false;
        Show(target);
    }

    /// <summary>Shows an eased value, unless a limiter already runs: then <see cref="Limit"/> shows the target in the
    /// same step, so the eased value would never be seen (and formatting it would only make garbage).</summary>
    private void ShowUnlessLimited(double number)
    {
        if (!lerping_b)
        {
            Show(number);
        }
    }

    private void ifZero()
    {
        if (countNumber == 0)
        {
            Write("0");
        }
    }

    private void Show(double number)
    {
        // The stone counter rewrites its text every frame: the text of an unchanged number is kept, not formatted again.
        if (number != _shownNumber)
        {
            _shownNumber = number;
            _shownText = theCT ? theCT!.GTCT(number) : "0";
        }

        Write(_shownText);
    }

    private void Write(string text)
    {
        if (numberOfCount)
        {
            numberOfCount!.text = text;
        }
    }

    private void Tint(Color color)
    {
        if (numberOfCount)
        {
            numberOfCount!.color = color;
        }
    }
}
