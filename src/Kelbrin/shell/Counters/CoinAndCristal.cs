/*
 * Picks its role from the object's name: two names show the saved totals from ControlTowerScript,
 * two show the battle amounts. OnEnable caches the tower, finds the text and starts a polling
 * coroutine; each pass compares the last shown number with the tower's and rewrites the text only
 * when they differ.
 */
using System.Collections;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>A plain coin or crystal text ("CoinTxt", "CrstTxt", "CoinTxt_Battle", "CrstTxt_Battle" by its object's
/// name), refreshed every 0.3 s.</summary>
public sealed class CoinAndCristal : Behaviour
{
    public const string CoinTxt = "CoinTxt";
    public const string CrstTxt = "CrstTxt";
    public const string CoinTxt_Battle = "CoinTxt_Battle";
    public const string CrstTxt_Battle = "CrstTxt_Battle";

    private static readonly WaitForSeconds s_refresh = new(0.3f);

    /// <summary>
    /// Last amount taken from the tower, kept so that an unchanged amount costs no new string.
    /// </summary>
    public double coin;
    public double cristal;
    public Text? coinTxt;
    public Text? cristalTxt;

    private ControlTowerScript? _ct;

    /// <summary>A number above 0 with "," between thousands and no decimals; "0" for 0 or less.</summary>
    public static string GTCT(double number) =>
        number > 0 ? UsefulManager.GTCT(number) : "0";

    protected override void OnEnable()
    {
        _ct = ControlTowerScript.instance;
        // Without a tower no polling starts, and the text stays as it is until the component is
        // enabled again.
        if (!_ct)
        {
            return;
        }

        coin = _ct!.coins;
        cristal = _ct.cristals;
        switch (name)
        {
            case CoinTxt:
                coinTxt = GetComponent<Text>();
                Write(coinTxt, coin);
                break;
            case CrstTxt:
                cristalTxt = GetComponent<Text>();
                Write(cristalTxt, cristal);
                break;
            case CoinTxt_Battle:
                coinTxt = GetComponent<Text>();
                // A battle text opens at "0"; the coroutine's first pass, which runs inside
                // StartCoroutine, already compares it with the battle amount.
                Write(coinTxt, 0);
                break;
            case CrstTxt_Battle:
                cristalTxt = GetComponent<Text>();
                Write(cristalTxt, 0);
                break;
        }

        StartCoroutine(UpdateCorout());
    }

    private IEnumerator UpdateCorout()
    {
        // Ends the polling once the tower is gone.
        while (_ct)
        {
            Refresh(_ct!);
            yield return s_refresh;
        }
    }

    private void Refresh(ControlTowerScript ct)
    {
        var role = name;
        // The name test in each condition lets one branch at most run per pass, so a CoinTxt
        // object with coin 50 and ct.coins 80 skips the battle branches and writes 80.
        if (coin != ct.Coin_Battle && role == CoinTxt_Battle)
        {
            coin = ct.Coin_Battle;
            Write(coinTxt, coin);
        }
        else if (cristal != ct.Crst_Battle && role == CrstTxt_Battle)
        {
            cristal = ct.Crst_Battle;
            Write(cristalTxt, cristal);
        }
        else if (coin != ct.coins && role == CoinTxt)
        {
            coin = ct.coins;
            Write(coinTxt, coin);
        }
        else if (cristal != ct.cristals && role == CrstTxt)
        {
            cristal = ct.cristals;
            Write(cristalTxt, cristal);
        }
    }

    private static void Write(Text? text, double number)
    {
        if (text)
        {
            text!.text = GTCT(number);
        }
    }
}
