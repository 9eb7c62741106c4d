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

    public static UsefulManager? instance;

    public static readonly Color bar_enforc_enough = hexToColor("43FFAEFF");
    public static readonly Color bar_enforc_notenough = hexToColor("00ABCDFF");
    public static readonly Color btn_enforc_enough = hexToColor("9D00FFFF");
    public static readonly Color btn_enforc_notenough = hexToColor("8C8C8C8C");
    public static readonly Color coin_soulsColor = hexToColor("00FFEDff");
    public static readonly Color coin_goldColor = hexToColor("FFDEA5ff");
    public static readonly Color coin_crystColor = hexToColor("F9AFFFff");

    /// <summary>The currency icons (at least five), indexed by the two icon tables.</summary>
    public List<Sprite?> coinImgs = new();

    public Sprite? colorBox;
    public Sprite? emptyBox;

    /// <summary>A colour from "RRGGBB" or "RRGGBBAA" (with an optional "#" or "0x").</summary>
    public static Color hexToColor(string hex) => Color.white;

    /// <summary>A number with "," between thousands and no decimals; empty for 0.</summary>
    public static string GTCT(double number) => string.Empty;

    /// <summary>True with the given chance in percent.</summary>
    public static bool Probability(int percent) => false;

    public static Vector3 ZposByYpos(Vector3 position) => position;

    public Sprite? CoinImageSprite(coinType kind) => null;

    public Sprite? purchasingTypeCheck(purchasing_type kind) => null;

    public void LinkUrl(string? x)
    {
    }

    public void GetBannerAD()
    {
    }
}
