/*
 * Pauses and leaves a hosted defence battle through its buttons. A Ticker coroutine that counts
 * tenths of a game second serves as the clock: its count must stop while the battle is paused and
 * go on afterwards. The Home test sets pending rewards before leaving and compares them once the
 * main screen has loaded.
 */
using System.Collections;
using Kelbrin.Battle;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Interface;

/// <summary>The pause button in a real defence battle: it stops game time for every timed routine, and Home leaves
/// with time running again and the battle's pending rewards untouched.</summary>
[Collection(GameCollection.Name)]
public sealed class PauseTests
{
    [Fact]
    public void Only_the_pause_button_with_home_registers_and_pause_freezes_every_game_time_routine()
    {
        using var w = new BattleWorld().Defence();
        var pause = PauseBtn.instance;
        Assert.NotNull(pause);
        Assert.Equal("PauseBtn", pause!.name);
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        w.Host.Advance(1.0);
        // One second at a tenth per tick is about ten; one either way allows for waits that end on
        // frame boundaries.
        Assert.InRange(ticker.Ticks, 9, 11);

        w.Main.Click(MainWorld.Find("CanvasTrans/PauseBtn"));
        var ticks = ticker.Ticks;
        Assert.True(pause.paused);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(MainWorld.Find("CanvasTrans/PauseBlock").activeSelf);
        Assert.True(MainWorld.Find("CanvasTrans/PauseBtn/HomeBtn").activeSelf);

        var cam = MainWorld.MainCamera;
        var x = cam.transform.position.x;
        // A shake requested during the pause must wait too, so the camera's x has to stay put for
        // all three seconds.
        cam.GetComponent<CameraZoom>()!.shakecam = true;
        w.Host.Advance(3.0);
        Assert.Equal(ticks, ticker.Ticks);
        Assert.Equal(x, cam.transform.position.x);

        w.Main.Click(MainWorld.Find("CanvasTrans/PauseBtn"));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(MainWorld.Find("CanvasTrans/PauseBlock").activeSelf);
        Assert.False(MainWorld.Find("CanvasTrans/PauseBtn/HomeBtn").activeSelf);
        w.Host.Advance(1.0);
        // Counted from the frozen value: had the paused three seconds been made up, about thirty
        // more ticks would show.
        Assert.InRange(ticker.Ticks, ticks + 9, ticks + 11);
    }

    [Fact]
    public void Home_leaves_for_the_main_screen_once_with_time_running_and_the_pending_rewards_kept()
    {
        using var w = new BattleWorld().Defence();
        w.State.Coin_Battle = 120;
        w.State.Crst_Battle = 7;
        w.State.Exp_Battle = 45;
        var coins = w.State.coins;
        w.Main.Click(MainWorld.Find("CanvasTrans/PauseBtn"));
        var home = MainWorld.Find("CanvasTrans/PauseBtn/HomeBtn");
        w.Main.Click(home);
        // A second press while leaving must not load the main screen again; the load count below
        // is 1.
        w.Main.Click(home);
        w.Host.Advance(1.0);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, w.Host.SceneLoads.Count(s => s.name == SceneNames.Main));
        Assert.Equal(SceneNames.Main, w.Main.ActiveScene);
        // Pending rewards are neither cleared nor paid out on this way home, so the coin balance
        // stays the same as well.
        Assert.Equal((120, 7, 45), (w.State.Coin_Battle, w.State.Crst_Battle, w.State.Exp_Battle));
        Assert.Equal(coins, w.State.coins);
    }

    private sealed class Ticker : Behaviour
    {
        private static readonly WaitForSeconds s_tick = new(0.1f);

        public int Ticks { get; private set; }

        protected override void Start() => StartCoroutine(Tick());

        /// <summary>
        /// Endless by design; it ends with its object. The wait runs on game time, so a time scale
        /// of 0 holds it.
        /// </summary>
        private IEnumerator Tick()
        {
            while (true)
            {
                yield return s_tick;
                Ticks++;
            }
        }
    }
}
