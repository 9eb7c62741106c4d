using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Collection;

/// <summary>
/// The large picture of the selected dinosaur and, on the battle team screen, its panel: name, level, health, power,
/// species, experience, the battle's map and stage, and the team's power. Refreshed ten times a second; a text is
/// rewritten only when what it shows has changed.
/// </summary>
public sealed class InvenSideImg : Behaviour
{
    private static readonly WaitForSeconds s_loop = new(0.1f);
    private static readonly string[] s_mapNames = ["Dawn", "Night", "Forest", "Ice", "PinkSnow", "Space"];

    /// <summary>The grid object whose boxes the picture is taken from.</summary>
    public GameObject? Inventory;

    public Image? thisSprite;
    public UIText? dinoname;
    public UIText? level;
    public UIText? hp;
    public UIText? atk;
    public UIText? exp;
    public UIText? speed;
    public UIText? species;
    public UIText? StageLv;
    public UIText? MapName;
    public UIText? dinoPower;
    public Image? img_type;

    /// <summary>The slot shown (written by the grid).</summary>
    public int invenNumber;

    private int _shownPower = int.MinValue;
    private PanelKey _shownPanel;
    private bool _panelShown;

    /// <summary>The map name of a map picture number; "NoNamed" for one without a map.</summary>
    public static string MapNameOf(int mapImg) => mapImg >= 0 && mapImg < s_mapNames.Length ? s_mapNames[mapImg] : "NoNamed";

    protected override void Start()
    {
        TakePicture();
        StartCoroutine(Loop());
    }

    private IEnumerator Loop()
    {
        var pass = 0;
        while (true)
        {
            pass++;
            if (pass >= 2 && SceneManager.GetActiveScene().name == "Inventory" && ControlTowerScript.instance is { } ct && ct)
            {
                ShowPower(ct.Total_DP());
            }

            TakePicture();
            if (level)
            {
                WritePanel();
            }

            yield return s_loop;
        }
    }

    /// <summary>Writes the team screen's panel for the selected slot.</summary>
    internal void WritePanel()
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        var s = Math.Clamp(ct!.invennumberShared, 0, ControlTowerScript.RosterSize - 1);
        var boss = ct.battleType != BattleType.Defence;
        var key = new PanelKey(s, ct.dinosName[s], ct.dinosLevel[s], ct.dinosSpecies[s], ct.totalPower[s], ct.dinosExp[s],
            ct.dinosMaxExp[s], boss, boss ? ct.bossNumber : ct.mapImg, ct.battleStageLevel, MaxHP(ct, s));
        if (!_panelShown || key != _shownPanel)
        {
            _panelShown = true;
            _shownPanel = key;
            InventoryManager.WriteName(dinoname, key.Name);
            GaugeText.Write(level, "Lv." + key.Level.ToString(CultureInfo.InvariantCulture));
            GaugeText.Write(hp, GaugeText.Number(key.MaxHp));
            GaugeText.Write(atk, GaugeText.Number(key.Power));
            GaugeText.Write(speed, "updating");
            GaugeText.Write(species, GetComponent<SpecScript>()?.NameOf(key.Species) ?? string.Empty);
            GaugeText.Write(exp, GaugeText.Number(key.Exp) + "/" + GaugeText.Number(key.MaxExp));
            if (boss)
            {
                GaugeText.Write(MapName, "ADVENTURE");
                GaugeText.Write(StageLv, (key.Map + 1).ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                GaugeText.Write(MapName, MapNameOf(key.Map));
                GaugeText.Write(StageLv, key.Stage.ToString(CultureInfo.InvariantCulture) + "/" + "10");
            }
        }

        ShowPower(ct.DefenseDinoPower());
    }

    // The stored health of a slot is never written; the panel shows the slot's maximum health instead.
    private static float MaxHP(ControlTowerScript ct, int s) =>
        StatCalculator.instance is { } sc && sc && ct.thereIsMonster[s] && InventoryManager.HasSpeciesRow(ct.dinosSpecies[s]) ? sc.Inventory_DinoMaxHP(s) : 0f;

    private void ShowPower(int power)
    {
        if (dinoPower && power != _shownPower)
        {
            _shownPower = power;
            dinoPower!.text = "DINOPOWER : " + power.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void TakePicture()
    {
        if (!thisSprite || !Inventory || ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        var grid = Inventory!.GetComponent<InventoryManager>();
        var sprite = grid ? grid!.BoxIcon(ct.invennumberShared)?.sprite : null;
        if (!ReferenceEquals(thisSprite!.sprite, sprite))
        {
            thisSprite.sprite = sprite;
        }

        var shown = sprite is not null;
        if (thisSprite.enabled != shown)
        {
            thisSprite.enabled = shown;
        }
    }

    private readonly record struct PanelKey(int Slot, string? Name, int Level, int Species, float Power, float Exp,
        float MaxExp, bool Boss, int Map, int Stage, float MaxHp);
}
