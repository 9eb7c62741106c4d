/*
 * Drives a live defence battle and reads the dinosaurs' rage gauges as evidence of firing: a gauge
 * that rises means shots, a gauge that stands still means none. The test first turns auto on
 * through the state, then presses the button and compares label, time scale and gauges. Team
 * supplies the dinosaurs, building the places they stand on when the scene has none.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Play;
using Kelbrin.Platform.UI;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Interface;

/// <summary>The auto switch: its first press reads "Auto On"; the next reads "Auto Off" and stops the auto fire of
/// every dinosaur on the field.</summary>
[Collection(GameCollection.Name)]
public sealed class AutoSwitchTests
{
    [Fact]
    public void The_first_press_reads_on_and_the_second_reads_off_and_stops_every_dinosaurs_auto_fire()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var team = Team(w);
        Assert.NotEmpty(team);
        foreach (var dino in team)
        {
            // A ceiling this high keeps the gauge from filling during the test, so it goes on
            // recording fire.
            dino.maxRage = 1e9f;
        }

        // Set on the state and not through the button, so the press below is still the switch's
        // first and reads "On" with auto already running.
        w.State.autoOn = true;
        w.Host.Advance(3.0);
        Assert.All(team, d => Assert.True(d.rageGage > 0f, d.name + " did not fire on auto"));

        var label = MainWorld.Find("CanvasTrans/AutoBtn/Text").GetComponent<Text>()!;
        var auto = MainWorld.Find("CanvasTrans/AutoBtn");
        Assert.NotSame(PauseBtn.instance, auto.GetComponent<PauseBtn>());
        w.Main.Click(auto);
        Assert.Equal("Auto\nOn", label.text);
        Assert.Equal(1f, Time.timeScale);

        w.Main.Click(auto);
        Assert.Equal("Auto\nOff", label.text);
        // Taken right after the switch-off; three more seconds must leave these values exactly
        // equal.
        var shots = team.Select(d => d.rageGage).ToArray();
        w.Host.Advance(3.0);
        Assert.Equal(shots, team.Select(d => d.rageGage).ToArray());

        w.Main.Click(auto);
        Assert.Equal("Auto\nOn", label.text);
    }

    /// <summary>The team of roster slots 0 to 2 on the first formation (the field gets its places when the scene
    /// has none yet).</summary>
    private static Dino_Individual[] Team(BattleWorld w)
    {
        if (!GameObject.FindWithTag("Player"))
        {
            var player = new GameObject("Player") { tag = "Player" };
            var formation = new GameObject("Formation0");
            formation.transform.SetParent(player.transform, false);
            for (var place = 0; place < 3; place++)
            {
                var spot = new GameObject("Place" + place);
                spot.transform.SetParent(formation.transform, false);
                spot.transform.position = new Vector3(6f + (3f * place), -4f, 0f);
            }

            _ = new GameObject("Nest") { tag = "Nest" };
        }

        var spawner = w.State.GetComponent<CharacterInstantiating>()!;
        for (var slot = 0; slot < 3; slot++)
        {
            spawner.InsOfBattle_New(0, slot, slot);
        }

        // The spawned dinosaurs get two frames before they are looked up by tag.
        w.Host.RunFrames(2);
        return GameObject.FindGameObjectsWithTag("Dino")
            .Select(go => go.GetComponent<Dino_Individual>())
            .OfType<Dino_Individual>()
            .ToArray();
    }
}
