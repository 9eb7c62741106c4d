/*
 * Follows a move to the main screen through LoadingScene, from the call to UsefulManager.SceneLoad
 * until the target becomes active. The call stores the target's name and asks for the loading
 * scene, which appears one frame later with its LoadingSceneManager. The manager then moves the
 * bar through two phases in game time and lets the target in. Tests therefore run one frame before
 * looking for the manager, and stop reading its objects once the scene has gone.
 */
using Kelbrin.Platform.Input;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Flow;

/// <summary>The hand-off through the loading scene: the bar's texts and timing, the hold until the bar is full, and
/// game time standing still.</summary>
[Collection(GameCollection.Name)]
public sealed class LoadingSceneTests
{
    [Fact]
    public void Moving_to_the_main_screen_through_the_loading_scene_sets_the_scene_number_before_it_shows()
    {
        using var w = new FlowWorld().Boot();
        // Starting from 0 shows that the call itself sets the number to 1, while Boot is still the
        // active scene.
        w.State.SceneNumber = 0;
        UsefulManager.instance!.SceneLoad(SceneName.MainScene);

        Assert.Equal(1, w.State.SceneNumber);
        Assert.Equal("Boot", w.Scene);
        Assert.Equal(FlowWorld.Main, UsefulCanvas.instance!.nextSceneName);
        w.Host.RunFrames(1);
        Assert.Equal("LoadingScene", w.Scene);
    }

    [Fact]
    public void The_bar_eases_to_092_pauses_fills_to_exactly_one_and_lets_the_target_in_half_a_second_later()
    {
        using var w = new FlowWorld().Boot();
        UsefulManager.instance!.SceneLoad(SceneName.MainScene);
        w.Host.RunFrames(1);
        var manager = Object.FindObjectOfType<LoadingSceneManager>()!;
        var bar = manager.Loadingbar_Image!;
        var text = manager.Loadingbar_Text!;
        Assert.Equal("Loading ... 0%", text.text);
        Assert.Equal(0f, bar.fillAmount);

        var frames = new List<(float Time, float Fill, string Text)>();
        // Samples the bar once a frame. The cap of 1200 frames, 20 s at 60 a second, ends the loop
        // if the target never arrives.
        while (w.Scene == "LoadingScene" && frames.Count < 1200)
        {
            w.Host.RunFrames(1);
            // The bar is destroyed with the loading scene and then converts to false, so the frame
            // in which the target arrives adds no sample.
            if (bar)
            {
                frames.Add((w.Host.World.Time.time, bar.fillAmount, text.text));
            }
        }

        Assert.Equal(FlowWorld.Main, w.Scene);
        // The phases are told apart by their spacing: two spaces before the dots in the first, one
        // in the second. The opening text \"Loading ... 0%\" also has one space, so the second
        // filter asks for a fill above 0 to leave it out.
        var phaseOne = frames.Where(f => f.Text.StartsWith("Loading  ... ", StringComparison.Ordinal)).ToList();
        var phaseTwo = frames.Where(f => f.Text.StartsWith("Loading ... ", StringComparison.Ordinal) && f.Fill > 0f).ToList();
        Assert.NotEmpty(phaseOne);
        Assert.NotEmpty(phaseTwo);
        Assert.True(phaseOne[^1].Time < phaseTwo[0].Time);
        Assert.InRange(phaseOne[^1].Fill, 0.9f, 0.92f);
        Assert.All(frames, f => Assert.Matches(@"^Loading (\s)?\.\.\. \d{1,3}%$", f.Text));

        // Percentages are truncated: the last phase-one text is below 92 even though the fill is above 0.9.
        Assert.True(int.Parse(phaseOne[^1].Text[13..^1], System.Globalization.CultureInfo.InvariantCulture) <= 91);

        // The comparison is exact on purpose: the fill has to land on 1, not merely come near it.
        // From that frame the target may take 0.5 s plus at most three frames of 1/60 s.
        var full = frames.First(f => f.Fill == 1f);
        var arrival = w.Arrivals.Last().Time;
        Assert.InRange(arrival - full.Time, 0.5f, 0.55f);
        Assert.Equal(1, w.Loads(FlowWorld.Main));
        Assert.Equal(1, w.Loads("LoadingScene"));
    }

    [Fact]
    public void With_time_standing_still_the_bar_stops_short_of_full_and_nothing_loads()
    {
        using var w = new FlowWorld().Boot();
        UsefulManager.instance!.SceneLoad(SceneName.MainScene);
        // Stops part of the way through the first phase, with the bar already moving.
        w.Host.Advance(0.8);
        var manager = Object.FindObjectOfType<LoadingSceneManager>()!;
        Assert.True(manager.Loadingbar_Image!.fillAmount > 0f);

        // The easing timer and every wait follow game time: the bar settles where it is headed in this phase (a
        // frame still eases by the timer so far) and the pause before the second phase never ends.
        Time.timeScale = 0f;
        // Frames still run during the 20 s below, but the timer must not change, which tells a
        // standing game clock from a host that has stopped.
        var timer = manager.Timer;
        w.Host.Advance(20.0);
        Assert.Equal(timer, manager.Timer);
        Assert.InRange(manager.Loadingbar_Image.fillAmount, 0.9f, 0.92f);
        Assert.StartsWith("Loading  ... ", manager.Loadingbar_Text!.text, StringComparison.Ordinal);
        Assert.Equal("LoadingScene", w.Scene);
        Assert.Equal(0, w.Loads(FlowWorld.Main));

        // The move was only held: with time running again it finishes by itself.
        Time.timeScale = 1f;
        Assert.True(w.Host.RunUntil(() => w.Scene == FlowWorld.Main, 10.0));
    }

    [Fact]
    public void Clicks_and_escape_spam_during_the_loading_scene_load_the_target_once()
    {
        using var w = new FlowWorld().Boot();
        UsefulManager.instance!.SceneLoad(SceneName.MainScene);
        // Clicks and presses Escape in every round until the target shows, for at most 400 rounds,
        // so that input falls into each phase of the bar.
        for (var i = 0; i < 400 && w.Scene != FlowWorld.Main; i++)
        {
            w.Host.Click(new Vector2(640f, 360f));
            w.Host.KeyDown(KeyCode.Escape);
            w.Host.KeyUp(KeyCode.Escape);
            w.Host.RunFrames(1);
        }

        // Two more seconds leave room for a second load set off by the earlier input to arrive and
        // be counted.
        w.Host.Advance(2.0);
        Assert.Equal(FlowWorld.Main, w.Scene);
        Assert.Equal(1, w.Loads(FlowWorld.Main));
    }

    [Fact]
    public void The_loading_scene_clears_its_cover_and_hatches_the_egg()
    {
        using var w = new FlowWorld().Boot();
        UsefulManager.instance!.SceneLoad(SceneName.MainScene);
        w.Host.RunFrames(1);
        var manager = Object.FindObjectOfType<LoadingSceneManager>()!;
        Assert.False(manager.Continue_Text!.activeSelf);
        Assert.True(manager.FadeOutObj!.activeSelf);
        // The sprite shown at the start is kept so that the later one can be told from it.
        var egg = manager.monsterImg!.sprite;

        w.Host.Advance(0.55);
        Assert.False(manager.FadeOutObj.activeSelf);
        Assert.False(manager.EffectObj!.activeSelf);
        // About 1.55 s after the first look, the image must have changed to afterSpr. The final
        // null check matters because the two sprite comparisons would also pass if both sprites
        // were missing.
        w.Host.Advance(1.0);
        Assert.NotSame(egg, manager.monsterImg.sprite);
        Assert.Same(manager.afterSpr, manager.monsterImg.sprite);
        Assert.NotNull(manager.afterSpr);
    }
}
