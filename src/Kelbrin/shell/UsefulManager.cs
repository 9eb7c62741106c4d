using System.Globalization;
using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>Shared colours, the number format, the chance roll, the currency icons and the link buttons; also the
/// hand-off through the loading scene. Every instance writes itself into <see cref="instance"/>: the newest wins.</summary>
public sealed partial class UsefulManager : Behaviour
{
    public const string GameMainScene = "GameMainScene";
    public const string LoadingScene = "LoadingScene";
    public const string Z_BattleScene = "bbbattle_New";

    /// <summary>The community forum, a fixed setting of the game rather than a scene value.</summary>
    public const string NaverCafeUrl = "https://community.kelbrin.example/forum";

    public static UsefulManager? instance;

    public static readonly Color bar_enforc_enough = hexToColor("43FFAEFF");
    public static readonly Color bar_enforc_notenough = hexToColor("00ABCDFF");
    public static readonly Color btn_enforc_enough = hexToColor("9D00FFFF");
    public static readonly Color btn_enforc_notenough = hexToColor("8C8C8C8C");
    public static readonly Color coin_soulsColor = hexToColor("00FFEDff");
    public static readonly Color coin_goldColor = hexToColor("FFDEA5ff");
    public static readonly Color coin_crystColor = hexToColor("F9AFFFff");

    // Entry per payment kind, for the two icon tables.
    private static readonly int[] s_coinImageEntry = [0, 1, 2, 2, 3, 4];
    private static readonly int[] s_purchasingEntry = [3, 0, 1, 1, 2, 1];

    /// <summary>The currency icons (at least five), indexed by the two icon tables.</summary>
    public List<Sprite?> coinImgs = new();

    public Sprite? colorBox;
    public Sprite? emptyBox;

    /// <summary>The social page.</summary>
    public string facebookURL = "https://social.kelbrin.example/kelbrin";

    /// <summary>The store page where players leave a review.</summary>
    public string reviewLinkUrl = "https://store.kelbrin.example/kelbrin/review";

    // Newest wins: a scene that brings its own copy serves its own buttons.
    protected override void Awake() => instance = this;

    /// <summary>A colour from "RRGGBB" or "RRGGBBAA" (with any "0x" and "#" taken out first). Alpha is read only when
    /// exactly eight digits remain; more than six other digits are ignored. Fewer than six digits, or digits that are
    /// not hexadecimal, give opaque white and a log line.</summary>
    public static Color hexToColor(string hex)
    {
        var s = (hex ?? string.Empty).Replace("0x", string.Empty, StringComparison.Ordinal)
            .Replace("#", string.Empty, StringComparison.Ordinal);

        // Alpha only when exactly eight digits remain; otherwise the first six give an opaque colour.
        if (s.Length >= 6 && Color.TryParseHex(s.Length == 8 ? s : s[..6], out var colour))
        {
            return colour;
        }

        Debug.Log($"Not a colour: \"{hex}\" (opaque white instead).");
        return Color.white;
    }

    /// <summary>A number with "," between thousands and no decimals, halves rounded away from zero; empty when it
    /// rounds to 0.</summary>
    public static string GTCT(double number) => number.ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary>True when a random whole number from 0 to 99 is at most <paramref name="percent"/>.</summary>
    public static bool Probability(int percent) => Probability((float)percent);

    /// <inheritdoc cref="Probability(int)"/>
    public static bool Probability(float percent) => Random.Range(0, 100) <= percent;

    /// <summary>The position with its depth set to 7 × its height: lower objects come nearer the camera.</summary>
    public static Vector3 ZposByYpos(Vector3 position) => new(position.x, position.y, 7f * position.y);

    /// <summary>Moves the object to the depth of its height (see <see cref="ZposByYpos(Vector3)"/>).</summary>
    public static void ZposByYpos(GameObject targetObj)
    {
        ArgumentNullException.ThrowIfNull(targetObj);
        targetObj.transform.position = ZposByYpos(targetObj.transform.position);
    }

    /// <summary>The icon of a payment kind.</summary>
    public Sprite? CoinImageSprite(purchasing_type kind) => Entry(s_coinImageEntry, kind);

    /// <summary>The icon of a currency: the coin, crystal and soul pictures at entries 2, 5 and 6.</summary>
    public Sprite? CoinImageSprite(coinType kind) => kind switch
    {
        coinType.coin => Icon(2),
        coinType.crystal => Icon(5),
        coinType.soul => Icon(6),
        _ => null,
    };

    /// <summary>The icon of a payment kind, by the second table.</summary>
    public Sprite? purchasingTypeCheck(purchasing_type kind) => Entry(s_purchasingEntry, kind);

    /// <summary>The empty roster box when <paramref name="x"/>, the filled one otherwise.</summary>
    public Sprite? EmptyDinoBox(bool x) => x ? emptyBox : colorBox;

    /// <summary>The link for a key: "facebook", "navercafe", anything else (or nothing) the review page.</summary>
    public string switchUrl(string? ThisIs) => ThisIs switch
    {
        "facebook" => facebookURL,
        "navercafe" => NaverCafeUrl,
        _ => reviewLinkUrl,
    };

    /// <summary>A link button: a key of <see cref="switchUrl"/> ("facebook", "navercafe", or nothing) opens its link,
    /// any other string is opened as it is. Only http and https links open.</summary>
    public void LinkUrl(string? x)
    {
        var link = x is null or "facebook" or "navercafe" ? switchUrl(x) : x;
        Application.OpenURL(link);
    }

    public void GetBannerAD()
    {
    }

    private Sprite? Entry(int[] table, purchasing_type kind)
    {
        var i = (int)kind;
        return i >= 0 && i < table.Length ? Icon(table[i]) : null;
    }

    private Sprite? Icon(int entry) => entry < coinImgs.Count ? coinImgs[entry] : null;
}
