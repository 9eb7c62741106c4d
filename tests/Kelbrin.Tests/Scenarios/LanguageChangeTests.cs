using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.Scenarios;

/// <summary>A language picked on the settings screen takes the player back to the main screen through the loading
/// scene, with the enter sound.</summary>
[Collection(GameCollection.Name)]
public sealed class LanguageChangeTests
{
    [Fact]
    public void A_language_button_sets_the_language_and_reaches_the_main_screen_through_the_loading_scene()
    {
        using var w = new ScreenWorld();
        w.Open(SettingSceneBuilder.Name);
        var sounds = w.Host.Audio.OneShots.Count;

        GameObject.Find("Lang_5")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(w.Host.RunUntil(() => w.ActiveScene == SceneNames.Main, maxSimulatedSeconds: 10));

        Assert.Equal(5, w.State.language);
        Assert.Equal([UsefulManager.LoadingScene, SceneNames.Main], w.Loaded);
        Assert.Equal(1, w.State.SceneNumber);
        Assert.Contains(w.Host.Audio.OneShots.Skip(sounds), s => s.Clip == "ui_enter");
    }
}
