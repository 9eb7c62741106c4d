using System.Globalization;
using Kelbrin.Effects;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// A pickup a broken target throws out. Its object name ("Hurb", "Meat", "Potion", "Cristal", "Coins",
/// "HelperBox_HelperTeam", "HelperBox_SuperPower", each also with "(Clone)") says what a press pays; the pickup shows
/// what it gave as a floating text and is gone. Any other name pays nothing.
/// </summary>
public sealed class ItemScript : Behaviour
{
    /// <summary>A coin with this value is a jackpot coin: it pays a rolled amount instead.</summary>
    public const int JackpotValue = 777;

    public const string HerbName = "Hurb";
    public const string MeatName = "Meat";
    public const string PotionName = "Potion";
    public const string CrystalName = "Cristal";
    public const string CoinsName = "Coins";
    public const string HelperTeamBoxName = "HelperBox_HelperTeam";
    public const string HelperSuperBoxName = "HelperBox_SuperPower";

    /// <summary>The text shown by a helper box.</summary>
    public const string HelperBoxText = "???";

    /// <summary>How far above the box a called helper starts its fall.</summary>
    public static readonly Vector3 HelperDropOffset = new(0f, 4f, 0f);

    public static readonly Color HerbColor = Rgb(0, 255, 206);
    public static readonly Color MeatColor = Rgb(242, 113, 125);
    public static readonly Color PurpleColor = Rgb(203, 74, 255);
    public static readonly Color CoinColor = Rgb(255, 235, 4);

    /// <summary>The amount the pickup pays; 777 on a coin marks a jackpot.</summary>
    public int coinValue = 1;

    /// <summary>Helper templates: entry 0 the super-power helper, entries 1 and up the team helpers.</summary>
    public GameObject?[] tmpObj = [];

    protected override void Start() => PressDepth.BringForward(transform);

    protected override void OnMouseDown()
    {
        var ct = ControlTowerScript.instance;
        if (ct)
        {
            Pay(ct!);
        }

        Destroy(gameObject);
    }

    private void Pay(ControlTowerScript ct)
    {
        var map = ct.mapImg + 1;
        if (Is(HerbName))
        {
            ct.expHurb = AddClamped(ct.expHurb, (long)coinValue * map);
            Show(Plus(coinValue), HerbColor);
            RefreshBar();
        }
        else if (Is(MeatName))
        {
            ct.meat = AddClamped(ct.meat, (long)coinValue * map);
            Show(Plus(coinValue), MeatColor);
            RefreshBar();
        }
        else if (Is(PotionName))
        {
            ct.potion = AddClamped(ct.potion, coinValue);
            Show(Plus(coinValue), PurpleColor);
        }
        else if (Is(CrystalName))
        {
            ct.cristals += coinValue;
            Show(Plus(coinValue), PurpleColor);
        }
        else if (Is(CoinsName))
        {
            if (coinValue == JackpotValue)
            {
                coinValue = JackpotRoll(Random.Range(1, 50));
            }

            ct.CoinCharge(coinValue);
            Show(Plus(coinValue), CoinColor);
        }
        else if (Is(HelperTeamBoxName))
        {
            // Entry 0 is the super-power helper; a team box draws among the rest.
            if (tmpObj.Length > 1)
            {
                CallHelper(tmpObj[Random.Range(1, tmpObj.Length)]);
            }

            Show(HelperBoxText, CoinColor);
        }
        else if (Is(HelperSuperBoxName))
        {
            CallHelper(tmpObj.Length > 0 ? tmpObj[0] : null);
            Show(HelperBoxText, CoinColor);
        }
    }

    /// <summary>The jackpot amount for a band roll <paramref name="r"/> (1 to 49): the bands are drawn inside.</summary>
    public static int JackpotRoll(int r) => r switch
    {
        <= 29 => Random.Range(100, 30_000),
        <= 39 => Random.Range(100_000, 300_000),
        <= 48 => Random.Range(500_000, 1_000_000),
        _ => Random.Range(1_000_000, 5_000_000),
    };

    /// <summary>The name is the key, or the key of a copy made from the template.</summary>
    private bool Is(string key) => NameIs(name, key);

    internal static bool NameIs(string objectName, string key) =>
        objectName == key || (objectName.Length == key.Length + 7 && objectName.StartsWith(key, StringComparison.Ordinal)
            && objectName.EndsWith("(Clone)", StringComparison.Ordinal));

    private void CallHelper(GameObject? template)
    {
        if (template)
        {
            Instantiate(template!, transform.position + HelperDropOffset, Quaternion.identity);
        }
    }

    private void Show(string text, Color color) =>
        CombatTextManager.Instance?.CreateExpText(transform.position, text, color, true);

    internal static string Plus(int value) => "+" + value.ToString(CultureInfo.InvariantCulture);

    private static void RefreshBar()
    {
        if (ItemManagerMain.instance)
        {
            ItemManagerMain.instance!.RenewNumbers();
        }
    }

    // Counts are whole numbers in the save; a huge map bonus stops at the largest one instead of wrapping negative.
    internal static int AddClamped(int count, long add) => (int)Math.Clamp(count + add, int.MinValue, int.MaxValue);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
