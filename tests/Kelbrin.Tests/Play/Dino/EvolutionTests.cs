namespace Kelbrin.Tests.Play.Dino;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the world is
/// reached through statics such as GameObject.FindWithTag and ExtraSaveFileManager.instance.
/// </summary>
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
        using var w = new DinoWorld(r => r.dinosSpecies![DinoWorld.Slot] = stage);
        // Spawn sets the step counter a to the stage, so it is put back to 0 here and the check
        // has to work through the steps from the first one.
        var dino = w.Spawn(species: stage, stage: stage, configure: d => d.a = 0);
        w.State.SceneNumber = scene;
        dino.dinosLevel = level;

        dino.EVOLUTION_CHECK();
        // The other scene matters only during the check; the frames that follow run as the main
        // screen again.
        w.State.SceneNumber = 1;
        w.Host.Advance(0.2);

        var now = DinoWorld.InPlay()!;
        Assert.Equal(evolves, now != dino);
        Assert.Equal(evolves ? stage + 1 : stage, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(evolves ? stage + 1 : stage, now.dinosSpecies);
    }

    [Fact]
    public void Levelling_through_the_first_evolution_level_evolves_once_and_the_successor_takes_the_level()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn(configure: d => d.EvolLv_2nd = 100);
        dino.dinosExp = 0f;
        dino.exp_Before = -1f;

        dino.EXP_UP(2_000); // levels 1 to 6: 100 + 200 + 300 + 400 + 500 = 1,500, 500 left over
        w.Host.Advance(0.3);

        var next = DinoWorld.InPlay()!;
        Assert.NotSame(dino, next);
        // The old reference is still held, but a destroyed object converts to false.
        Assert.False(dino);
        Assert.Equal(1, next.dinosSpecies);
        Assert.Equal(1, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(6, next.dinosLevel);
        Assert.Equal(6, w.State.dinosLevel[DinoWorld.Slot]);
        Assert.Equal(501f, next.dinosExp); // the new dinosaur's creation grants one hit
        Assert.True(w.State.bookChar[1]);
    }

    [Fact]
    public void A_successor_whose_level_covers_its_own_evolution_evolves_again_at_its_start()
    {
        using var w = new DinoWorld(r => r.dinosLevel![DinoWorld.Slot] = 40);
        var dino = w.Spawn();

        dino.LevelUPChecker();
        // The second evolution comes from the successor's own start, so it needs time to be set
        // up; level 40 must come through both steps unchanged.
        w.Host.Advance(1);

        var last = DinoWorld.InPlay()!;
        Assert.True(last.howManyEvolved >= 2);
        Assert.Equal(last.dinosSpecies, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(40, last.dinosLevel);
    }

    /// <summary>No line in play has a fourth stage, so the stand-in is a third-stage template of a species whose next
    /// one exists.</summary>
    [Theory]
    [InlineData(100, true, false)]
    [InlineData(0, true, false)]
    [InlineData(30, false, false)]
    [InlineData(30, true, true)]
    public void The_third_evolution_needs_its_level_set_and_god_mode(int third, bool godMode, bool evolves)
    {
        using var w = new DinoWorld(r => r.dinosSpecies![DinoWorld.Slot] = 1);
        var dino = w.Spawn(species: 1, stage: 2, configure: d =>
        {
            d.a = 2;
            d.EvolLv_3rd = third;
        });
        w.Extra.godMode = godMode;
        // Level 150 is above 100 as well as 30, so the row with 100 shows that this value, like 0,
        // counts as no level set.
        dino.dinosLevel = 150;

        dino.EVOLUTION_CHECK();
        w.Host.Advance(0.2);

        // The replaced dinosaur keeps its own counter, so a can still be read from the old
        // reference after the swap.
        Assert.Equal(evolves ? 3 : 2, dino.a);
        Assert.Equal(evolves ? 2 : 1, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(evolves, DinoWorld.InPlay() != dino);
    }

    [Fact]
    public void The_evolved_dinosaur_leaves_the_slot_species_to_its_successor()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        dino.dinosLevel = 5;

        dino.LevelUPChecker();

        // Before the successor's first frame the slot already holds the next species, and the autosave stores it.
        Assert.Equal(1, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(5, w.State.dinosLevel[DinoWorld.Slot]);
        var fresh = DinoWorld.InPlay()!;
        // No frame has run since the swap, so this save comes before the successor's start and
        // must leave level 5 and species 1 as they are.
        fresh.Save_DinoStatus();
        Assert.Equal(5, w.State.dinosLevel[DinoWorld.Slot]);
        Assert.Equal(1, w.State.dinosSpecies[DinoWorld.Slot]);
    }

    [Fact]
    public void Clicks_through_an_evolution_keep_firing_from_whichever_dinosaur_stands_there()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.AddWalls();
        dino.dinosLevel = 5;
        // Host.Click runs no frame, so this click is still pending when the dinosaur is replaced.
        w.Host.Click(DinoWorld.ScreenAt(new Vector2(4.8f, -1.5f)));
        dino.LevelUPChecker();
        for (var i = 0; i < 30; i++)
        {
            w.ClickAt(new Vector2(4.8f, -1.5f));
        }

        w.Host.Advance(2);

        var next = DinoWorld.InPlay()!;
        Assert.Equal(1, next.dinosSpecies);
        // A shot charges 1, so 30 clicks could give about 30; the bound of 25 leaves room for
        // clicks that fall into the changeover.
        Assert.True(next.rageGage >= 25f);
        Assert.Equal(0, DinoWorld.InFlight(next));
    }
}
