/*
 * Boots a headless world with the spawner and the central state on one object, calls the spawner
 * directly, and reads the results from the state's per-slot arrays. Both components are reached
 * through their static instances, so a StoreWorld must be booted before Spawner or State is used.
 * A roster with taken slots is written as a save file ahead of the boot, so the counter under test
 * comes from loaded data.
 */
using Kelbrin.Collection;
using Kelbrin.State;

namespace Kelbrin.Tests.Collection;

/// <summary>
/// The roster spawner beside the central state on the headless host: the next-free-slot counter at start, the hatch
/// write into a slot, naming the selected dinosaur, and the first spawner staying registered when the first scene is
/// loaded again.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CharacterInstantiatingTests
{
    /// <summary>
    /// Looked up again on every use, so after a scene load it gives whichever spawner is registered
    /// then, not one cached earlier.
    /// </summary>
    private static CharacterInstantiating Spawner => CharacterInstantiating.instance!;

    private static ControlTowerScript State => ControlTowerScript.instance!;

    /// <summary>
    /// Runs as the scene's builder, so loading scene 0 again builds a second tower beside the
    /// first. The spawner is added before the state, and the counter cases hold in that order.
    /// </summary>
    private static void Tower()
    {
        var tower = new GameObject("ControlTower");
        tower.AddComponent<CharacterInstantiating>();
        tower.AddComponent<ControlTowerScript>();
    }

    private static StoreWorld WithRoster(params int[] occupied)
    {
        var w = new StoreWorld(Tower);
        var taken = new bool[30];
        foreach (var slot in occupied)
        {
            taken[slot] = true;
        }

        // The file has to be in place before Boot, because the state is loaded while the world
        // starts.
        w.Put(SaveFiles.Main, new SaveData { thereIsMonster = taken, map = [1] }, SaveData.Codec);
        return w.Boot();
    }

    /// <summary>
    /// Columns are label, taken slots and expected counter. Without a save file the counter starts
    /// at 1, not 0; slots 0 to 6 taken give 7; a full roster gives 30, one past the last index.
    /// </summary>
    public static TheoryData<string, int[], int> Rosters => new()
    {
        { "a new game", [], 1 },
        { "slots 0 to 6", [.. Enumerable.Range(0, 7)], 7 },
        { "a full roster", [.. Enumerable.Range(0, 30)], 30 },
    };

    [Theory]
    [MemberData(nameof(Rosters))]
    public void At_start_the_counter_is_the_first_free_slot_or_30(string label, int[] occupied, int counter)
    {
        // The empty row boots with no file at all, which differs from WithRoster() with no
        // arguments: that would store thirty false flags.
        using var w = occupied.Length == 0 ? new StoreWorld(Tower).Boot() : WithRoster(occupied);
        Assert.True(counter == Spawner.invenNumber, $"{label}: expected {counter}, got {Spawner.invenNumber}");
    }

    [Fact]
    public void A_hatch_writes_a_fresh_dinosaur_of_the_line_into_the_slot()
    {
        using var w = WithRoster(0, 1, 2, 3, 4);
        // Leftovers of an earlier dinosaur in slot 5, so the assertions show that the hatch resets
        // name, level, experience and power instead of finding them at their start values.
        State.dinosName[5] = "Released";
        (State.dinosLevel[5], State.dinosExp[5], State.powerLevel[5]) = (40, 77f, 9f);

        Spawner.InstantiateCharacter_Egg(5, 28);

        Assert.Equal((5, 140, string.Empty), (State.invenNumber[5], State.dinosSpecies[5], State.dinosName[5]));
        Assert.Equal((1, 0f, 100f, 0f), (State.dinosLevel[5], State.dinosExp[5], State.dinosMaxExp[5], State.dinosTotalExp[5]));
        Assert.Equal([1f, 1f, 1f, 1f],
            [State.powerLevel[5], State.adrenalineLv[5], State.criticalRateLv[5], State.critPowerLv[5]]);
        Assert.True(State.bookChar[140]);
        // The counter moves from 5 to 6 although the slot's thereIsMonster flag stays false, so
        // the new number cannot come from scanning those flags: that would still give 5.
        Assert.Equal(6, Spawner.invenNumber);
        Assert.False(State.thereIsMonster[5]);
        Assert.Equal(["EggNumber:28", "hatched"], w.Host.Log.Lines.TakeLast(2));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(28, 140)]
    [InlineData(-1, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 0)]
    [InlineData(31, 0)]
    [InlineData(int.MaxValue, 0)]
    public void Egg_lines_outside_the_29_lines_hatch_as_species_0(int eggLine, int species)
    {
        using var w = new StoreWorld(Tower).Boot();
        // Cleared first, so the rows expecting species 0 prove that the hatch itself set the book
        // entry.
        State.bookChar[0] = false;

        Spawner.InstantiateCharacter_Egg(3, eggLine);

        Assert.Equal(species, State.dinosSpecies[3]);
        Assert.True(State.bookChar[species]);
    }

    [Fact]
    public void A_hatch_into_the_last_slot_leaves_the_roster_full()
    {
        using var w = WithRoster([.. Enumerable.Range(0, 29)]);
        Spawner.InstantiateCharacter_Egg(29, 2);
        Assert.Equal(30, Spawner.invenNumber);
        Assert.Equal(10, State.dinosSpecies[29]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    public void A_hatch_into_a_slot_that_does_not_exist_writes_nothing(int slot)
    {
        using var w = new StoreWorld(Tower).Boot();
        var counter = Spawner.invenNumber;

        Spawner.InstantiateCharacter_Egg(slot, 4);

        Assert.Equal(counter, Spawner.invenNumber);
        Assert.False(State.bookChar[20]);
    }

    [Theory]
    [InlineData("Rex")]
    [InlineData("")]
    [InlineData("<b>bold</b> 공룡")]
    public void A_name_is_stored_as_typed_on_the_selected_slot(string name)
    {
        using var w = WithRoster(0, 1, 2, 3);
        State.dinosSpecies[3] = 17;
        // Deliberately wrong for slot 3: naming also writes the slot's own number, so 0 must
        // become 3 while species 17 stays.
        State.invenNumber[3] = 0;
        State.invennumberShared = 3;

        Spawner.SendNameToChar(name);

        Assert.Equal((name, 17, 3), (State.dinosName[3], State.dinosSpecies[3], State.invenNumber[3]));
    }

    [Fact]
    public void Naming_with_a_selected_slot_outside_the_roster_changes_nothing()
    {
        using var w = new StoreWorld(Tower).Boot();
        State.invennumberShared = 30;
        // A copy is needed, since comparing the live array with itself would pass whatever was
        // written.
        var names = State.dinosName.ToArray();

        Spawner.SendNameToChar("Rex");

        Assert.Equal(names, State.dinosName);
    }

    [Fact]
    public void Loading_the_first_scene_again_keeps_the_first_spawner_registered()
    {
        using var w = new StoreWorld(Tower).Boot();
        var first = Spawner;
        // Any value other than the start value 1 will do; it shows that the surviving spawner kept
        // its data and was not set up again.
        first.invenNumber = 12;

        SceneManager.LoadScene(0);
        w.Host.RunFrames(2);

        Assert.Same(first, CharacterInstantiating.instance);
        Assert.Single(Object.FindObjectsOfType<CharacterInstantiating>());
        Assert.Equal(12, Spawner.invenNumber);
    }
}
