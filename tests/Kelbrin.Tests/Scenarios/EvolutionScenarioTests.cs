using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Scenarios;

/// <summary>A dinosaur one hit short of each evolution level on the real main screen: the hit raises the level, the
/// dinosaur turns into the next species of its line in the same roster slot, and the save holds the new species.</summary>
[Collection(GameCollection.Name)]
public sealed class EvolutionScenarioTests
{
    [Fact]
    public void One_hit_short_of_each_evolution_level_a_click_levels_up_evolves_and_the_save_keeps_the_new_species()
    {
        using var w = new MainWorld(withContent: true).Boot(s =>
        {
            s.dinosSpecies![0] = 0;
            s.dinosLevel![0] = 1;
            s.dinosExp![0] = 0f;
        });
        w.Enter();

        for (var stage = 1; stage <= 2; stage++)
        {
            var dino = InPlay();
            Assert.Equal(stage - 1, dino.dinosSpecies);
            var evolveAt = stage == 1 ? dino.EvolLv_1st : dino.EvolLv_2nd;
            dino.dinosLevel = evolveAt - 1;
            dino.dinosExp = (100f * dino.dinosLevel) - 1f;
            dino.Save_DinoStatus();

            ClickOnTarget(w);

            var evolved = InPlay();
            Assert.NotSame(dino, evolved);
            Assert.Equal((stage, evolveAt, stage), (evolved.dinosSpecies, evolved.dinosLevel, evolved.howManyEvolved));
            Assert.Equal((stage, evolveAt), (w.State.dinosSpecies[0], w.State.dinosLevel[0]));
            Assert.True(w.State.bookChar[stage]);
        }

        Assert.True(w.State.Save());
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.OnDisk(SaveFiles.Main)), out var stored, out var reason), reason);
        Assert.Equal(2, stored!.dinosSpecies![0]);
        Assert.Equal(InPlay().EvolLv_2nd, stored.dinosLevel![0]);
    }

    private static Dino_Individual InPlay() =>
        GameObject.FindWithTag("Dino")?.GetComponent<Dino_Individual>() ?? throw new InvalidOperationException("No dinosaur in play.");

    /// <summary>Waits for a resting target, clicks it, and gives the shot, the level-up and any swap time to finish.</summary>
    private static void ClickOnTarget(MainWorld w)
    {
        GameObject? target = null;
        Assert.True(w.Host.RunUntil(() => (target = GameObject.FindWithTag("Target")) is not null && target.transform.position.y < 0f, 5.0));
        w.Host.RunFrames(30);
        w.Host.Click(MainWorld.ScreenOf(target!));
        w.Host.Advance(1.0);
    }
}
