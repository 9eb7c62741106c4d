using System.Globalization;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Collection;

/// <summary>Feeds herbs to the selected dinosaur: the experience herb gives 1000 experience (levels follow at 100 ×
/// level each, only for strictly more than that), the gold herb one level. Memory only; the next save keeps it.</summary>
public sealed class Inventory_Herb_Manager : Behaviour
{
    public const float HerbExperience = 1000f;

    public UIText? t_herb_Number;
    public UIText? t_goldHerb_Number;

    protected override void OnEnable() => ShowCounts();

    /// <summary>Feeds one herb: 0 the experience herb, any other value the gold herb.</summary>
    public void HerbBtn(int _number)
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        var s = ct!.invennumberShared;

        // A herb given to an empty slot would be gone for nothing.
        if (s < 0 || s >= ControlTowerScript.RosterSize || !ct.thereIsMonster[s])
        {
            return;
        }

        if (_number == 0)
        {
            if (ct.expHurb <= 0)
            {
                return;
            }

            ct.expHurb--;
            ShowCounts();
            BtnSounds.instance?.Eat();
            AlarmManager.Toast("EXP + 1000");
            Feed(ct, s, HerbExperience);
        }
        else
        {
            var extra = ExtraSaveFileManager.instance;
            if (!extra || extra!.goldHurb <= 0)
            {
                return;
            }

            extra.goldHurb--;
            ShowCounts();
            BtnSounds.instance?.Eat();
            AlarmManager.Toast("Level Up!");
            ct.dinosLevel[s]++;
        }

        if (InventoryManager.instance is { } grid && grid)
        {
            grid.Update_ToLeftImage();
        }
    }

    /// <summary>Adds <paramref name="amount"/> experience to slot <paramref name="s"/> and levels it up while its
    /// experience is strictly above 100 × its level.</summary>
    internal static void Feed(ControlTowerScript ct, int s, float amount)
    {
        ct.dinosExp[s] += amount;
        ct.dinosTotalExp[s] += amount;
        while (ct.dinosExp[s] > 100f * ct.dinosLevel[s])
        {
            ct.dinosExp[s] -= 100f * ct.dinosLevel[s];
            ct.dinosLevel[s]++;
            ct.dinosMaxExp[s] = 100f * ct.dinosLevel[s];
        }
    }

    private void ShowCounts()
    {
        if (ControlTowerScript.instance is { } ct && ct)
        {
            GaugeText.Write(t_herb_Number, ct.expHurb.ToString(CultureInfo.InvariantCulture));
        }

        if (ExtraSaveFileManager.instance is { } extra && extra)
        {
            GaugeText.Write(t_goldHerb_Number, extra.goldHurb.ToString(CultureInfo.InvariantCulture));
        }
    }
}
