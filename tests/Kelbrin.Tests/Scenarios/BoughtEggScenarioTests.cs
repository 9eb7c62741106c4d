using Kelbrin.Collection;
using Kelbrin.Content.Scenes;
using Kelbrin.State;
using Kelbrin.Tests.Collection.Nest;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Scenarios;

/// <summary>An egg bought the way the shop's confirmation buys one (it writes the egg and the price, and its button
/// grants through the scene forwarder) lands in the nest paid for and saved; hatched with crystals it is a roster
/// dinosaur, its species is open in the book, and a second purchase on a full nest costs nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class BoughtEggScenarioTests
{
    [Fact]
    public void A_bought_egg_is_charged_once_saved_hatched_with_crystals_and_opened_in_the_book()
    {
        using var w = new NestWorld(frameTime: 0.1);
        w.Main.Boot(s =>
        {
            (s.language, s.coins, s.cristals) = (0, 5000, 120);
            s.eggSpot = new bool[5];
            s.bookChar = new bool[200];
        });
        w.Main.Enter();
        var before = w.State.thereIsMonster.Count(t => t);

        // The shop's egg card: a named egg for 1,000 coins, bought through the confirmation's button.
        var grants = BuyEgg.instance!;
        (grants.eggSpec, grants.coin, grants.crst) = ("zino", 1000, 0);
        new GameObject("yes").AddComponent<BuyEggSupport>().BuyEgg_GetEgg();

        Assert.Equal((true, 13), (w.State.eggSpot[0], w.State.eggSpecies[0]));
        Assert.Equal((4000d, 0, 0), (w.State.coins, grants.coin, grants.crst));
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(w.Main.OnDisk(SaveFiles.Main)), out var stored, out var reason), reason);
        Assert.Equal((true, 13, 4000d), (stored!.eggSpot![0], stored.eggSpecies![0], stored.coins));

        // Into the nest: pick the egg, open the choices and hatch it with crystals at once.
        w.Main.Click(MainWorld.Find("MainCanvas/lowerBtns/NestBtn"));
        Assert.True(w.Host.RunUntil(() => w.Main.ActiveScene == NestSceneBuilder.Name, 3.0));
        w.Host.RunFrames(2);
        w.Tap(0);
        w.Main.Click(MainWorld.Find("NestCanvas/HatchBtn"));
        w.Main.Click(MainWorld.Find("NestCanvas/hatchPanel/CrstBtn"));

        var slot = before;
        Assert.Equal((true, 65, 70d), (w.State.thereIsMonster[slot], w.State.dinosSpecies[slot], w.State.cristals));
        Assert.False(w.State.eggSpot[0]);
        Assert.False(w.State.hatched);
        Assert.True(w.State.bookChar[65]);
        Assert.Contains(w.State.TranslateFunc(32), w.Toasts);

        // The book shows the new species open.
        SceneManager.LoadScene(BookSceneBuilder.Name);
        w.Host.RunFrames(3);
        var cell = DinoBookManager.instance!.transform.GetChild(65).GetComponent<Kelbrin.Platform.UI.Image>()!;
        Assert.Same(CharacterBook.instance!.BookIcon_open[65], cell.sprite);

        // A full nest refuses the next purchase and charges nothing.
        for (var i = 0; i < 5; i++)
        {
            w.State.Update_Eggs(i, true, 1, 0f);
        }

        (grants.eggSpec, grants.coin, grants.crst) = ("random", 1000, 30);
        new GameObject("yes").AddComponent<BuyEggSupport>().BuyEgg_GetEgg();
        Assert.Equal((4000d, 70d), (w.State.coins, w.State.cristals));
        Assert.Equal(w.State.TranslateFunc(404), w.Toasts[^1]);
    }
}
