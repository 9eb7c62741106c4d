/*
 * Exercises the spawner on the main screen with real templates: the first spawn when the screen is
 * entered, a replacement, a species without a template, and an evolution. OnMain writes species
 * and level into slot 0 before the screen comes up, so a dinosaur is already in play when a test
 * begins. Tests then call the spawner, run one frame so that destroyed objects are gone, and look
 * the dinosaur up again by tag. Refusals are recognised by their log lines.
 */
using Kelbrin.Collection;
using Kelbrin.Content.Templates;
using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Dino;

/// <summary>The dinosaur in play on the real main screen: the selected slot's species template under "Player", a
/// second spawn replacing the first, species without a template spawning nothing, and the evolution swap.</summary>
[Collection(GameCollection.Name)]
public sealed class DinoSpawnTests
{
    private static CharacterInstantiating Spawner => CharacterInstantiating.instance!;

    private static GameObject Player => GameObject.FindWithTag("Player")!;

    private static MainWorld OnMain(int species) =>
        new MainWorld(withContent: true).Boot(r => (r.dinosSpecies![0], r.dinosLevel![0]) = (species, 1)).Enter();

    /// <summary>
    /// Finds the dinosaur by tag and fails unless there is exactly one and it stands directly under
    /// "Player". Calling it after a spawn therefore also proves that the previous one has gone.
    /// </summary>
    private static Dino_Individual TheDino()
    {
        var dino = Assert.Single(GameObject.FindGameObjectsWithTag("Dino"));
        Assert.Same(Player.transform, dino!.transform.parent);
        return dino.GetComponent<Dino_Individual>()!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(47)]
    [InlineData(142)]
    public void The_main_screen_shows_the_template_of_the_selected_species_at_the_spawn_scale(int species)
    {
        using var w = OnMain(species);

        var dino = TheDino();
        Assert.Equal((species, 0), (dino.dinosSpecies, dino.inven_Number));

        // At the feet of "Player"; god lines hover up to about 0.36 above.
        Assert.Equal(0f, dino.transform.localPosition.x);
        Assert.InRange(dino.transform.localPosition.y, 0f, 0.4f);
        Assert.True(w.State.bookChar[species]);
        var template = w.Host.World.Templates.Get(DinoTemplates.PathOf(species))!;
        // The template's own scale is multiplied, not replaced, so templates of different sizes
        // keep their proportions to one another.
        Assert.Equal(template.transform.localScale.x * CharacterInstantiating.SpawnScale, dino.transform.localScale.x, 0.001f);
    }

    [Fact]
    public void Spawning_again_replaces_the_dinosaur_in_play()
    {
        using var w = OnMain(0);
        var first = TheDino().gameObject;

        var made = Spawner.InstantiateCharacter(4, 71);
        // Destruction takes effect at the end of a frame; without this one the old dinosaur could
        // still be found by its tag.
        w.Host.RunFrames(1);

        // A destroyed object converts to false although the C# reference is not null, so
        // Assert.Null would not do here.
        Assert.False(first);
        var dino = TheDino();
        Assert.Same(made, dino.gameObject);
        Assert.Equal((71, 4), (dino.dinosSpecies, dino.inven_Number));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(3, true)]
    [InlineData(145, true)]
    [InlineData(200, false)]
    [InlineData(int.MaxValue, false)]
    public void A_species_without_a_template_spawns_nothing_says_so_and_the_screen_plays_on(int species, bool inBook)
    {
        using var w = OnMain(0);

        // Asks for slot 1 while the dinosaur in play belongs to slot 0. The old one is removed
        // even though no new one can be made, which the empty tag search below confirms.
        Assert.Null(Spawner.InstantiateCharacter(1, species));
        w.Host.RunFrames(1);

        Assert.Empty(GameObject.FindGameObjectsWithTag("Dino"));
        Assert.Equal(string.Empty, Spawner.DinosResourceName(species));
        Assert.Contains(w.Host.Log.Lines, l => l.StartsWith("No dinosaur spawned: there is no template", StringComparison.Ordinal));
        // Species 3 and 145 have a place in the book and are marked there despite having no
        // template; for the other cases the book is not looked at, as -1 and int.MaxValue could
        // not index it.
        if (inBook)
        {
            Assert.True(w.State.bookChar[species]);
        }

        // Clicks and a few seconds of play with no dinosaur on the field.
        w.Host.Click(new Vector2(640f, 360f));
        w.Host.RunFrames(180);
    }

    [Fact]
    public void The_catalogue_maps_every_species_in_play_to_its_template_name()
    {
        using var w = OnMain(0);

        foreach (var species in DinoTemplates.Species)
        {
            Assert.Equal(DinoTemplates.NameOf(species), Spawner.DinosResourceName(species));
            // Names begin with the species number and a dot, such as "47." for species 47; the
            // invariant culture keeps the expected text the same on every machine.
            Assert.StartsWith(species.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".", Spawner.DinosResourceName(species), StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(76)]
    public void An_evolution_swaps_in_the_next_species_in_the_same_slot(int species)
    {
        using var w = OnMain(species);
        var before = TheDino().gameObject;
        // Cleared first, so that the mark found afterwards must come from the evolution.
        w.State.bookChar[species + 1] = false;

        Spawner.Instantiate_EvolutionChar(0, species);
        w.Host.RunFrames(1);

        Assert.False(before);
        var dino = TheDino();
        // The stage follows from the new species number modulo 5: species 10 becomes 11 at stage
        // 1, and 76 becomes 77 at stage 2. The slot stays 0.
        Assert.Equal((species + 1, 0, (species + 1) % 5), (dino.dinosSpecies, dino.inven_Number, dino.howManyEvolved));
        Assert.Equal(species + 1, w.State.dinosSpecies[0]);
        Assert.True(w.State.bookChar[species + 1]);
        Assert.Contains("dinosnosnoso:" + DinoTemplates.NameOf(species + 1), w.Host.Log.Lines);
    }

    /// <summary>
    /// The first case fails on the species, since 3, the one after 2, has no template; the other
    /// two fail on slots that do not exist.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(-1, 0)]
    [InlineData(30, 0)]
    public void An_evolution_without_a_next_template_or_slot_leaves_the_dinosaur_in_play(int slot, int species)
    {
        using var w = OnMain(species);
        var before = TheDino().gameObject;

        Spawner.Instantiate_EvolutionChar(slot, species);
        w.Host.RunFrames(1);

        // Compares the object itself, so a fresh copy of the same species would fail too: a
        // refused evolution must not touch what is in play.
        Assert.Same(before, TheDino().gameObject);
        Assert.Equal(species, w.State.dinosSpecies[0]);
        Assert.Contains(w.Host.Log.Lines, l => l.StartsWith("No evolution of species", StringComparison.Ordinal));
    }
}
