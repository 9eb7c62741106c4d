/*
 * Plays the full main screen with content loaded, firing a hand-made shot every 0.2 s until ten
 * more targets are smashed or 60 s run out. The shots meet the targets through physics, and the
 * spawner brings each next target by itself. Counter, coins, names seen and log are checked at the
 * end.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Play;
using Kelbrin.Platform.Physics;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The real main screen on the headless host: shots from the dinosaur's spot break one target after another,
/// each kill advances the counter and the smashed stones, the tenth brings the special target, and the coins grow.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenTargetsScenarioTests
{
    [Fact]
    public void Shots_from_the_dinosaur_break_ten_targets_in_a_row_and_the_counter_comes_round()
    {
        using var w = new MainWorld(withContent: true).Boot().Enter();
        var player = GameObject.FindWithTag("Player")!;
        var dino = player.GetComponentInChildren<Dino_Individual>() ?? TargetWorld.FixtureDino(player);
        Assert.NotNull(dino);
        // The stored total therefore ends in 1. Nine kills bring it to a multiple of ten, the
        // special target is then due, and its own kill is the tenth, which shows "1/10" again.
        Assert.Equal("1/10", MainTargetSpawnManager.instance!.leftTargetNumber!.text);
        var (smashed, coins) = (w.State.smashed, w.State.coins);
        var seen = new HashSet<string>();

        var from = GameMainSceneBuilder.PlayerSpot + new Vector3(1.2f, 0.5f, 0f);
        var next = 0.0;
        var ok = w.Host.RunUntil(() =>
        {
            foreach (var t in Object.FindObjectsOfType<MainTarget>())
            {
                // Names are gathered at every check, because the special target is gone again
                // before the run ends.
                seen.Add(t.gameObject.name);
            }

            if (Time.time >= next)
            {
                next = Time.time + 0.2;
                var shot = new GameObject("Shot") { tag = "Bullet" };
                // Built inactive, so that body, collider and power are all set before the shot can
                // touch anything.
                shot.SetActive(false);
                shot.transform.position = from;
                var body = shot.AddComponent<Rigidbody2D>();
                body.gravityScale = 0f;
                body.velocity = new Vector2(16f, 0f);
                var circle = shot.AddComponent<CircleCollider2D>();
                (circle.radius, circle.isTrigger) = (0.15f, true);
                var bullet = shot.AddComponent<BulletScript>();
                (bullet.enabled, bullet.totPower) = (false, 1e5f);
                shot.SetActive(true);
                // Removes shots that missed, so they do not pile up during the run.
                Object.Destroy(shot, 2f);
            }

            return w.State.smashed >= smashed + 10;
        }, 60);

        Assert.True(ok, "smashed " + w.State.smashed);
        Assert.Equal("1/10", MainTargetSpawnManager.instance!.leftTargetNumber!.text);
        Assert.Contains("Special(Clone)", seen);
        // Each of the ten kills takes a hit of 1e5 power and hits pay by power, so the gain must
        // pass one million.
        Assert.True(w.State.coins > coins + 10 * 1e5);
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));

        // The next target falls in and stands on the ground.
        w.Host.Advance(1.5);
        var target = Assert.Single(Object.FindObjectsOfType<MainTarget>());
        Assert.InRange(target.transform.position.y, -2.65f, -1f);
    }
}
