/*
 * Runs a headless host through World.Hold.Begin and End and compares journals, clocks, positions
 * and clicks around the hold. Each test first brings its world to a known state, then begins the
 * hold and runs frames. Where End is called, the test goes on to show that the world resumes from
 * where it stood and does not catch up on the held time.
 */
using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Tests.Physics;
using Kelbrin.Platform.Tests.UI;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Automation;

namespace Kelbrin.Platform.Tests.Core;

/// <summary>The hold an outside overlay puts on the world: the game stands still (hooks, routines, physics, game time)
/// with no application pause, the overlay's tick runs on real time, and only the overlay's UI takes the pointer.</summary>
public sealed class EngineHoldTests
{
    /// <summary>
    /// Keeps a journal apart from the probe's, so the end of a wait can't be confused with a hook
    /// call.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public List<string> journal = new();

        public IEnumerator GameSeconds(float s)
        {
            yield return new WaitForSeconds(s);
            journal.Add("game wait over at " + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        }

        public IEnumerator RealSeconds(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            journal.Add("real wait over");
        }
    }

    [Fact]
    public void A_held_world_runs_no_hooks_routines_or_game_time_and_raises_no_pause_but_ticks_on_real_time()
    {
        // At 0.1 s per frame, ten frames make one second, which the waits and clock checks below
        // count on.
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.1 }).Boot();
        var journal = new List<string>();
        var probe = Build.Probe(host.World, journal, "p");
        var waiter = probe.gameObject.AddComponent<Waiter>();
        host.RunFrames(1);
        waiter.StartCoroutine(waiter.GameSeconds(1f));
        // Five frames use up 0.5 s of the one-second wait, so the hold begins with half of it
        // left.
        host.RunFrames(5);
        journal.Clear();

        var ticks = new List<float>();
        Time.timeScale = 0f;
        // The time scale is already zero here, yet the tick must still receive 0.1 s per frame. A
        // second Begin during the hold returns false and leaves the first tick in place, as the
        // count of 30 shows.
        Assert.True(host.World.Hold.Begin(null, ticks.Add));
        Assert.False(host.World.Hold.Begin(null, null));
        var gameTime = Time.time;
        var realTime = Time.realtimeSinceStartup;
        host.RunFrames(30);

        Assert.Empty(journal);
        Assert.Empty(waiter.journal);
        Assert.Equal(gameTime, Time.time);
        // 30 held frames of 0.1 s add 3 s to the real clock while game time stays exactly equal.
        Assert.Equal(realTime + 3f, Time.realtimeSinceStartup, 3);
        Assert.Equal(30, ticks.Count);
        Assert.All(ticks, t => Assert.Equal(0.1f, t, 5));
        Assert.DoesNotContain(journal, j => j.Contains("Pause", StringComparison.Ordinal));

        // Released, the world goes on where it stood: the half-second left of the game wait is still left.
        host.World.Hold.End();
        Time.timeScale = 1f;
        // One released frame brings the wait to 0.6 s, so it must still be pending. The next five
        // frames carry it past 1 s, and the recorded end is 0.5 s after the game time at which the
        // hold began.
        host.RunFrames(1);
        Assert.Contains("p:Update", journal);
        Assert.Empty(waiter.journal);
        host.RunFrames(5);
        Assert.Equal(["game wait over at " + (gameTime + 0.5f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)], waiter.journal);
        Assert.Equal(30, ticks.Count);
    }

    [Fact]
    public void Work_posted_from_outside_is_still_delivered_while_held()
    {
        using var host = Build.Host();
        var delivered = 0;
        host.World.Hold.Begin(null, null);
        host.World.Post(() => delivered++);
        host.RunFrames(1);
        Assert.Equal(1, delivered);
    }

    [Fact]
    public void Bodies_do_not_move_while_held()
    {
        using var host = PhysicsFixture.Host();
        var box = PhysicsFixture.Box("box", Vector2.zero, Vector2.one);
        var body = box.gameObject.AddComponent<Rigidbody2D>();
        // Without gravity the body just drifts along x at one unit per second.
        body.gravityScale = 0f;
        body.velocity = new Vector2(1f, 0f);
        host.RunFrames(5);
        var at = box.transform.position.x;

        host.World.Hold.Begin(null, null);
        host.RunFrames(50);
        Assert.Equal(at, box.transform.position.x);
        host.World.Hold.End();
        host.RunFrames(50);
        // The 50 frames after the release add one unit. Had the 50 held frames been made up for,
        // the box would be two units further on.
        Assert.Equal(at + 1f, box.transform.position.x, 2);
    }

    [Fact]
    public void Only_the_overlay_takes_the_pointer_while_held_and_only_it_is_reported()
    {
        using var host = UiScene.Host();
        var clicks = new List<string>();
        var game = UiScene.ScreenCanvas("Game");
        var gameButton = UiScene.Image(game, "GameButton", new Vector2(-300f, 0f), new Vector2(200f, 100f)).gameObject.AddComponent<Button>();
        gameButton.onClick.AddListener(() => clicks.Add("game"));
        var collider = PhysicsFixture.Box("tap", new Vector2(3f, 3f), Vector2.one);
        var taps = collider.gameObject.AddComponent<ContactLog>();
        var overlay = UiScene.ScreenCanvas("Overlay", order: 100);
        var overlayButton = UiScene.Image(overlay, "Collect", new Vector2(0f, 0f), new Vector2(200f, 100f)).gameObject.AddComponent<Button>();
        overlayButton.onClick.AddListener(() => clicks.Add("overlay"));
        host.RunFrames(1);
        // World (3, 3) becomes a pointer position measured from the screen centre at (640, 360).
        // The y part is subtracted because pointer y grows downwards while world y grows upwards.
        var tap = UiScene.Pointer(640f + (3f * UiScene.PixelsPerUnit), 360f - (3f * UiScene.PixelsPerUnit));

        // The object passed here is the root whose UI keeps the pointer. The three clicks that
        // follow hit the game button, the collider and the overlay button in turn, and just the
        // last may register.
        host.World.Hold.Begin(overlay.gameObject, null);
        host.Click(UiScene.Pointer(340f, 360f));
        host.RunFrames(1);
        host.Click(tap);
        host.RunFrames(1);
        host.Click(UiScene.Pointer(640f, 360f));
        host.RunFrames(1);
        Assert.Equal(["overlay"], clicks);
        Assert.DoesNotContain("MouseDown", taps.events);
        Assert.Equal(["Collect"], UiTargetCollector.Collect(host.World).Select(t => t.Name));

        host.World.Hold.End();
        host.Click(UiScene.Pointer(340f, 360f));
        host.RunFrames(1);
        host.Click(tap);
        host.RunFrames(1);
        Assert.Equal(["overlay", "game"], clicks);
        Assert.Contains("MouseDown", taps.events);
        // Sorting the names keeps the collector's own order out of this check.
        Assert.Equal(["Collect", "GameButton", "tap"], UiTargetCollector.Collect(host.World).Select(t => t.Name).Order());
    }
}
