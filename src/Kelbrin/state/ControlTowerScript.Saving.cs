using System.Collections;
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Play;
using Kelbrin.Shell;

namespace Kelbrin.State;

/// <summary>
/// Saving and loading the central state and, through their managers, the whole save set: the main set every 30 seconds
/// of game time, on pause and on quit; the backup set after 600 seconds of play, with every 101st autosave. Every file
/// goes through the save layer, so a failed file is logged and the others and the autosave go on; a file that cannot
/// be decoded is kept aside and the player is told.
/// </summary>
public sealed partial class ControlTowerScript
{
    /// <summary>The toast when the main save could not be decoded: it was set aside and a new game started.</summary>
    public const string DamagedSaveToast = "SAVE FILE DAMAGED: IT WAS KEPT ASIDE AND A NEW GAME STARTED";

    /// <summary>The toast when the main save exists but could not be read: it is left alone and this run is not saved
    /// over it.</summary>
    public const string UnreadableSaveToast = "SAVE FILE COULD NOT BE READ: THIS GAME WILL NOT BE SAVED OVER IT";

    /// <summary>The toast when the backup is asked for and there is none.</summary>
    public const string NoBackupToast = "NO BACKUP SAVE YET";

    /// <summary>The toast when the backup could not be read (a damaged one is kept aside).</summary>
    public const string DamagedBackupToast = "BACKUP SAVE COULD NOT BE READ";

    /// <summary>The bounds of the coins.</summary>
    public const double MaxCoins = 9_999_999_999_999;

    private const float AutosaveSeconds = 30f;
    private const int AutosavesPerBackup = 100;
    private const double BackupAfterSeconds = 600;

    private static readonly WaitForSeconds s_autosaveWait = new(AutosaveSeconds);

    private Coroutine? _autosave;

    // Set when the main save exists but could not be read: writing this run's state over it would lose it.
    private bool _keepUnreadMain;

    // Set by Delete: the state is going, and a late save would bring the erased file back.
    private bool _deleted;

    /// <summary>Writes the main save set: reward flags, gift-egg timers, jewels, bosses, then the main record; a file
    /// that fails is logged and the others are still written. False when a file was not written. On the desktop the
    /// records are encoded here and written by the background writer after this returns, so a file that fails there
    /// makes the next save false; a caller that must know at once (a save the player asked for) asks
    /// <c>World.Current.Files.Flush()</c> afterwards.</summary>
    public bool Save()
    {
        if (_deleted)
        {
            Debug.Log("Not saved: the save was deleted.");
            return false;
        }

        var ok = SaveCompanion(hiddenRewardsManager.instance, "reward flags", static m => m.SaveRD());
        ok &= SaveCompanion(EggSpawnManager.Instances, "gift-egg timers", static m => m.SaveEggSpawn());
        ok &= SaveCompanion(ExtraSaveFileManager.instance, "jewels", static m => m.SaveJewelry());
        ok &= SaveCompanion(BossSave.instance, "boss progress", static m => m.SaveBoss());
        if (_keepUnreadMain)
        {
            Debug.Log($"Not saved over {SaveFiles.Main}: it could not be read when the game started.");
            return false;
        }

        return SaveLayer.Current.Write(SaveFiles.Main, ToSaveData(), SaveData.Codec).Ok && ok;
    }

    /// <summary>Refreshes the backup set after 600 seconds of play, unless the stored backup has more smashed stones.
    /// False only when a file could not be written (stopping by those two rules is not a failure).</summary>
    public bool Save_2nd()
    {
        if (_deleted || playTime < BackupAfterSeconds)
        {
            return !_deleted;
        }

        var layer = SaveLayer.Current;
        var stored = layer.Read(SaveFiles.MainBackup, SaveData.Codec);
        if (stored.Status == SaveReadStatus.ReadFailed)
        {
            // A backup that exists but cannot be read is not replaced blindly; the next backup tries again.
            Debug.Log($"Backup not refreshed: {SaveFiles.MainBackup} could not be read ({stored.Reason}).");
            return false;
        }

        if (stored.Loaded && stored.Record!.smashed > smashed)
        {
            return true;
        }

        var ok = layer.Write(SaveFiles.MainBackup, ToSaveData(), SaveData.Codec).Ok;
        ok &= SaveCompanion(hiddenRewardsManager.instance, "reward flags backup", static m => m.SaveRD_2nd());
        ok &= SaveCompanion(EggSpawnManager.Instances, "gift-egg timers backup", static m => m.SaveEggSpawn_2nd());
        ok &= SaveCompanion(ExtraSaveFileManager.instance, "jewels backup", static m => m.SaveJewelry_2nd());
        ok &= SaveCompanion(BossSave.instance, "boss progress backup", static m => m.SaveBoss_2nd());
        Debug.Log("Temp Save");
        return ok;
    }

    /// <summary>Reads the main save into the state, or sets up a new game when there is none (or it is damaged), then
    /// repairs the arrays and moves the older pickups into souls.</summary>
    public void Load()
    {
        loaded = true;
        var read = SaveLayer.Current.Read(SaveFiles.Main, SaveData.Codec);
        _keepUnreadMain = read.Status == SaveReadStatus.ReadFailed;
        switch (read.Status)
        {
            case SaveReadStatus.Loaded:
                CopyFrom(read.Record!, padShortSouls: true);
                break;
            case SaveReadStatus.Missing:
                LoadInit();
                break;
            case SaveReadStatus.Unreadable:
                LoadInit();
                AlarmManager.Toast(DamagedSaveToast);
                break;
            default:
                LoadInit();
                AlarmManager.Toast(UnreadableSaveToast);
                break;
        }

        InvenBoxesUpdate();
        if (invenNumber.Length != RosterSize)
        {
            invenNumber = SlotNumbers();
        }

        DPRecover();
        eggRecover();
        CompactRoster();
        souls += potion;
        potion = 0;
    }

    /// <summary>Reads the backup set (the support screen's restore). A missing backup file leaves that part of the
    /// state as it is; a missing main backup is told with a toast.</summary>
    public void Load_2nd()
    {
        DPRecover();
        eggRecover();
        loaded = true;
        var read = SaveLayer.Current.Read(SaveFiles.MainBackup, SaveData.Codec);
        switch (read.Status)
        {
            case SaveReadStatus.Loaded:
                CopyFrom(read.Record!, padShortSouls: false);
                break;
            case SaveReadStatus.Missing:
                AlarmManager.Toast(NoBackupToast);
                break;
            default:
                AlarmManager.Toast(DamagedBackupToast);
                break;
        }

        InvenBoxesUpdate();
        if (invenNumber.Length != RosterSize)
        {
            invenNumber = SlotNumbers();
        }

        DPRecover();
        eggRecover();
        CompactRoster();
        LoadCompanion(hiddenRewardsManager.instance, "reward flags backup", static m => m.LoadRD_2nd());
        LoadCompanion(EggSpawnManager.Instances, "gift-egg timers backup", static m => m.LoadEggSpawn_2nd());
        LoadCompanion(ExtraSaveFileManager.instance, "jewels backup", static m => m.LoadJewelry_2nd());
        LoadCompanion(BossSave.instance, "boss progress backup", static m => m.LoadBoss_2nd());
    }

    /// <summary>The main save and then every manager's own file.</summary>
    public void LoadAll()
    {
        Load();
        LoadCompanion(hiddenRewardsManager.instance, "reward flags", static m => m.LoadRD());
        LoadCompanion(EggSpawnManager.Instances, "gift-egg timers", static m => m.LoadEggSpawn());
        LoadCompanion(ExtraSaveFileManager.instance, "jewels", static m => m.LoadJewelry());
        LoadCompanion(BossSave.instance, "boss progress", static m => m.LoadBoss());
    }

    /// <summary>Erases the main save and its backup and removes the central state (with its object); the other save
    /// files stay. Nothing is saved afterwards, and <see cref="instance"/> reads as missing from the end of the frame.</summary>
    public void Delete()
    {
        StopAllCoroutines();
        _autosave = null;
        _deleted = true;
        var files = World.Current.Files;
        foreach (var path in (ReadOnlySpan<string>)[SaveFiles.Main, SaveFiles.MainBackup])
        {
            if (files.FileExists(path))
            {
                files.Delete(path);
            }
            else
            {
                Debug.Log("whatareyou");
            }
        }

        Destroy(gameObject);
    }

    /// <summary>(Re)starts the autosave: however often it is called, one loop runs.</summary>
    public void startToSave()
    {
        if (_autosave is not null)
        {
            StopCoroutine(_autosave);
            _autosave = null;
        }

        if (!_deleted)
        {
            _autosave = StartCoroutine(SaveAll());
        }
    }

    /// <summary>The autosave loop: every 30 seconds of game time the main set; with every 101st save (the first with
    /// the 102nd of the run) the backup set too.</summary>
    private IEnumerator SaveAll()
    {
        while (true)
        {
            yield return s_autosaveWait;

            StoreDinoInPlay();
            Save();
            if (saveCount > AutosavesPerBackup)
            {
                Save_2nd();
                saveCount = 0;
            }

            saveCount++;
        }
    }

    /// <summary>The dinosaur under "Player" (or one level further down) keeps its working copy of its slot; it goes
    /// into the state before the files are written.</summary>
    private static void StoreDinoInPlay()
    {
        var player = GameObject.FindWithTag("Player");
        if (!player || player!.transform.childCount == 0)
        {
            return;
        }

        var first = player.transform.GetChild(0);
        var dino = first.CompareTag("Dino") ? first : first.childCount > 0 && first.GetChild(0).CompareTag("Dino") ? first.GetChild(0) : null;
        dino?.GetComponent<Dino_Individual>()?.Save_DinoStatus();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!ReferenceEquals(instance, this))
        {
            return;
        }

        bPaused = pauseStatus;
        if (pauseStatus)
        {
            Save();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (ReferenceEquals(instance, this))
        {
            Save();
        }
    }

    /// <summary>One manager's file write: false when its manager is missing or the file was not written (logged).</summary>
    private static bool SaveCompanion<T>(T? manager, string what, Func<T, bool> save)
        where T : Object
    {
        if (!manager)
        {
            Debug.Log($"The {what} were not saved: their manager is missing.");
            return false;
        }

        return save(manager!);
    }

    /// <summary>One manager's file read; a missing manager is logged and skipped.</summary>
    private static void LoadCompanion<T>(T? manager, string what, Action<T> load)
        where T : Object
    {
        if (!manager)
        {
            Debug.Log($"The {what} were not loaded: their manager is missing.");
            return;
        }

        load(manager!);
    }

    /// <summary>The main record built from the state; arrays are shared, not copied (it is encoded at once).</summary>
    private SaveData ToSaveData() => new()
    {
        language = language,
        dayGift = dayGift,
        serviceCrst = serviceCrst,
        like = like,
        insta = insta,
        starterpack = starterpack,
        playTime = playTime,
        totalMouseClick = totalMouseClick,
        smashed = smashed,
        coins = coins,
        cristals = cristals,
        souls = souls,
        dinoSoulLv = dinoSoulLv,
        bookChar = bookChar,
        invenNumber = invenNumber,
        thereIsMonster = thereIsMonster,
        dinosSpecies = dinosSpecies,
        dinosName = dinosName,
        dinosLevel = dinosLevel,
        dinosHp = dinosHp,
        dinosMaxExp = dinosMaxExp,
        dinosExp = dinosExp,
        dinosTotalExp = dinosTotalExp,
        totalPower = totalPower,
        powerLevel = powerLevel,
        dinosAdrenalineLv = adrenalineLv,
        criticalRateLv = criticalRateLv,
        critPowerLv = critPowerLv,
        evolutionNumb = evolutionNumb,
        autoLv = autoLv,
        publicAutoLv = publicAutoLv,
        childCount = childCount,
        eggSpot = eggSpot,
        eggSpecies = eggSpecies,
        eggExp = eggExp,
        meat = meat,
        potion = potion,
        expHurb = expHurb,
        aura = aura,
        randomBox = randomBox,
        Fairy = Fairy,
        map = map,
        bannerDelete = bannerDelete,
    };

    /// <summary>Takes a stored record over. An absent array reads as empty (the repairs size it); a number that is not
    /// finite reads as 0, since no later arithmetic could bring it back, and coins keep their bounds.</summary>
    private void CopyFrom(SaveData d, bool padShortSouls)
    {
        language = d.language;
        dayGift = d.dayGift;
        serviceCrst = d.serviceCrst;
        like = d.like;
        insta = d.insta;
        starterpack = d.starterpack;
        playTime = Finite(d.playTime);
        totalMouseClick = Finite(d.totalMouseClick);
        smashed = Finite(d.smashed);
        coins = Math.Clamp(Finite(d.coins), 0, MaxCoins);
        cristals = Finite(d.cristals);
        bannerDelete = d.bannerDelete;
        bookChar = d.bookChar ?? [];
        invenNumber = d.invenNumber ?? [];
        thereIsMonster = d.thereIsMonster ?? [];
        dinosSpecies = d.dinosSpecies ?? [];
        dinosName = d.dinosName ?? [];
        dinosLevel = d.dinosLevel ?? [];
        dinosHp = d.dinosHp ?? [];
        dinosMaxExp = Finite(d.dinosMaxExp);
        dinosExp = Finite(d.dinosExp);
        dinosTotalExp = Finite(d.dinosTotalExp);
        totalPower = Finite(d.totalPower);
        powerLevel = Finite(d.powerLevel);
        adrenalineLv = Finite(d.dinosAdrenalineLv);
        criticalRateLv = Finite(d.criticalRateLv);
        critPowerLv = Finite(d.critPowerLv);
        evolutionNumb = Finite(d.evolutionNumb);
        autoLv = Finite(d.autoLv);
        publicAutoLv = float.IsFinite(d.publicAutoLv) ? d.publicAutoLv : 1f;
        childCount = d.childCount;
        eggSpot = d.eggSpot ?? [];
        eggSpecies = d.eggSpecies ?? [];
        eggExp = Finite(d.eggExp);
        meat = d.meat;
        potion = d.potion;
        expHurb = d.expHurb;
        aura = d.aura;
        randomBox = d.randomBox;
        Fairy = d.Fairy;
        map = d.map ?? [];
        souls = Finite(d.souls);
        dinoSoulLv = padShortSouls && (d.dinoSoulLv is null || d.dinoSoulLv.Length < 2)
            ? new int[BookSize]
            : d.dinoSoulLv ?? [];
    }

    private static double Finite(double value) => double.IsFinite(value) ? value : 0;

    private static float[] Finite(float[]? values)
    {
        if (values is null)
        {
            return [];
        }

        for (var i = 0; i < values.Length; i++)
        {
            if (!float.IsFinite(values[i]))
            {
                values[i] = 0f;
            }
        }

        return values;
    }
}
