using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Input;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Scenarios;

/// <summary>Escape on the real main screen opens the exit dialog, however the player came there.</summary>
[Collection(GameCollection.Name)]
public sealed class ExitDialogRoadTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(SettingSceneBuilder.Name)]
    [InlineData(NestSceneBuilder.Name)]
    public void Escape_on_the_main_screen_opens_the_exit_dialog(string? cameFrom)
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { FrameTime = 0.01 });
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();
        SceneManager.LoadScene(cameFrom ?? GameMainSceneBuilder.Name);
        host.RunFrames(3);
        if (cameFrom is not null)
        {
            host.KeyDown(KeyCode.Escape);
            host.RunFrames(1);
            host.KeyUp(KeyCode.Escape);
            host.Advance(1.0);
        }

        Assert.Equal(GameMainSceneBuilder.Name, SceneManager.GetActiveScene().name);

        // A quick tap: down and up within one frame, as a key press sent by a tool arrives.
        host.KeyDown(KeyCode.Escape);
        host.KeyUp(KeyCode.Escape);
        host.RunFrames(1);
        Assert.True(CamshakeManager.instance!.exitCanvas!.activeInHierarchy);
    }
}
