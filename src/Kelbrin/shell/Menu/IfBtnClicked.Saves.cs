using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The save buttons. A save the player asks for waits until every file is on disk before it says so.</summary>
public sealed partial class IfBtnClicked
{
    public const string SavedToast = "SAVED";
    public const string SavedBothToast = "SAVED SAVED!!!!";

    /// <summary>Shown instead when a file of the save was not written.</summary>
    public const string NotSavedToast = "Not saved: the disk refused the file";

    public void Save() => ControlTowerScript.instance?.Save();

    /// <summary>Keeps the status of the dinosaur on screen in its roster slot (outside battle).</summary>
    public void SaveDinosInfo_Inven()
    {
        BtnSounds.instance?.Enter();
        if (!InBattle(ControlTowerScript.instance))
        {
            FindObjectOfType<Dino_Individual>()?.Save_DinoStatus();
        }
    }

    /// <summary>The main save set, then the backup set.</summary>
    public void GoSave()
    {
        SaveDinosInfo_Inven();
        var state = ControlTowerScript.instance;
        if (!state)
        {
            AlarmManager.Toast(NotSavedToast);
            return;
        }

        var ok = state!.Save();
        ok &= state.Save_2nd();
        AlarmManager.Toast(AllWritten(ok) ? SavedToast : NotSavedToast);
    }

    /// <summary>The backup set, then the main save set.</summary>
    public void GoSave2ND()
    {
        SaveDinosInfo_Inven();
        var state = ControlTowerScript.instance;
        if (!state)
        {
            AlarmManager.Toast(NotSavedToast);
            return;
        }

        var ok = state!.Save_2nd();
        ok &= state.Save();
        AlarmManager.Toast(AllWritten(ok) ? SavedBothToast : NotSavedToast);
    }

    // With background saves a call returns before its files are written: wait for them, and count any that failed.
    private static bool AllWritten(bool ok) => World.Current.Files.Flush().Count == 0 && ok;
}
