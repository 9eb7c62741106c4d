using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Scenarios;

/// <summary>An hour of auto fire at its fastest on the real main screen, the mouse resting on the targets: the shot
/// pool never outgrows its 25 shots, the scene does not pile up objects, and the dinosaur's progress reaches the save.</summary>
[Collection(GameCollection.Name)]
public sealed class AutoPlayHourScenarioTests
{
    [Fact]
    public void An_hour_of_fastest_auto_fire_keeps_the_pools_and_the_scene_flat_and_saves_the_progress()
    {
        using var w = new MainWorld(frameTime: 0.05, withContent: true).Boot(s =>
        {
            s.publicAutoLv = 24;
            s.smashed = 0;
        });
        w.Host.Random.RecordDraws = false;
        w.Host.Audio.OneShots.Clear();
        w.State.autoOn = true;
        w.Enter();
        var aim = MainWorld.MainCamera.WorldToScreenPoint(new Vector3(4.8f, -1.5f, 0f));
        w.Host.MovePointer(new Vector2(aim.x, aim.y));

        var objectsAt = new List<int>();
        for (var minute = 0; minute < 60; minute++)
        {
            w.Host.Advance(60.0);
            w.Host.Audio.OneShots.Clear();
            var dino = GameObject.FindWithTag("Dino")!.GetComponent<Dino_Individual>()!;
            Assert.True(dino.pooling_class!.CreatedCount <= 25, "the shot pool grew to " + dino.pooling_class.CreatedCount + " in minute " + (minute + 1));
            objectsAt.Add(Object.FindObjectsOfType<Transform>().Count(t => !OfPickup(t)));
        }

        var state = w.State;
        Assert.True(state.smashed > 1_000, "only " + state.smashed + " stones broken in an hour");

        // Once the first stones have fallen and the floating numbers have their pool, the scene stays the same size
        // (the pickups the stones throw out stay until they are pressed, and nothing presses them here).
        Assert.InRange(objectsAt[^1], 0, objectsAt[5] + 40);

        var dinoNow = GameObject.FindWithTag("Dino")!.GetComponent<Dino_Individual>()!;
        Assert.True(dinoNow.dinosLevel > 5, "the dinosaur stayed at level " + dinoNow.dinosLevel);
        Assert.Equal(dinoNow.dinosLevel, state.dinosLevel[dinoNow.inven_Number]);
        Assert.Equal(dinoNow.dinosSpecies, state.dinosSpecies[dinoNow.inven_Number]);
    }

    private static bool OfPickup(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            if (p.CompareTag("Item") || p.CompareTag("Egg"))
            {
                return true;
            }
        }

        return false;
    }
}
