/*
 * Feeds damaged main saves through one shared test. Each row of Edits gives a label, a change made
 * to a sound progress record, and a check of the state after loading. The test writes the changed
 * record, boots the game on it, runs the row's check, then plays on, saves and reloads. A row
 * therefore has to survive later play as well as the first load.
 */
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Main saves that the game never wrote but a player could make (edited by hand, from a damaged disk): each
/// loads into a state that ticks, hatches, pays, saves and loads again.</summary>
[Collection(GameCollection.Name)]
public sealed class HandEditedSaveTests
{
    /// <summary>
    /// Each repeat is five UTF-16 units, as the emoji is a surrogate pair, so the name is 25,000
    /// units long.
    /// </summary>
    private static readonly string LongName = string.Concat(Enumerable.Repeat("Rex🦖", 5_000));

    public static TheoryData<string, Action<SaveData>, Action<ControlTowerScript>> Edits() => new()
    {
        {
            "long and strange names",
            d => d.dinosName = [LongName, "<color=red>x</color>", "\0\u0007\t\n", "ไดโนเสาร์", "", .. new string?[25]],
            s =>
            {
                Assert.Equal(LongName, s.dinosName[0]);
                Assert.Equal("\0\u0007\t\n", s.dinosName[2]);
                Assert.Equal("", s.dinosName[4]);
            }
        },
        {
            "negative and huge currencies",
            d => (d.coins, d.cristals, d.souls, d.smashed, d.potion) = (-5, -100, 1e300, 1e300, int.MaxValue),
            s =>
            {
                // Negative coins are raised to 0, but negative cristals are kept as they are.
                Assert.Equal(0, s.coins);
                Assert.Equal(-100, s.cristals);
                // A double at 1e300 cannot resolve an addition of int.MaxValue, so the expected
                // sum equals 1e300 itself.
                Assert.Equal(1e300 + int.MaxValue, s.souls);
            }
        },
        {
            "numbers that are not numbers",
            d =>
            {
                (d.coins, d.cristals, d.souls, d.playTime, d.smashed) = (double.NaN, double.PositiveInfinity, double.NaN, double.PositiveInfinity, double.NaN);
                d.totalPower = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, .. new float[27]];
                d.dinosExp = [float.NaN, .. new float[29]];
                d.eggSpot = [true, true, false, false, false];
                d.eggExp = [float.NaN, float.PositiveInfinity, 0, 0, 0];
                d.publicAutoLv = float.NaN;
            },
            s =>
            {
                Assert.Equal((0d, 0d, 0d), (s.coins, s.cristals, s.souls));
                // The saved play time was infinite, so a small value shows it was reset, with room
                // for the time that passes during boot.
                Assert.True(s.playTime < 100, $"play time {s.playTime}");
                Assert.True(float.IsFinite(s.sumOfPowers));
                // Any comparison with NaN is false, so this rejects a surviving NaN as well as
                // infinity.
                Assert.True(s.eggExp[0] < 100 && s.eggExp[1] < 100);
                Assert.Equal(0f, s.dinosExp[0]);
                Assert.Equal(1f, s.publicAutoLv);
            }
        },
        {
            "indexes far out of range",
            d =>
            {
                d.dinosSpecies = [-7, 99_999, int.MaxValue, .. new int[27]];
                d.dinosLevel = [int.MinValue, int.MaxValue, .. new int[28]];
                d.eggSpot = [true, true, true, false, false];
                d.eggSpecies = [-1, 999, int.MinValue, 0, 0];
                d.map = [-5, int.MaxValue, int.MinValue, 0, 0, 0, 0, 0, 0, 0];
                d.childCount = int.MaxValue;
                d.language = 999;
                d.dinoSoulLv = [.. Enumerable.Repeat(int.MaxValue, 200)];
            },
            s =>
            {
                Assert.Equal(10, s.map[0]);
                Assert.Equal(1000, s.SoulLv_Value_Checker(s.dinoSoulLv[0]));
                // The unknown species number is kept in the state, so code that looks up a species
                // has to cope with values outside its table.
                Assert.Equal(-7, s.dinosSpecies[0]);
            }
        },
        {
            "a roster with gaps",
            d => d.thereIsMonster = [true, false, true, false, false, true, .. new bool[23], true],
            s => Assert.Equal([true, true, true, true, .. new bool[26]], s.thereIsMonster)
        },
        {
            "every array absent",
            d =>
            {
                // Reflection reaches every public array field, so an array added to SaveData later
                // is covered without touching this row.
                foreach (var f in typeof(SaveData).GetFields().Where(f => f.FieldType.IsArray))
                {
                    f.SetValue(d, null);
                }
            },
            s =>
            {
                // With no arrays to read, the state falls back to a new game's shape: one dinosaur
                // in slot 0, named Gino, and only the first map entry set.
                Assert.Equal([true, .. new bool[29]], s.thereIsMonster);
                Assert.Equal("Gino", s.dinosName[0]);
                Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0], s.map);
                Assert.Equal(new int[200], s.dinoSoulLv);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_hand_edited_main_save_loads_into_a_playable_state(string label, Action<SaveData> edit, Action<ControlTowerScript> check)
    {
        using var w = new ControlTowerWorld();
        var record = ControlTowerWorld.Progress();
        edit(record);
        w.PutMain(record);
        w.Boot();
        var s = w.State;

        // A toast here would mean the load had reported something to the player.
        Assert.Empty(w.Toasts);
        check(s);

        // Play on: ticks, a reward, a hatch into the first free slot, a battle team, an autosave and a reload.
        s.startToSave();
        // Slots 1 and 29 are empty in some rows, for example when every array was absent, so the
        // team also names dinosaurs that are not there.
        s.battleInv = [0, 1, 29, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry];
        (s.Coin_Battle, s.Exp_Battle) = (10, 10);
        s.BattleReward();
        Assert.InRange(s.coins, 0, ControlTowerScript.MaxCoins);
        // The sums are discarded; the calls only have to finish without throwing on the edited
        // figures.
        _ = s.DefenseDinoPower() + s.Total_DP();
        // The search starts at 1, as slot 0 is taken. With slots 0 to 3 filled it gives 4; a full
        // roster gives -1, which the EnoughDinoBox check keeps from being used as an index.
        var free = Array.FindIndex(s.thereIsMonster, 1, t => !t);
        if (s.EnoughDinoBox())
        {
            s.EggCompareToInstantiate(3, 0);
            Assert.True(s.thereIsMonster[free], label);
        }

        w.Host.Advance(31.0);
        // Saving again right before reading makes the file match the present state, so the
        // comparisons below are exact.
        Assert.True(s.Save(), label);
        var saved = w.Read();
        Assert.Equal(s.dinosName, saved.dinosName);
        Assert.Equal(0, saved.potion);

        s.Load();
        Assert.Empty(w.Toasts);
        Assert.Equal(saved.dinosName, s.dinosName);
        Assert.Equal((saved.coins, saved.playTime), (s.coins, s.playTime));
        // Whatever lengths the edit left, the reloaded arrays must have their full fixed sizes,
        // since other code indexes them by slot.
        Assert.Equal((30, 200, 5, 10), (s.dinosLevel.Length, s.bookChar.Length, s.eggSpot.Length, s.map.Length));
    }
}
