/*
 * Presses the moves of two components, ExtraFunction through w.Moves and a second set through
 * w.ZMoves, and follows what the host records. SceneRequests holds the started loads with their
 * time and kind, Loaded the screens that were really opened; comparing both catches a doubled
 * request as well as a doubled load. A test sets the state it needs, opens the probe scene,
 * presses, and then advances the clock past the delay. Moves and Backs supply the rows of the
 * theories.
 */
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Menu;

/// <summary>The screen moves: what each loads, how long after the press, where the back button leads, and that a
/// move starts one load however often its buttons are pressed.</summary>
[Collection(GameCollection.Name)]
public sealed class ScreenMoveTests
{
    // move, scene loaded, seconds from the press to the start of the load, background load
    public static TheoryData<string, string, double, bool> Moves() => new()
    {
        { nameof(ExtraFunction.GoMainScene), SceneNames.Main, 0.2, true },
        { nameof(ExtraFunction.GoNest), SceneNames.Nest, 0.1, true },
        { nameof(ExtraFunction.GoBook), SceneNames.Book, 0.1, true },
        { nameof(ExtraFunction.GoInventory), SceneNames.Inventory, 0.2, true },
        { nameof(ExtraFunction.GoSetting), SceneNames.Setting, 0.2, true },
        { nameof(ExtraFunction.GoShop), SceneNames.Shop, 0.1, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_starts_its_load_after_its_delay_and_loads_its_screen_once(string move, string scene, double delay, bool background)
    {
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        var pressed = w.Host.World.Time.time;
        Press(w.Moves, move);

        // Stops as soon as a request appears; the one second is only a limit, so a move that does
        // nothing fails here.
        Assert.True(w.Host.RunUntil(() => w.Host.SceneRequests.Count > 0, 1.0));
        var (requested, inBackground, at) = Assert.Single(w.Host.SceneRequests);
        Assert.Equal(scene, requested.name);
        Assert.Equal(background, inBackground);
        // The load may start up to one frame late, because a wait can end only on a frame: with
        // 0.2 s and frames of 0.01 s the range is 0.199 to 0.211 s.
        Assert.InRange(at - pressed, delay - 0.001, delay + ScreenWorld.Frame + 0.001);

        // The request marks the start of the load only; these frames let it finish and would also
        // reveal a second one.
        w.Host.RunFrames(3);
        Assert.Equal([scene], w.Loaded);
        Assert.Equal(scene, w.ActiveScene);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_pressed_twice_in_one_frame_or_during_its_wait_loads_once(string move, string scene, double delay, bool background)
    {
        // The rows are shared with the test above, so these two values have to be accepted
        // although nothing here depends on them.
        _ = delay;
        _ = background;
        using var w = new ScreenWorld();
        w.Open(ScreenWorld.ProbeScene);
        Press(w.Moves, move);
        Press(w.Moves, move);
        // Five frames are 0.05 s, less than the shortest delay of 0.1 s, so the next presses fall
        // inside the wait. The last is the back button: a different move must be ignored too while
        // one is pending.
        w.Host.RunFrames(5);
        Press(w.Moves, move);
        Press(w.Moves, nameof(ExtraFunction.Xbtn));

        w.Host.Advance(1.0);
        Assert.Equal([scene], w.Host.SceneRequests.Select(r => r.Scene.name));
        Assert.Equal([scene], w.Loaded);
    }

    // which component, preSceneNumber before the press (null: never set), the screen the back button leads to, the
    // number afterwards
    public static TheoryData<bool, int?, string, int> Backs()
    {
        // Runs the same five cases for both components. The numbers 2, 4 and 5 lead to their own
        // hub and stay as they are; 8 and the unset number lead to the main screen and become 2.
        var rows = new TheoryData<bool, int?, string, int>();
        foreach (var second in new[] { false, true })
        {
            rows.Add(second, 2, SceneNames.Main, 2);
            rows.Add(second, 4, SceneNames.Nest, 4);
            rows.Add(second, 5, SceneNames.Inventory, 5);
            rows.Add(second, 8, SceneNames.Main, 2);
            rows.Add(second, null, SceneNames.Main, 2);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Backs))]
    public void The_back_button_returns_to_the_hub_the_player_came_from(bool secondSet, int? preScene, string expected, int after)
    {
        using var w = new ScreenWorld();
        // A null row leaves the state untouched, so the number a new state starts with is what
        // gets tested.
        if (preScene is { } n)
        {
            w.State.preSceneNumber = n;
        }

        w.Open(ScreenWorld.ProbeScene);
        if (secondSet)
        {
            w.ZMoves.Xbtn();
        }
        else
        {
            w.Moves.Xbtn();
        }

        w.Host.Advance(1.0);
        Assert.Equal([expected], w.Loaded);
        Assert.Equal(after, w.State.preSceneNumber);
    }

    [Fact]
    public void Leaving_the_hatch_result_twice_loads_the_main_screen_once_and_selects_the_newest_dinosaur()
    {
        using var w = new ScreenWorld();
        var state = w.State;
        // Cleared first so that slots 0 to 3 are the only ones filled; the newest dinosaur is then
        // the one in slot 3, the index expected below.
        Array.Fill(state.thereIsMonster, false);
        foreach (var slot in new[] { 0, 1, 2, 3 })
        {
            state.thereIsMonster[slot] = true;
        }

        state.preSceneNumber = 4;
        w.Open(ScreenWorld.ProbeScene);
        var pressed = w.Host.World.Time.time;
        w.Moves.GoMainScene_Hatched();
        w.Moves.GoMainScene_Hatched();
        // Checked before the clock moves: the press itself writes the state, ahead of the load,
        // and the second press leaves it the same. The 4 set above has to become 2.
        Assert.True(state.hatched);
        Assert.Equal(2, state.preSceneNumber);
        Assert.Equal(3, state.invennumberShared);

        w.Host.Advance(1.0);
        var (scene, background, at) = Assert.Single(w.Host.SceneRequests);
        Assert.Equal((SceneNames.Main, true), (scene.name, background));
        Assert.InRange(at - pressed, 0.199, 0.211);
        Assert.Equal([SceneNames.Main], w.Loaded);
    }

    [Fact]
    public void The_main_move_of_the_screen_moves_leaves_the_banner_and_the_second_set_shows_it()
    {
        using var w = new ScreenWorld();
        var ads = Kelbrin.Economy.AdManager.instance;
        Assert.NotNull(ads);
        // The banner is not removed for this player, so a hidden banner can only result from the
        // move.
        w.State.bannerDelete = false;

        w.Open(ScreenWorld.ProbeScene);
        ads!.bannerShown = false;
        w.State.sumOfPowers = 1_000;
        w.Moves.GoMainScene();
        w.Host.Advance(1.0);
        Assert.False(ads.bannerShown);

        w.Open(ScreenWorld.ProbeScene);
        // Reset by hand after the scene is open, so the value seen at the end comes from the move
        // of the second set.
        ads.bannerShown = false;
        w.ZMoves.GoMainScene();
        w.State.sumOfPowers = 1_000;
        // 0.15 s is shorter than the 0.2 s that GoMainScene of the first set waits, so this move
        // has to be quicker to pass.
        w.Host.Advance(0.15);
        Assert.True(ads.bannerShown);
        Assert.Equal([SceneNames.Main], w.Loaded);
    }

    /// <summary>
    /// Calls the move by name so that the rows can hold plain strings. The method must be public,
    /// without parameters and not overloaded, or the lookup or call throws; an exception inside the
    /// move arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Press(ExtraFunction moves, string method) =>
        typeof(ExtraFunction).GetMethod(method)!.Invoke(moves, null);
}
