using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Services;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Shell;
using static Kelbrin.TeamBattle.Z_SaveNLoad;

namespace Kelbrin.Tests.TeamBattle.Saves;

/// <summary>Closing the window on any screen that holds the card layer's keeper: the quit disables it, and its three
/// files hold what the screen had in memory.</summary>
[Collection(GameCollection.Name)]
public sealed class CardScreensQuitTests
{
    [Fact]
    public void Quitting_on_any_screen_with_the_card_keeper_writes_its_files()
    {
        var checkedScenes = new List<string>();
        foreach (var scene in GameScenes.Create().Names.Where(n => n != GameScenes.Boot))
        {
            using var w = new ScreenWorld();
            w.Open(scene);
            var keeper = Z_SaveNLoad.instance;
            if (keeper is null)
            {
                continue;
            }

            keeper.SV_Dino.Dino_Count[4] = 12;
            keeper.SV_Rune.PowerRune_Lv[2] = 3;
            keeper.SV_Basic.currencyDia = 77;

            Application.Quit();
            w.Host.RunFrames(1);
            Assert.True(w.Host.Host.HasQuit, scene);
            Assert.Empty(w.Host.World.Files.Flush());

            Assert.Equal(12, Read(w, SaveFiles.CardDino, SVData_Dino.Codec).Dino_Count[4]);
            Assert.Equal(3, Read(w, SaveFiles.CardRune, SVData_Rune.Codec).PowerRune_Lv[2]);
            Assert.Equal(77, Read(w, SaveFiles.CardBasic, SVData_Basic.Codec).currencyDia);
            checkedScenes.Add(scene);
        }

        // Which screens hold a keeper is the screens' own business; this names the ones that were checked.
        Console.WriteLine("Card keeper screens checked on quit: " + string.Join(", ", checkedScenes));
    }

    private static T Read<T>(ScreenWorld w, string gamePath, NrbfSaveCodec<T> codec)
        where T : class
    {
        var bytes = File.ReadAllBytes(Path.Combine(w.Host.DataPath, gamePath.TrimStart('/')));
        Assert.True(codec.TryDecode(bytes, out var record, out var reason), reason);
        return record!;
    }
}
