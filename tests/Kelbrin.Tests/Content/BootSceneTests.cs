/*
 * Boots the game headless with its full content installed and checks that the first scene leaves
 * the database, stat, species and text singletons ready to answer lookups.
 */
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.State;

namespace Kelbrin.Tests.Content;

[Collection("Game")]
public sealed class BootSceneTests
{
    [Fact]
    public void The_first_scene_with_the_game_content_has_its_tables_formulas_and_texts()
    {
        // The singletons read below are static, so the reset comes before the host is built.
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create());
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();

        Assert.NotNull(Z_DataBase.instance);
        Assert.False(string.IsNullOrEmpty(Z_DataBase.instance!.DinoSpec(0).name_s));
        Assert.NotNull(Z_DataBase.instance.Z_DinoSpec(180));
        Assert.NotNull(StatCalculator.instance);
        Assert.NotNull(Z_SpeciesManager.instance);
        Assert.False(string.IsNullOrEmpty(ControlTowerScript.instance!.TranslateFunc(26)));
        // Only missing DB tables fail here; other missing resources in the log are ignored.
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("Resource not found: DB/", StringComparison.Ordinal));
    }
}
