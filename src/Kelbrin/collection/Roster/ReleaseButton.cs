using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// Releasing the selected dinosaur for a soul. The release button shows the confirmation; the confirmation's button
/// releases. Both follow the grid's slot every frame and cannot be pressed on slot 0 (the starter stays). A release
/// closes the gap, so the roster stays compact: the dinosaurs after the slot move down by one, the last slot is freed,
/// and the grid repaints at once, so the selection and the next release target are what the player sees.
/// </summary>
public sealed class ReleaseButton : Behaviour
{
    /// <summary>The slot to release.</summary>
    public int invenNumber;

    /// <summary>The confirmation panel.</summary>
    public GameObject? PopUpRelease;

    /// <summary>The release button on the confirmation panel.</summary>
    public ReleaseButton? ReleaseButton_ForInvenNumber;

    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        var grid = InventoryManager.instance;
        invenNumber = grid ? grid!.inven_Number : 0;
        if (_button && _button!.interactable != (invenNumber != 0))
        {
            _button.interactable = invenNumber != 0;
        }
    }

    /// <summary>Shows the confirmation and hands it the slot.</summary>
    public void ReleaseButtonActive()
    {
        PopUpRelease?.SetActive(true);
        if (ReleaseButton_ForInvenNumber)
        {
            ReleaseButton_ForInvenNumber!.invenNumber = invenNumber;
        }
    }

    public void ReleaseButtonActiveFalse() => transform.parent?.gameObject.SetActive(false);

    /// <summary>Releases slot <see cref="invenNumber"/>; refused unless it holds a dinosaur from slot 1 to the last
    /// one.</summary>
    public void releaseChar()
    {
        var ct = ControlTowerScript.instance;
        var spawner = CharacterInstantiating.instance;
        if (!ct || !spawner)
        {
            return;
        }

        if (!Release(ct!, spawner!, invenNumber))
        {
            Debug.Log("Release refused for slot " + invenNumber.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            return;
        }

        if (InventoryManager.instance is { } grid && grid)
        {
            grid.released = true;
            grid.invenInit();
            grid.released = false;
            grid.call_invenCoroutine();
        }
    }

    /// <summary>Releases slot <paramref name="r"/> of a compact roster and adds a soul; false (and nothing changed)
    /// unless 1 ≤ r ≤ the last occupied slot and the slot holds a dinosaur.</summary>
    internal static bool Release(ControlTowerScript ct, CharacterInstantiating spawner, int r)
    {
        spawner.Init_bugRecovery();
        var last = spawner.invenNumber - 1;
        if (r < 1 || r > last || !ct.thereIsMonster[r])
        {
            return false;
        }

        for (var i = r; i < last; i++)
        {
            ct.dinosSpecies[i] = ct.dinosSpecies[i + 1];
            ct.dinosName[i] = ct.dinosName[i + 1];
            ct.dinosLevel[i] = ct.dinosLevel[i + 1];
            ct.dinosMaxExp[i] = ct.dinosMaxExp[i + 1];
            ct.dinosTotalExp[i] = ct.dinosTotalExp[i + 1];
            ct.dinosExp[i] = ct.dinosExp[i + 1];
            ct.totalPower[i] = ct.totalPower[i + 1];
            ct.powerLevel[i] = ct.powerLevel[i + 1];
            ct.adrenalineLv[i] = ct.adrenalineLv[i + 1];
            ct.criticalRateLv[i] = ct.criticalRateLv[i + 1];
            ct.critPowerLv[i] = ct.critPowerLv[i + 1];
            ct.evolutionNumb[i] = ct.evolutionNumb[i + 1];
        }

        ct.invenNumber[last] = 0;
        ct.thereIsMonster[last] = false;
        ct.invennumberShared = Math.Max(0, ct.invennumberShared - 1);
        spawner.invenNumber--;
        ct.souls += 1;
        return true;
    }
}
