using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Collection;

/// <summary>
/// One stat training button of the selected dinosaur: <see cref="k"/> 0 power, 1 adrenaline, 2 critical rate,
/// 3 critical power. A training costs the price it shows, <see cref="pricePerLevel"/> × the stat's current level, in
/// coins; the button can be pressed only while the coins cover it. The button follows the selection.
/// </summary>
public sealed class StatManager : Behaviour
{
    public int k;
    public int invenNumb;
    public UIText? levelText;
    public UIText? PriceText;
    public Button? thisButton;
    public GameObject? StatWindow;

    /// <summary>Coins per stat level of the price (scene data).</summary>
    public float pricePerLevel = 1000f;

    private float _shownLevel = float.NaN;
    private double _shownPrice = double.NaN;

    /// <summary>The price of the next training of slot <paramref name="slot"/>.</summary>
    public double PriceOf(ControlTowerScript ct, int slot) => (double)pricePerLevel * Math.Max(1f, Stat(ct, slot));

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public void plus_powerLevel() => Train(0);

    public void plus_adrenalineLv() => Train(1);

    public void plus_criticalRateLv() => Train(2);

    public void plus_critPowerLv() => Train(3);

    /// <summary>Shows the stat window when hidden, hides it when shown.</summary>
    public void setStatWindow()
    {
        Debug.Log("a");
        if (!StatWindow)
        {
            return;
        }

        if (StatWindow!.activeSelf)
        {
            Debug.Log("b");
            StatWindow.SetActive(false);
        }
        else
        {
            Debug.Log("c");
            StatWindow.SetActive(true);
        }
    }

    private void Train(int stat)
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        Refresh();
        var s = invenNumb;
        if (s < 0 || s >= ControlTowerScript.RosterSize || !ct!.thereIsMonster[s])
        {
            return;
        }

        var price = (double)pricePerLevel * Math.Max(1f, Stat(ct, s, stat));
        if (!ct.EnoughGold(price))
        {
            AlarmManager.Deficit(coinType.coin);
            return;
        }

        ct.CoinCharge(-price);
        var p = ct.powerLevel[s];
        var a = ct.adrenalineLv[s];
        var c = ct.criticalRateLv[s];
        var cp = ct.critPowerLv[s];
        switch (stat)
        {
            case 0: p++; break;
            case 1: a++; break;
            case 2: c++; break;
            default: cp++; break;
        }

        ct.Update_DinoStats(s, p, a, c, cp);
        BtnSounds.instance?.ShopBtns();
        Refresh();
        if (InventoryManager.instance is { } grid && grid)
        {
            grid.Update_ToLeftImage();
        }
    }

    private void Refresh()
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        invenNumb = Math.Clamp(ct!.invennumberShared, 0, ControlTowerScript.RosterSize - 1);
        var value = Stat(ct, invenNumb);
        if (levelText && value != _shownLevel)
        {
            _shownLevel = value;
            levelText!.text = "Lv." + GaugeText.Number(value);
        }

        var price = PriceOf(ct, invenNumb);
        if (PriceText && price != _shownPrice)
        {
            _shownPrice = price;
            PriceText!.text = price.ToString("0", CultureInfo.InvariantCulture);
        }

        var can = ct.thereIsMonster[invenNumb] && ct.EnoughGold(price);
        if (thisButton && thisButton!.interactable != can)
        {
            thisButton.interactable = can;
        }
    }

    private float Stat(ControlTowerScript ct, int slot) => Stat(ct, slot, k);

    private static float Stat(ControlTowerScript ct, int slot, int stat) => stat switch
    {
        0 => ct.powerLevel[slot],
        1 => ct.adrenalineLv[slot],
        2 => ct.criticalRateLv[slot],
        _ => ct.critPowerLv[slot],
    };
}
