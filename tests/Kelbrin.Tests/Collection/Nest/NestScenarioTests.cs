using Kelbrin.Content.Scenes;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Nest;

/// <summary>An egg's whole way on the real game: from the main screen into the nest, warmed by taps until it is ready,
/// hatched through the cut-scene, back on the main screen named by the player, and kept in the save.</summary>
[Collection(GameCollection.Name)]
public sealed class NestScenarioTests
{
    [Fact]
    public void An_egg_in_the_nest_becomes_a_named_dinosaur_in_the_save()
    {
        using var w = new NestWorld(frameTime: 0.1);
        w.Main.Boot(s =>
        {
            s.language = 0;
            s.eggSpot = [false, true, false, false, false];
            s.eggSpecies = [0, 12, 0, 0, 0];
            s.eggExp = [0f, 0f, 0f, 0f, 0f];
        });
        w.Main.Enter();
        var before = w.State.thereIsMonster.Count(t => t);
        Assert.True(MainWorld.Find("MainCanvas/lowerBtns/NestBtn/EggBtn").activeSelf);

        w.Main.Click(MainWorld.Find("MainCanvas/lowerBtns/NestBtn"));
        Assert.True(w.Host.RunUntil(() => w.Main.ActiveScene == NestSceneBuilder.Name, 3.0));
        w.Host.RunFrames(2);
        var start = w.State.playTime;
        var warm = w.State.eggExp[1];

        // Twenty taps on the egg: it is ready twenty seconds sooner.
        for (var i = 0; i < 20; i++)
        {
            w.Tap(1);
        }

        Assert.True(w.Host.RunUntil(() => w.Bar.TapArmed, 120.0));
        Assert.Equal(100d - 20d - warm, w.State.playTime - start);

        w.TapBar();
        Assert.True(w.CutScene.activeSelf);
        var slot = before;
        Assert.True(w.Host.RunUntil(() => w.Main.ActiveScene == MainSceneManager.SceneName, 8.0));
        w.Host.RunFrames(3);
        Assert.Equal(slot, w.State.invennumberShared);
        Assert.True(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);

        w.Main.Click(MainWorld.Find("MainCanvas/NameInputPanel/InputField"));
        w.Host.TypeText("Pip");
        w.Host.RunFrames(1);
        w.Main.Click(MainWorld.Find("MainCanvas/NameInputPanel/NameEnterBtn"));
        Assert.False(MainWorld.Find("MainCanvas/NameInputPanel").activeSelf);

        Assert.True(w.State.Save());
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.Main.OnDisk(SaveFiles.Main)), out var stored, out var reason), reason);
        Assert.True(stored!.thereIsMonster![slot]);
        Assert.Equal(60, stored.dinosSpecies![slot]);
        Assert.Equal("Pip", stored.dinosName![slot]);
        Assert.False(stored.eggSpot![1]);
        Assert.Equal(before + 1, stored.thereIsMonster.Count(t => t));
    }
}
