/*
 * Presses the herb, meat and gold-herb buttons of the booted main screen and compares stock,
 * toasts, effects and the dinosaur's values before and after. Each test sets the stock, takes its
 * starting values once a dinosaur is in play, and then acts by a click or by calling the button's
 * method directly. Herbs and meat are counted in the main state, gold herbs in
 * ExtraSaveFileManager, so the two are set at different moments: the first in Boot's callback, the
 * second after Enter.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Templates;
using Kelbrin.Economy;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Items;

/// <summary>The herb, meat and gold-herb buttons of the real main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class HerbMeatGoldHerbTests
{
    private const string Bar = "MainCanvas/" + MainItemButtons.BarName + "/";

    /// <summary>
    /// Instantiated objects carry the template's name with "(Clone)" added. Tests compare this
    /// count before and after a press, so effects already on the screen do not matter.
    /// </summary>
    private static int Copies(string template) =>
        Object.FindObjectsOfType<Transform>().Count(t => t.name == template + "(Clone)");

    [Fact]
    public void An_herb_gives_its_experience_and_a_second_press_with_none_left_does_nothing()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.expHurb = 1);
        w.Enter();
        var dino = PlayFixtures.DinoInPlay();
        var herb = MainWorld.Find(Bar + BtnsNeedUpdate.HurbBtn);
        var exp = dino.dinosTotalExp;

        w.Click(herb);

        // 1,000 at once and one hit's worth (1 without diamonds or potions).
        Assert.Equal(exp + 1001f, dino.dinosTotalExp);
        Assert.Equal(0, w.State.expHurb);
        Assert.Equal([IfBtnClicked.ExpToast], w.Toasts);
        Assert.Equal("0", herb.transform.Find("number")!.GetComponent<Kelbrin.Platform.UI.Text>()!.text);
        Assert.Contains(dino.GetComponentsInChildren<Transform>(true), t => t.name == "LevelUpBurst(Clone)");

        // Calling the method directly makes the press happen whatever state the button is in. The
        // stock must stay at 0 rather than fall to −1, and no second toast may appear.
        ItemManagerMain.instance!.HurbNumber();
        Assert.Equal(0, w.State.expHurb);
        Assert.Single(w.Toasts);
    }

    [Fact]
    public void Meat_in_a_battle_feeds_every_fighting_dinosaur_with_one_toast_and_no_effect()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.meat = 2);
        w.Enter();
        var dinos = new List<Dino_Individual> { PlayFixtures.DinoInPlay() };
        for (var i = 0; i < 2; i++)
        {
            // The fighters come from templates 5 and 10 and stand at x −60 and −55, far from the
            // dinosaur in play.
            var fighter = Object.Instantiate(w.Host.World.Templates.Get(DinoTemplates.PathOf(5 * (i + 1)))!, new Vector3(-60f + (5f * i), 0f, 0f), Quaternion.identity);
            fighter.tag = "Dino";
            dinos.Add(fighter.GetComponent<Dino_Individual>()!);
        }

        // One frame lets the new dinosaurs start up before their rage is read as the baseline.
        w.Host.RunFrames(1);
        // Scene number 2 makes the meat act as in a battle, although the main screen is still the
        // open scene.
        w.State.SceneNumber = 2;
        var effects = Copies("CritBurst");
        var rage = dinos.Select(d => d.rageGage).ToList();

        MainWorld.Find(Bar + BtnsNeedUpdate.MeatBtn).GetComponent<MeatBtn>()!.MeatNumber();

        Assert.Equal(rage.Select(r => r + MeatBtn.MeatRage), dinos.Select(d => d.rageGage));

        // One piece of meat feeds all three dinosaurs, so the stock falls from 2 to 1 and not by
        // one for each.
        Assert.Equal(1, w.State.meat);
        Assert.Equal([IfBtnClicked.RageToast], w.Toasts);
        Assert.Equal(effects, Copies("CritBurst"));
        // The rage comparison covers the listed dinosaurs; this confirms that those three are the
        // only ones tagged "Dino".
        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Dino").Length);
    }

    [Fact]
    public void Meat_on_the_main_screen_shows_its_effect_on_the_dinosaur()
    {
        using var w = new MainWorld(withContent: true).Boot(r => r.meat = 1);
        w.Enter();
        PlayFixtures.DinoInPlay();
        // Taken before the press, because on the main screen exactly one more burst must appear,
        // where the battle case shows none.
        var effects = Copies("CritBurst");

        w.Click(MainWorld.Find(Bar + BtnsNeedUpdate.MeatBtn));

        Assert.Equal(0, w.State.meat);
        Assert.Equal(effects + 1, Copies("CritBurst"));
    }

    // gold herbs held, gold herbs had from the panel → panel opens, herbs left, levels gained
    [Theory]
    [InlineData(0, 99f, true, 0, 0)]
    [InlineData(0, 100f, false, 0, 0)]
    [InlineData(2, 0f, false, 1, 1)]
    [InlineData(1, 100f, false, 0, 1)]
    public void A_gold_herb_raises_the_level_or_offers_one_until_a_hundred_were_had(int held, float had, bool offered, int left, int levels)
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        var dino = PlayFixtures.DinoInPlay();
        var level = dino.dinosLevel;
        var power = dino.baseTotalPower;
        ExtraSaveFileManager.instance!.goldHurb = held;
        // The number of gold herbs had from the panel is kept as a float in autoLv. With none
        // held, 99 still opens the offer and 100 no longer does; with one held, this number is not
        // a bar to using it.
        w.State.autoLv[ItemDropper.GoldHerbOffersEntry] = had;
        var button = MainWorld.Find(Bar + MainItemButtons.GoldHerbName);
        var effects = Copies("LevelUpBurst");
        w.Host.RunFrames(1);

        w.Click(button);

        Assert.Equal(offered, ItemDropper.instance!.BuyItemPanel!.activeSelf);
        if (offered)
        {
            Assert.Equal(rewardType.RW_main_goldHurb, ItemDropper.instance.rw_itemType);
        }

        Assert.Equal(left, ExtraSaveFileManager.instance.goldHurb);
        Assert.Equal(level + levels, dino.dinosLevel);

        // The shot power is already that of the new level: working it out again changes nothing.
        var after = dino.baseTotalPower;
        // Power must rise exactly when a level was gained, so the cases that only offer a herb or
        // do nothing must leave it as it was.
        Assert.Equal(levels > 0, after > power);
        dino.BaseTotalPowerCheck();
        Assert.Equal(after, dino.baseTotalPower);
        // The cooling cover and the burst appear in all four cases, even when no herb was used.
        Assert.True(button.transform.Find(MainItemButtons.CoolChild)!.gameObject.activeSelf);
        Assert.Equal(effects + 1, Copies("LevelUpBurst"));
        // The number on the button follows a moment after the press, so it is read only after 0.2
        // s.
        w.Host.Advance(0.2);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture),
            button.transform.Find("number")!.GetComponent<Kelbrin.Platform.UI.Text>()!.text);
    }

    [Fact]
    public void With_no_dinosaur_in_play_nothing_is_spent()
    {
        using var w = new MainWorld().Boot(r => (r.expHurb, r.meat) = (3, 3));
        w.Enter();
        ExtraSaveFileManager.instance!.goldHurb = 2;
        var player = GameObject.FindWithTag("Player")!.transform;
        // Detaching a child shortens the list at once, so the loop runs from the end to keep the
        // remaining indices valid.
        for (var i = player.childCount - 1; i >= 0; i--)
        {
            var child = player.GetChild(i).gameObject;
            // Destroy takes effect only at the end of the frame. Clearing the tag and the parent
            // first means that neither a search by tag nor a look at the player's children finds
            // the dinosaur in the meantime.
            child.tag = "Untagged";
            child.transform.SetParent(null, false);
            Object.Destroy(child);
        }

        w.Host.RunFrames(1);

        ItemManagerMain.instance!.HurbNumber();
        MainWorld.Find(Bar + BtnsNeedUpdate.MeatBtn).GetComponent<MeatBtn>()!.MeatNumber();
        MainWorld.Find(Bar + MainItemButtons.GoldHerbName).GetComponent<NewBtnCorou1109>()!.Effect(NewBtnCorou1109.GoldHerbItem);

        // All three methods must notice the missing dinosaur before they take anything from the
        // stock.
        Assert.Equal((3, 3, 2), (w.State.expHurb, w.State.meat, ExtraSaveFileManager.instance.goldHurb));
        Assert.Empty(w.Toasts);
    }
}
