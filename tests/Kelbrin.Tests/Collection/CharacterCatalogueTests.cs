/*
 * Tests three duties of CharacterInstantiating: finding a template name by number, repairing its
 * roster counter, and spawning a team member at a formation place. Each test builds its own world,
 * and Spawner reads the static instance that world has set up. The catalogue test registers its
 * own templates in a bare world, the repair test overwrites the roster flags of a booted game, and
 * the spawn test adds formation and nest objects to the main screen.
 */
using Kelbrin.Collection;
using Kelbrin.Content.Templates;
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection;

/// <summary>The spawner's template catalogue, the counter repair a release relies on, and the battle team's spawn at
/// its formation places.</summary>
[Collection(GameCollection.Name)]
public sealed class CharacterCatalogueTests
{
    private static CharacterInstantiating Spawner => CharacterInstantiating.instance!;

    [Fact]
    public void The_catalogue_reads_the_number_before_the_first_dot_and_the_first_listed_name_wins()
    {
        using var w = new StoreWorld(() =>
        {
            var templates = Kelbrin.Platform.Core.World.Current.Templates;
            // "12.b" is registered before "12.a", so the lookup of 12 shows that name order
            // decides and not the order of registration.
            foreach (var name in new[] { "12.b", "nodot", "7.x.y", "12.a", "abc.x", "-3.minus" })
            {
                templates.Register(DinoTemplates.Prefix + name, () => new GameObject(name));
            }

            // The templates are registered first, so they are in place whenever the spawner reads
            // them.
            var tower = new GameObject("ControlTower");
            tower.AddComponent<CharacterInstantiating>();
            tower.AddComponent<ControlTowerScript>();
        }).Boot();

        // Listed in ordinal order of names: "-3.minus", "12.a", "12.b", "7.x.y", "abc.x", "nodot".
        Assert.Equal("12.a", Spawner.DinosResourceName(12));
        Assert.Equal("7.x.y", Spawner.DinosResourceName(7));
        // "abc.x" has no number before its dot and is filed under 0.
        Assert.Equal("abc.x", Spawner.DinosResourceName(0));
        Assert.Equal("-3.minus", Spawner.DinosResourceName(-3));
        // A number without a template gives an empty string, not null.
        Assert.Equal(string.Empty, Spawner.DinosResourceName(5));
    }

    /// <summary>
    /// Each row gives the occupied slots, the counter before the repair and the one expected after
    /// it. A gap wins over a higher counter (30 becomes 4), and a full roster gives 30, one past
    /// the last slot, even when the counter had run on to 45.
    /// </summary>
    public static TheoryData<string, int[], int, int> Repairs => new()
    {
        { "compact roster of 8", [.. Enumerable.Range(0, 8)], 3, 8 },
        { "a gap at 4", [0, 1, 2, 3, 5, 6], 30, 4 },
        { "full roster", [.. Enumerable.Range(0, 30)], 30, 30 },
        { "full roster, counter past the end", [.. Enumerable.Range(0, 30)], 45, 30 },
    };

    [Theory]
    [MemberData(nameof(Repairs))]
    public void The_counter_repair_finds_the_first_free_slot(string label, int[] occupied, int before, int after)
    {
        using var w = new MainWorld().Boot();
        var state = ControlTowerScript.instance!;
        // Writes all 30 flags, both true and false, so nothing from the booted save affects the
        // result.
        for (var i = 0; i < 30; i++)
        {
            state.thereIsMonster[i] = occupied.Contains(i);
        }

        Spawner.invenNumber = before;
        Spawner.Init_bugRecovery();

        Assert.True(after == Spawner.invenNumber, $"{label}: expected {after}, got {Spawner.invenNumber}");
    }

    [Fact]
    public void A_team_place_spawns_its_roster_dinosaur_at_the_formation_spot_under_the_nest_and_an_empty_place_nothing()
    {
        using var w = new MainWorld(withContent: true).Boot(r => (r.dinosSpecies![3], r.thereIsMonster![3]) = (71, true)).Enter();
        var formations = new GameObject("Formations") { tag = "Player" };
        // Takes the tag from the object the search finds, so that the formations can stand in for
        // it. The tag is set again below because the search may return the new object itself.
        GameObject.FindWithTag("Player")!.tag = "Untagged";
        formations.tag = "Player";
        // Camp0 puts Camp1 at child index 1, so its name and its position agree.
        new GameObject("Camp0").transform.SetParent(formations.transform, false);
        var camp1 = new GameObject("Camp1");
        camp1.transform.SetParent(formations.transform, false);
        for (var i = 0; i < 3; i++)
        {
            var spot = new GameObject("Place" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            spot.transform.SetParent(camp1.transform, false);
            // Each place has its own x, so the final position tells which one was used: place 2 is
            // at (2, -1, 0).
            spot.transform.position = new Vector3(i, -1f, 0f);
        }

        var nest = new GameObject("Team") { tag = "Nest" };

        // The arguments are formation 1, place 2 and roster slot 3.
        var dino = Spawner.InsOfBattle_New(1, 2, 3);
        // 1000 marks an empty team place, as in SelectWorld.Empty. The next call names an occupied
        // slot but a formation 4 that was not built here, and also gives null.
        Assert.Null(Spawner.InsOfBattle_New(1, 0, 1000));
        Assert.Null(Spawner.InsOfBattle_New(4, 0, 3));

        // The slot is set before the dinosaur's first frame, so it loads slot 3 when it starts.
        Assert.Equal(3, dino!.GetComponent<Dino_Individual>()!.inven_Number);
        Assert.Same(nest.transform, dino.transform.parent);
        Assert.Equal(new Vector3(2f, -1f, 0f), dino.transform.position);
        Assert.Equal(DinoTemplates.NameOf(71), dino.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
    }
}
