using System.Globalization;
using Kelbrin.Effects;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The card layer's own player data: card lines, runes and the basic record, each in a file of its own in the save
/// folder, apart from the live game's state. Every card, rune and stat class reaches the records through
/// <see cref="instance"/>. A keeper loads the three files when it is created and writes all three when it is disabled
/// (leaving its scene and quitting included); nothing else saves, so changes live in memory until then.
/// <para>Each file is read on its own: a damaged one is set aside with a toast and its record starts fresh, the others
/// still load; one that could not be read at all is never written over this run. Loaded lists are made safe to index
/// (padded to the card and rune counts, negative counts and levels raised to 0) with a toast when anything changed.</para>
/// </summary>
public sealed partial class Z_SaveNLoad : Behaviour
{
    public const string path_savefolder = SaveFiles.CardFolder;

    /// <summary>The toast after a loaded file had to be repaired.</summary>
    public const string RepairedToast = "CARD SAVE REPAIRED: MISSING ENTRIES WERE ADDED";

    public static Z_SaveNLoad? instance;

    public SVData_Basic SV_Basic = new();
    public SVData_Dino SV_Dino = new();
    public SVData_Rune SV_Rune = new();

    /// <summary>The test read-out of <see cref="TestDisplay"/>.</summary>
    public string b = "";

    private readonly CompanionFiles<SVData_Dino> _dinoFile = Files(SaveFiles.CardDino, SVData_Dino.Codec, "CARD SAVE");
    private readonly CompanionFiles<SVData_Rune> _runeFile = Files(SaveFiles.CardRune, SVData_Rune.Codec, "RUNE SAVE");
    private readonly CompanionFiles<SVData_Basic> _basicFile = Files(SaveFiles.CardBasic, SVData_Basic.Codec, "CARD BASIC SAVE");

    public void Load_All()
    {
        Load_Dino();
        Load_Rune();
        Load_Basic();
    }

    public void Save_All()
    {
        Save_Dino();
        Save_Rune();
        Save_Basic();
    }

    public void Load_Dino()
    {
        var read = _dinoFile.ReadPrimary(out var missing);
        if (read is not null)
        {
            SV_Dino = read;
            Repaired(SaveFiles.CardDino, SV_Dino.Repair());
            return;
        }

        if (missing)
        {
            SV_Dino.Init();
        }

        // A file held unread leaves the scene's record; it still has to be safe to index.
        SV_Dino.Repair();
    }

    public void Load_Rune()
    {
        var read = _runeFile.ReadPrimary(out var missing);
        if (read is not null)
        {
            SV_Rune = read;
            Repaired(SaveFiles.CardRune, SV_Rune.Repair());
            return;
        }

        if (missing)
        {
            SV_Rune.Init();
        }

        SV_Rune.Repair();
    }

    public void Load_Basic()
    {
        var read = _basicFile.ReadPrimary(out _);
        if (read is null)
        {
            return;
        }

        SV_Basic = read;
        Repaired(SaveFiles.CardBasic, SV_Basic.Repair());
        Debug.Log("b :   " + SV_Basic.CurrencyM.ToString(CultureInfo.InvariantCulture));
    }

    public void Save_Dino() => _dinoFile.WritePrimary(SV_Dino);

    public void Save_Rune() => _runeFile.WritePrimary(SV_Rune);

    public void Save_Basic() => _basicFile.WritePrimary(SV_Basic);

    /// <summary>Marks the card lines 0 to 39 owned where cards are held; never clears a mark.</summary>
    public void Check_MyDinoExist()
    {
        var lines = Math.Min(40, Math.Min(SV_Dino.Dino_Count.Count, SV_Dino.Dino_Species.Count));
        for (var i = 0; i < lines; i++)
        {
            if (SV_Dino.Dino_Count[i] > 0)
            {
                SV_Dino.Dino_Species[i] = true;
            }
        }
    }

    public void inputCurrency(int value) => SV_Basic.CurrencyM = value;

    /// <summary>The millions and then the rest, joined: "1" and "500" read "1500".</summary>
    public void TestDisplay() =>
        b = SV_Basic.currencyT.ToString(CultureInfo.InvariantCulture) + SV_Basic.CurrencyM.ToString(CultureInfo.InvariantCulture);

    public void CallSave() => Debug.Log("기초 데이터 성공");

    public void CallLoad()
    {
    }

    protected override void Awake()
    {
        instance = Singleton<Z_SaveNLoad>.Instance;
        SV_Basic.Init();
        Load_All();
    }

    protected override void OnDisable() => Save_All();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    // The card files have no backups; the backup half of the shared file rules is never used here.
    private static CompanionFiles<T> Files<T>(string path, ISaveCodec<T> codec, string label)
        where T : class => new(path, path, codec, label);

    private static void Repaired(string path, bool changed)
    {
        if (!changed)
        {
            return;
        }

        Debug.LogWarning($"{path} was repaired: short lists were padded, negative counts and levels raised to 0.");
        AlarmManager.Toast(RepairedToast);
    }
}
