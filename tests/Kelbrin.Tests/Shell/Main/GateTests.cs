/*
 * Checks two kinds of conditional object on the headless host: a feature that waits for a smashed
 * count, and a hint that stays away after its first showing. World builds a scene with one gate
 * whose limit is 100, and the theory changes the count before and after that scene loads. The hint
 * test loads the real main screen twice through MainWorld. Both rest on static game state, which
 * is reset before a host is made.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>Features that open with smashed stones, and the object shown once per run.</summary>
[Collection(GameCollection.Name)]
public sealed class GateTests
{
    private const string Screen = "GateScreen";

    // smashed at load → shown at once; then smashed set to each later value in turn → shown after it.
    [Theory]
    [InlineData(100, true, new double[] { }, new bool[] { })]
    [InlineData(99, false, new double[] { 100, 101 }, new bool[] { false, true })]
    [InlineData(0, false, new double[] { 99, 100, 100.5 }, new bool[] { false, false, true })]
    [InlineData(250, true, new double[] { 0 }, new bool[] { true })]
    public void A_gated_feature_with_limit_100_opens_at_100_on_load_and_past_100_later(double atLoad, bool shown,
        double[] later, bool[] shownLater)
    {
        using var host = World(out _);
        host.Boot();
        // The central state is there only once the host has booted, and the count must be in place
        // before the scene with the gate loads.
        ControlTowerScript.instance!.smashed = atLoad;
        SceneManager.LoadScene(Screen);
        host.RunFrames(2);
        var feature = GameObject.FindWithTag("Finish") ?? throw new InvalidOperationException();
        var target = feature.GetComponent<LevelOpenFunction>()!.targetFunctionObject!;
        Assert.Equal(shown, target.activeSelf);

        // Each value acts on what the last one left: from 99, a count of 100 keeps the feature
        // hidden and 101 shows it, while from 250 a drop to 0 does not hide it again.
        for (var i = 0; i < later.Length; i++)
        {
            ControlTowerScript.instance!.smashed = later[i];
            host.RunFrames(2);
            Assert.Equal(shownLater[i], target.activeSelf);
        }
    }

    [Fact]
    public void The_once_per_run_object_shows_at_the_first_load_of_its_scene_only()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        Assert.True(MainWorld.Find("MainCanvas/BGText/Hint").activeSelf);

        w.Click(MainWorld.Find("MainCanvas/BGText/Hint"));
        Assert.False(MainWorld.Find("MainCanvas/BGText/Hint").activeSelf);

        // Loading builds the scene's objects anew, so a hint that is still hidden shows that its
        // first showing is remembered outside the scene.
        w.Enter();
        Assert.False(MainWorld.Find("MainCanvas/BGText/Hint").activeSelf);
    }

    private static HeadlessHost World(out SceneBuildList scenes)
    {
        GameStatics.Reset();
        scenes = GameScenes.Create().Add(Screen, static () =>
        {
            var holder = new GameObject("Gate") { tag = "Finish" };
            var gate = holder.AddComponent<LevelOpenFunction>();
            gate.targetFunctionObject = new GameObject("Feature");
            gate.LimitLv = 100;
        });
        return new HeadlessHost(scenes);
    }
}
