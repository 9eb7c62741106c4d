/*
 * Wraps four store components, whose members have different names, in one set of delegates so that
 * a single theory can run against each. A theory row carries only the name from Names, and Named
 * turns it back into the descriptor. Build has to run inside a booted scene before the other
 * delegates are called, because they go through the store's static instance. Change and Values
 * belong together: a field set by Change must also be printed by Values, or losing it in a save
 * would go unnoticed.
 */
using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Tests.Collection;

/// <summary>
/// The four companion stores described the same way, so the rules they share can be checked as one table: how to make
/// one in a scene, a change away from its start values, a snapshot of its saved values, and its file operations.
/// </summary>
public sealed class CompanionStore
{
    /// <summary>
    /// The lookup key for Named, so it must differ between stores.
    /// </summary>
    public required string Name { get; init; }
    public required string Primary { get; init; }
    public required string Backup { get; init; }
    /// <summary>
    /// Creates a new object on each call, so running it for a second scene yields the duplicate
    /// that the store has to remove.
    /// </summary>
    public required Action Build { get; init; }
    /// <summary>
    /// A delegate and not a stored reference, so it gives the instance registered at the time of
    /// the call, or null when there is none.
    /// </summary>
    public required Func<Object?> Instance { get; init; }
    public required Action Change { get; init; }
    /// <summary>
    /// Returns text because the store's arrays stay live: a kept reference would change along with
    /// the store, while a string holds the values of that moment.
    /// </summary>
    public required Func<string> Values { get; init; }
    public required Func<bool> Save { get; init; }
    public required Func<bool> SaveBackup { get; init; }
    public required Action Load { get; init; }
    public required Action LoadBackup { get; init; }

    /// <summary>What the store's toasts call it.</summary>
    public required string Label { get; init; }

    public override string ToString() => Name;

    /// <summary>
    /// Arrays need arms of their own, since their ToString gives only the type name and changes
    /// inside them would not show. Flags become digits, so true, false, true prints as [101]. The
    /// "R" format keeps different floats apart, and the invariant culture makes the text the same
    /// on every machine.
    /// </summary>
    private static string Join(params object[] values) =>
        string.Join(" ", values.Select(v => v switch
        {
            bool[] a => "[" + string.Concat(a.Select(b => b ? '1' : '0')) + "]",
            int[] a => "[" + string.Join(",", a) + "]",
            float[] a => "[" + string.Join(",", a.Select(f => f.ToString("R", CultureInfo.InvariantCulture))) + "]",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => v?.ToString() ?? "null",
        }));

    public static readonly CompanionStore Jewels = new()
    {
        Name = "jewels",
        Label = "JEWEL SAVE",
        Primary = SaveFiles.Jewelry,
        Backup = SaveFiles.JewelryBackup,
        Build = static () => new GameObject("ExtraSaveFileManager").AddComponent<ExtraSaveFileManager>(),
        Instance = static () => ExtraSaveFileManager.instance,
        Change = static () =>
        {
            // The numbers set below all differ from one another, so two of these fields swapped on
            // the way to or from disk would change the snapshot.
            var m = ExtraSaveFileManager.instance!;
            m.harbrookCoupons[3] = true;
            m.harbrookCoupons[19] = true;
            m.icestPack = true;
            (m.stoneLv, m.aquamarineLv, m.rubyLv, m.angelStoneLv) = (7, 8, 9, 10);
            (m.fireLv, m.lightLv) = (2, 3);
            (m.redpotion, m.bluepotion, m.greenpotion, m.goldpotion, m.goldHurb) = (11, 12, 13, 14, 15);
        },
        Values = static () =>
        {
            var m = ExtraSaveFileManager.instance!;
            return Join(m.harbrookCoupons, m.starterPackBought, m.nitoPack, m.icestPack, m.stoneLv, m.aquamarineLv,
                m.rubyLv, m.emeraldLv, m.sapphireLv, m.crstLv, m.pearlLv, m.diaLv, m.angelStoneLv, m.fireLv, m.waterLv,
                m.forestLv, m.windLv, m.earthLv, m.snowLv, m.iceLv, m.darkLv, m.lightLv, m.redpotion, m.bluepotion,
                m.greenpotion, m.goldpotion, m.goldHurb);
        },
        Save = static () => ExtraSaveFileManager.instance!.SaveJewelry(),
        SaveBackup = static () => ExtraSaveFileManager.instance!.SaveJewelry_2nd(),
        Load = static () => ExtraSaveFileManager.instance!.LoadJewelry(),
        LoadBackup = static () => ExtraSaveFileManager.instance!.LoadJewelry_2nd(),
    };

    public static readonly CompanionStore GiftEggs = new()
    {
        Name = "gift eggs",
        Label = "GIFT EGG SAVE",
        Primary = SaveFiles.EggSpawn,
        Backup = SaveFiles.EggSpawnBackup,
        Build = static () => new GameObject("EggSpawnManager").AddComponent<EggSpawnManager>(),
        Instance = static () => EggSpawnManager.Instances,
        Change = static () =>
        {
            // These values lie within what loading accepts, such as a countdown of at most 500.
            // One outside would be repaired on load, and the round trip would no longer match.
            var m = EggSpawnManager.Instances!;
            (m.EggTime_MainBonus, m.EggStaticTime, m.EggOrder) = (123.5f, 420f, 4);
            (m.canbuyCrystal, m.canbuyCrystal_time) = (true, 18001f);
            (m.ad10mAuto, m.ad10mAuto_left, m.ad5mAtk2times, m.ad5mAtk2times_left) = (true, 55f, true, 66f);
        },
        Values = static () =>
        {
            var m = EggSpawnManager.Instances!;
            return Join(m.EggTime_MainBonus, m.EggStaticTime, m.EggOrder, m.canbuyCrystal, m.canbuyCrystal_time,
                m.ad10mAuto, m.ad10mAuto_left, m.ad5mAtk2times, m.ad5mAtk2times_left);
        },
        Save = static () => EggSpawnManager.Instances!.SaveEggSpawn(),
        SaveBackup = static () => EggSpawnManager.Instances!.SaveEggSpawn_2nd(),
        Load = static () => EggSpawnManager.Instances!.LoadEggSpawn(),
        LoadBackup = static () => EggSpawnManager.Instances!.LoadEggSpawn_2nd(),
    };

    public static readonly CompanionStore Bosses = new()
    {
        Name = "bosses",
        Label = "BOSS SAVE",
        Primary = SaveFiles.Boss,
        Backup = SaveFiles.BossBackup,
        Build = static () => new GameObject("BossSave").AddComponent<BossSave>(),
        Instance = static () => BossSave.instance,
        Change = static () =>
        {
            // Fetched from the store on each call, here and in Values, so the data object in use
            // at that moment is the one changed or printed.
            var d = BossSave.instance!.saveData_Boss;
            d.bossClearCount![0] = 3;
            d.bossClearCount[39] = 1;
            d.bossTime![2] = 450.5f;
            // Index 39 is used for both the clear count and the reward flag, so a file holding
            // fewer than 40 entries of either would lose a change.
            d.rewardReceived![39] = true;
        },
        Values = static () =>
        {
            var d = BossSave.instance!.saveData_Boss;
            // A time that is not set prints as the word null, so two snapshots without times still
            // compare equal.
            return Join(d.currentExitTime ?? "null", d.currentStartTime ?? "null", d.bossClearCount!, d.rewardReceived!,
                d.bossTime!);
        },
        Save = static () => BossSave.instance!.SaveBoss(),
        SaveBackup = static () => BossSave.instance!.SaveBoss_2nd(),
        Load = static () => BossSave.instance!.LoadBoss(),
        LoadBackup = static () => BossSave.instance!.LoadBoss_2nd(),
    };

    public static readonly CompanionStore Rewards = new()
    {
        Name = "reward flags",
        Label = "REWARD SAVE",
        Primary = SaveFiles.Reward,
        Backup = SaveFiles.RewardBackup,
        Build = static () => new GameObject("OtherManager").AddComponent<hiddenRewardsManager>(),
        Instance = static () => hiddenRewardsManager.instance,
        Change = static () =>
        {
            // The changes leave neighbouring flags alone, for example zinoEgg is set and tegoEgg
            // is not, so a flag stored in the wrong place can show up in the snapshot.
            var m = hiddenRewardsManager.instance!;
            m.StarterHelpHurb[19] = true;
            m.christmasEvent[2] = true;
            (m.buyAuto, m.zinoEgg, m.sinryuTime, m.hiddenHurb1018, m.event_coins) = (true, true, 99, true, true);
        },
        Values = static () =>
        {
            var m = hiddenRewardsManager.instance!;
            return Join(m.StarterHelpHurb, m.christmasEvent, m.buyAuto, m.sinRyuEgg, m.sinryuTime, m.tegoEgg, m.zinoEgg,
                m.event_crst, m.event_hurb, m.event_coins, m.hiddenCryst_oncry, m.hiddenHurb1018);
        },
        Save = static () => hiddenRewardsManager.instance!.SaveRD(),
        SaveBackup = static () => hiddenRewardsManager.instance!.SaveRD_2nd(),
        Load = static () => hiddenRewardsManager.instance!.LoadRD(),
        LoadBackup = static () => hiddenRewardsManager.instance!.LoadRD_2nd(),
    };

    /// <summary>
    /// Must stay below the four stores: static fields are initialized in the order they are
    /// written, and above them this array would capture nulls. A new store takes part in the shared
    /// rules only once it is listed here.
    /// </summary>
    private static readonly CompanionStore[] s_all = [Jewels, GiftEggs, Bosses, Rewards];

    /// <summary>The stores by name, for tables of cases.</summary>
    public static TheoryData<string> Names => new(s_all.Select(s => s.Name));

    /// <summary>
    /// Single throws on an unknown name and on a duplicate, so a mistyped row fails at once instead
    /// of testing the wrong store.
    /// </summary>
    public static CompanionStore Named(string name) => s_all.Single(s => s.Name == name);
}
