using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class EvolutionTests
{
    [Theory]
    [InlineData(0, 5, 1, true)] // main screen, first form at its first evolution level
    [InlineData(0, 4, 1, false)]
    [InlineData(0, 5, 2, false)] // battle
    [InlineData(1, 7, 1, true)] // second form at its level: the first step is walked through
    [InlineData(1, 6, 1, false)]
    public void A_dinosaur_evolves_at_its_own_stage_level_on_the_main_screen_only(int stage, int level, int scene, bool evolves)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn(species: stage, stage: stage, configure: d => d.a = 0);
        w.State.SceneNumber = scene;
        dino.dinosLevel = level;

        dino.EVOLUTION_CHECK();

        Assert.Equal(evolves ? [(DinoWorld.Slot, stage)] : Array.Empty<(int, int)>(), w.Evolutions);
    }

    [Fact]
    public void Levelling_through_the_first_evolution_level_evolves_once()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        dino.exp_Before = -1f;

        dino.EXP_UP(5_000);

        Assert.Equal([(DinoWorld.Slot, 0)], w.Evolutions);
        Assert.True(dino.dinosLevel >= 7);
    }

    [Theory]
    [InlineData(100, true, false)]
    [InlineData(0, true, false)]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]
    public void The_third_evolution_needs_its_level_set_and_god_mode(int third, bool godMode, bool evolves)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn(species: 2, stage: 2, configure: d =>
        {
            d.a = 2;
            d.EvolLv_3rd = third;
        });
        w.Extra.godMode = godMode;
        dino.dinosLevel = 150;

        dino.EVOLUTION_CHECK();

        Assert.Equal(evolves, w.Evolutions.Count == 1);
        Assert.Equal(evolves ? 3 : 2, dino.a);
    }

    [Fact]
    public void The_evolved_dinosaur_leaves_the_slot_species_to_its_successor()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        Dino_Individual.EvolutionSwap = (slot, species) => w.State.dinosSpecies[slot] = species + 1;
        dino.dinosLevel = 5;

        dino.LevelUPChecker();

        Assert.Equal(1, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(5, w.State.dinosLevel[DinoWorld.Slot]);
    }
}
