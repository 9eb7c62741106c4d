using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// The boss store: wins and cooldown seconds per boss number, kept at <see cref="EntryCount"/> entries per array. One
/// instance lives on its own object of the first scene and survives every scene load; a later copy removes its object
/// while it is being created. It loads its file when created and, from its first frame, lowers every cooldown by one
/// each second of game time (held while the time scale is 0, so a paused battle holds them too).
/// </summary>
public sealed class BossSave : Behaviour
{
    /// <summary>Entries per array; the 21 bosses use the first 21, the rest are kept and stored.</summary>
    public const int EntryCount = 40;

    /// <summary>The rest after a win or a skip, seconds.</summary>
    public const float CooldownSeconds = 600f;

    // The two time texts of the record hold one blank.
    private const string NoTime = " ";

    private static readonly WaitForSeconds s_oneSecond = new(1f);

    /// <summary>The live instance; reads as missing once its object is destroyed.</summary>
    public static BossSave? instance;

    /// <summary>The stored record; its arrays always have <see cref="EntryCount"/> entries.</summary>
    public SaveData_Boss saveData_Boss = InitialValues();

    private readonly CompanionFiles<SaveData_Boss> _files =
        new(SaveFiles.Boss, SaveFiles.BossBackup, SaveData_Boss.Codec, "BOSS SAVE");

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
        LoadBoss();
    }

    protected override void Start() => StartCoroutine(CooldownTicker());

    /// <summary>Writes the primary file; false when it was not written.</summary>
    public bool SaveBoss() => _files.WritePrimary(saveData_Boss);

    /// <summary>Writes the backup, beside the primary file; false when it was not written.</summary>
    public bool SaveBoss_2nd() => _files.WriteBackup(saveData_Boss);

    /// <summary>The primary file's progress, or fresh progress when there is no file (or a damaged one); a file that
    /// cannot be read at all leaves the progress as it is. Then the repair.</summary>
    public void LoadBoss()
    {
        var stored = _files.ReadPrimary(out var missing);
        if (stored is not null)
        {
            saveData_Boss = stored;
        }
        else if (missing)
        {
            saveData_Boss = InitialValues();
        }

        RecoverBug();
    }

    /// <summary>The backup's progress when there is a readable backup; otherwise the progress stays as it is.</summary>
    public void LoadBoss_2nd()
    {
        var stored = _files.ReadBackup();
        if (stored is not null)
        {
            saveData_Boss = stored;
        }

        RecoverBug();
    }

    /// <summary>The most crystals a win on boss <paramref name="n"/> pays: int(n × 0.6) + 2, the product in single
    /// precision (so boss 15 pays up to 11, not 10).</summary>
    public static int limitRewardCrst(int n) => (int)(float)(n * 0.6f) + 2;

    /// <summary>The most herbs a win or a skip of boss <paramref name="n"/> pays: int(n × 1.2) + 2, single precision.</summary>
    public static int limitRewardHurb(int n) => (int)(float)(n * 1.2f) + 2;

    /// <summary>Crystals for a win: 1 to <see cref="limitRewardCrst"/>, both included.</summary>
    public static int RewardCrstRange(int n) => Random.Range(1, limitRewardCrst(n) + 1);

    /// <summary>Herbs for a win or a skip: 1 to <see cref="limitRewardHurb"/>, both included.</summary>
    public static int RewardHurbRange(int n) => Random.Range(1, limitRewardHurb(n) + 1);

    /// <summary>Experience for a win: 350 × n + 350.</summary>
    public static int RewardBossExp(int n) => (350 * n) + 350;

    /// <summary>Wins on boss <paramref name="n"/>; none for a number the store does not hold.</summary>
    public int Wins(int n) => Holds(n) ? saveData_Boss.bossClearCount![n] : 0;

    /// <summary>Cooldown seconds left on boss <paramref name="n"/>; none for a number the store does not hold.</summary>
    public float RestLeft(int n) => Holds(n) ? saveData_Boss.bossTime![n] : 0f;

    /// <summary>Counts a win on boss <paramref name="n"/> (a number the store does not hold counts nowhere).</summary>
    public void AddWin(int n)
    {
        if (Holds(n))
        {
            var wins = saveData_Boss.bossClearCount!;
            wins[n] = wins[n] == int.MaxValue ? int.MaxValue : wins[n] + 1;
        }
    }

    /// <summary>Puts boss <paramref name="n"/> to rest for <see cref="CooldownSeconds"/>.</summary>
    public void StartRest(int n)
    {
        if (Holds(n))
        {
            saveData_Boss.bossTime![n] = CooldownSeconds;
        }
    }

    private static bool Holds(int n) => n is >= 0 and < EntryCount;

    private static SaveData_Boss InitialValues() => new()
    {
        currentExitTime = NoTime,
        currentStartTime = NoTime,
        bossClearCount = new int[EntryCount],
        rewardReceived = new bool[EntryCount],
        bossTime = new float[EntryCount],
    };

    /// <summary>Every array at <see cref="EntryCount"/> entries, the stored ones that fit kept. A win count below zero
    /// reads as none, and a cooldown as 0 to <see cref="CooldownSeconds"/> (not a number: none).</summary>
    private void RecoverBug()
    {
        var d = saveData_Boss;
        var wins = StoreValues.Resized(d.bossClearCount, EntryCount);
        var rest = StoreValues.Resized(d.bossTime, EntryCount);
        for (var i = 0; i < EntryCount; i++)
        {
            wins[i] = StoreValues.Count(wins[i]);
            rest[i] = StoreValues.Seconds(rest[i], CooldownSeconds);
        }

        d.bossClearCount = wins;
        d.rewardReceived = StoreValues.Resized(d.rewardReceived, EntryCount);
        d.bossTime = rest;
    }

    private IEnumerator CooldownTicker()
    {
        while (true)
        {
            yield return s_oneSecond;
            var rest = saveData_Boss.bossTime!;
            for (var i = 0; i < rest.Length; i++)
            {
                rest[i] -= 1f;
                if (rest[i] <= 0f)
                {
                    rest[i] = 0f;
                }
            }
        }
    }
}
