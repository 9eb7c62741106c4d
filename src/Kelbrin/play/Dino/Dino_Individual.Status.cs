using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The working copy of the roster slot: loaded from it, written back to it, and shown on the experience
/// gauge and its labels.</summary>
public sealed partial class Dino_Individual
{
    /// <summary>The working copy holds the slot's values; before that a write-back would overwrite the slot with a
    /// blank copy (an autosave can run between a new dinosaur's creation and its first frame).</summary>
    private bool _statusLoaded;

    /// <summary>This object has handed its slot to the next species; its own species is no longer the slot's.</summary>
    private bool _evolved;

    /// <summary>The level last written to the experience gauge's caption.</summary>
    private int _levelShown = int.MinValue;

    /// <summary>Reloads the working copy from the roster slot and the species row.</summary>
    public void Update_DinoStatus()
    {
        theCT ??= ControlTowerScript.instance;
        if (!SlotKnown)
        {
            Debug.Log("The dinosaur has no roster slot " + inven_Number.ToString(CultureInfo.InvariantCulture) + " to load.");
            return;
        }

        var ct = theCT!;
        inven_Number = ct.invenNumber[inven_Number];
        if (!SlotKnown)
        {
            Debug.Log("Roster slot " + inven_Number.ToString(CultureInfo.InvariantCulture) + " does not exist.");
            return;
        }

        dinosSpecies = ct.dinosSpecies[inven_Number];
        dinosName = ct.dinosName[inven_Number] ?? string.Empty;
        dinosLevel = ct.dinosLevel[inven_Number];
        dinosMaxExp = RequiredExp(dinosLevel);
        dinosTotalExp = ct.dinosTotalExp[inven_Number];
        dinosExp = ct.dinosExp[inven_Number];
        adrenalineLv = ct.adrenalineLv[inven_Number];
        criticalRateLv = ct.criticalRateLv[inven_Number];
        critPowerLv = ct.critPowerLv[inven_Number];
        evolutionNumb = ct.evolutionNumb[inven_Number];
        _statusLoaded = true;

        if (SpeciesRow(dinosSpecies) is { } row)
        {
            powerLevel = row.power_i;
            maxRage = row.maxRage_i;
            rageFactor = row.rageFactor_i;
            maxHp = theSC ? theSC!.DinoMaxHP(row.hp_i, dinosLevel) : row.hp_i;
        }
        else
        {
            Debug.Log("Species " + dinosSpecies.ToString(CultureInfo.InvariantCulture) + " has no data row; the template's stats stay.");
        }

        ExtraTxtUpdate();
    }

    /// <summary>Writes the working copy back into the roster slot (memory only).</summary>
    public void Save_DinoStatus()
    {
        if (!_statusLoaded || !SlotKnown)
        {
            return;
        }

        var ct = theCT!;
        if (!_evolved)
        {
            ct.dinosSpecies[inven_Number] = dinosSpecies;
        }

        ct.dinosName[inven_Number] = dinosName;
        ct.dinosLevel[inven_Number] = dinosLevel;
        ct.dinosTotalExp[inven_Number] = dinosTotalExp;
        ct.dinosExp[inven_Number] = dinosExp;
        ct.evolutionNumb[inven_Number] = evolutionNumb;
    }

    /// <summary>Refreshes the experience gauge and the name and level labels.</summary>
    public void ExtraTxtUpdate()
    {
        if (ExpBarOn && EXP_BAR)
        {
            EXP_BAR!.MaxExpValue = dinosMaxExp;
            EXP_BAR.Value = dinosExp;

            // The level caption is rewritten only when it changes: every hit comes through here.
            if (_levelShown != dinosLevel || EXP_BAR.Level != dinosLevel)
            {
                EXP_BAR.Level = dinosLevel;
                _levelShown = dinosLevel;
            }
        }

        displayName();
    }

    /// <summary>Puts the level and the name over the dinosaur's head. Done at once rather than as a routine: all it
    /// does happens before its first wait, and a routine per hit would allocate on the busiest screens.</summary>
    private void displayName()
    {
        if (ExpBarOn && EXP_BAR)
        {
            var bar = EXP_BAR!.transform;
            var spot = LevelSpot();
            if (bar.Find("LevelText") is { } level && spot)
            {
                level.position = spot!.position;
            }

            if (!string.IsNullOrEmpty(dinosName) && bar.Find("NameText") is { } name)
            {
                name.GetComponent<Text>()?.text = dinosName;
                if (spot)
                {
                    name.position = spot!.position + new Vector3(0f, 0.4f, 0f);
                }
            }
        }
    }

    /// <summary>The dinosaur's "LevelPosition", or its first child's when it has none.</summary>
    private Transform? LevelSpot()
    {
        if (transform.Find("LevelPosition") is { } own)
        {
            return own;
        }

        return transform.childCount > 0 ? transform.GetChild(0).Find("LevelPosition") : null;
    }

    private Excel_Dinos_spec.Param? SpeciesRow(int species)
    {
        DB ??= Z_DataBase.instance;
        var rows = DB ? DB!.DinoSpecBase?.param : null;
        return rows is not null && species >= 0 && species < rows.Count ? rows[species] : null;
    }
}
