/*
 * Follows the flying herb from release to reward, and the missing-item panel from offer to
 * payment. Herb tests release it with DropItem or the central tick, press it and claim through the
 * panel. Missing-item tests first choose an offer with GetInfo_deficitItem or SoulPlus, because
 * the buy and video handlers act on the offer chosen last. Results are read from the main state,
 * the companion state in ExtraSaveFileManager and the reward type left in AdManager.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Pickups;

/// <summary>The flying herb, its panel and the missing-item panel on the real main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class ItemDropperTests
{
    /// <summary>
    /// Looked up on each use, so a test reads the dropper of the world it has just booted, and a
    /// missing one fails with a clear message.
    /// </summary>
    private static ItemDropper Dropper => ItemDropper.instance ?? throw new InvalidOperationException("No item dropper.");

    // smashed stones → the draw the offer makes (null: none, always 2), and its inclusive range
    [Theory]
    [InlineData(0d, null, null)]
    [InlineData(133d, 2, 2)]
    [InlineData(134d, 2, 3)]
    [InlineData(166d, 2, 3)]
    [InlineData(167d, 2, 4)]
    [InlineData(1e9d, 2, 4)]
    public void The_herb_offer_grows_with_smashed_stones(double smashed, int? low, int? high)
    {
        using var w = new MainWorld().Boot();
        // The random source logs its draws. Remembering the count lets the test look only at those
        // made by HerbOffer.
        var draws = w.Host.Random.Draws.Count;

        var offer = ItemDropper.HerbOffer(smashed);

        var made = w.Host.Random.Draws.Skip(draws).ToList();
        // With no stones smashed the offer is a fixed 2, and no draw may be spent on it.
        if (low is null)
        {
            Assert.Equal(2, offer);
            Assert.Empty(made);
            return;
        }

        Assert.InRange(offer, low.Value, high!.Value);
        // The upper bound of an integer draw is exclusive, hence high + 1. At 134 smashed stones
        // the draw runs from 2 to 4 and can give 2 or 3.
        Assert.Equal(("int", (double)low, (double)high + 1), (made[0].Kind, made[0].Min, made[0].Max));
    }

    [Fact]
    public void Pressing_the_flying_herb_opens_its_panel_and_the_take_and_video_rewards_pay_once_and_five_times()
    {
        // With 100 smashed stones the offer can only be 2, which makes the amounts below exact.
        using var w = new MainWorld().Boot(r => (r.smashed, r.expHurb) = (100, 0));
        w.Enter();
        var herb = MainWorld.Find("MainCanvas/ItemDropper/FlyingHerb");
        Dropper.DropItem();

        // Pressed where nothing of the screen's own stands over it.
        herb.transform.localPosition = new Vector3(0f, 60f, 0f);
        w.Host.RunFrames(1);
        Assert.True(herb.activeSelf);

        w.Click(herb);

        var panel = MainWorld.Find("MainCanvas/" + MainPickupsAndItems.HerbPanelName);
        Assert.True(panel.activeSelf);
        Assert.False(herb.activeSelf);
        Assert.Equal((2, 0), (Dropper.rewardHurbNumber, Dropper.hurbCost));
        Assert.Equal("+ 2", Dropper.rewardHurbNumber_t!.text);
        Assert.Equal(ItemDropper.GetItLabel, Dropper.hurbCost_t!.text);

        w.Click(MainWorld.Find("MainCanvas/" + MainPickupsAndItems.HerbPanelName + "/GetItBtn"));
        Assert.Equal(2, w.State.expHurb);
        Assert.False(panel.activeSelf);
        Assert.Contains(ItemDropper.GotItToast, w.Toasts);

        // Reopens the panel without another flight, so the video path can be tried on the same
        // offer of 2.
        Dropper.MakeHelperPanel();
        w.Click(MainWorld.Find("MainCanvas/" + MainPickupsAndItems.HerbPanelName + "/VideoBtn"));
        Assert.False(panel.activeSelf);
        // The button only closes the panel and records which reward is due. The test then calls
        // GetItemx5 itself to collect it: 2 herbs already held plus 5 times 2 gives 12.
        Assert.Equal(rewardType.RW_main_movingHurb, AdManager.instance!.rwType);
        Dropper.GetItemx5();
        Assert.Equal(12, w.State.expHurb);
    }

    [Fact]
    public void The_central_tick_releases_the_flying_herb_after_its_wait()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var herb = MainWorld.Find("MainCanvas/ItemDropper/FlyingHerb");
        // Setting the counter to its threshold makes the release due at once, so the test need not
        // sit through the whole wait.
        w.State.CountItemDropTime = ControlTowerScript.CountItemDropFreq;

        Assert.True(w.Host.RunUntil(() => herb.activeSelf, 60.0));
        // After the release the counter has started over and reads 1, not 0.
        Assert.Equal(1, w.State.CountItemDropTime);
    }

    [Fact]
    public void The_flying_herb_flies_for_eleven_seconds_from_its_release_line_and_a_new_release_starts_it_again()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        var herb = MainWorld.Find("MainCanvas/ItemDropper/FlyingHerb");
        Dropper.DropItem();
        var start = herb.transform.localPosition;
        // The horizontal start may lie anywhere between the two markers, but the height is fixed
        // by the line they share.
        Assert.InRange(start.x, MainPickupsAndItems.XminAt.x, MainPickupsAndItems.XmaxAt.x);
        Assert.Equal(MainPickupsAndItems.XmaxAt.y, start.y);

        w.Host.Advance(6.0);
        // The second release comes 6 seconds into the first flight. Had the first timer kept
        // running, the herb would vanish 5 seconds later; instead it is still there after 11 and
        // gone at 11.4.
        Dropper.DropItem();
        w.Host.Advance(11.0);
        Assert.True(herb.activeSelf);
        w.Host.Advance(0.4);
        Assert.False(herb.activeSelf);
    }

    // offer → name text, description (text number or fixed), amount, price, icon, video button shown
    [Theory]
    [InlineData(rewardType.RW_main_redpotion, 120, "121", 1, 50, 0, true)]
    [InlineData(rewardType.RW_main_bluepotion, 122, "123", 1, 150, 1, false)]
    [InlineData(rewardType.RW_main_greenpotion, 124, "125", 1, 50, 2, true)]
    [InlineData(rewardType.RW_main_goldpotion, 126, "131", 1, 150, 3, false)]
    [InlineData(rewardType.RW_main_goldHurb, 129, "+ Lv 1", 1, 80, 4, true)]
    [InlineData(rewardType.RW_main_soul_10, 105, "...", 10, 50, 5, true)]
    public void The_missing_item_panel_shows_each_offer(rewardType type, int nameText, string description, int amount, int price,
        int icon, bool video)
    {
        using var w = new MainWorld(withContent: true).Boot();
        w.Enter();
        var s = w.State;

        Dropper.GetInfo_deficitItem(type);

        var d = Dropper;
        Assert.True(d.BuyItemPanel!.activeSelf);
        Assert.Equal(s.TranslateFunc(nameText), d.itemName_t!.text);
        // A description that parses as a number is a text number to translate, such as 121.
        // Anything else, such as "+ Lv 1", is compared as it stands.
        Assert.Equal(int.TryParse(description, out var n) ? s.TranslateFunc(n) : description, d.itemDes_t!.text);
        Assert.Equal(("x " + amount, price.ToString(System.Globalization.CultureInfo.InvariantCulture)), (d.item_number_t!.text, d.cost_t!.text));
        Assert.Same(d.itemSprite[icon], d.itemImg!.sprite);
        // Assert.Same would also pass if both sprites were null, so the icon is checked for
        // presence as well.
        Assert.NotNull(d.itemImg.sprite);
        Assert.Equal(video, d.AdsBtn!.activeSelf);
    }

    [Fact]
    public void An_unknown_offer_reads_error_and_leaves_the_video_button_as_it_was()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        // The blue potion offer hides the video button first. That gives the unknown offer a known
        // state to leave alone, so the button must still be hidden afterwards.
        Dropper.GetInfo_deficitItem(rewardType.RW_main_bluepotion);
        Dropper.GetInfo_deficitItem(rewardType.GoldBomb);

        Assert.Equal(("error", string.Empty, "x 1", "50"), (Dropper.itemName_t!.text, Dropper.itemDes_t!.text, Dropper.item_number_t!.text, Dropper.cost_t!.text));
        Assert.False(Dropper.AdsBtn!.activeSelf);
        var cristals = w.State.cristals;
        Dropper.GetItem_deficitItem_crst();
        Assert.Equal(cristals - 50, w.State.cristals);
    }

    // a potion bought in the panel goes to the companion state; a potion pickup to the central state
    [Theory]
    [InlineData(rewardType.RW_main_redpotion, 50)]
    [InlineData(rewardType.RW_main_bluepotion, 150)]
    [InlineData(rewardType.RW_main_greenpotion, 50)]
    [InlineData(rewardType.RW_main_goldpotion, 150)]
    [InlineData(rewardType.RW_main_goldHurb, 80)]
    [InlineData(rewardType.RW_main_soul_10, 50)]
    public void Crystals_buy_the_item_on_offer(rewardType type, double price)
    {
        using var w = new MainWorld().Boot(r => r.cristals = 1000);
        w.Enter();
        var ex = ExtraSaveFileManager.instance!;
        var s = w.State;
        // The two array elements get no inferred tuple names, so they are read below by position:
        // Item8 is autoLv[28] and Item9 is autoLv[29].
        var before = (ex.redpotion, ex.bluepotion, ex.greenpotion, ex.goldpotion, ex.goldHurb, s.souls, s.potion, s.autoLv[28], s.autoLv[29]);
        Dropper.GetInfo_deficitItem(type);
        w.Host.RunFrames(1);

        w.Click(MainWorld.Find("MainCanvas/" + MainPickupsAndItems.BuyItemPanelName + "/CrystalBtn"));

        Assert.Equal(1000 - price, s.cristals);
        Assert.False(Dropper.BuyItemPanel!.activeSelf);
        Assert.Equal(ItemDropper.GotItToast, w.Toasts[^1]);
        // Gives 1 when the offer's enum value is k and 0 otherwise, so one expected tuple serves
        // all six rows. For the red potion only one(6) is 1, so that single count rises and the
        // others must stay equal.
        var one = (int k) => type == (rewardType)k ? 1 : 0;
        // A soul purchase adds 10 souls and also raises autoLv[28] by one, and a gold herb raises
        // autoLv[29]. The central potion count must not move for any row.
        Assert.Equal((before.redpotion + one(6), before.bluepotion + one(7), before.greenpotion + one(8), before.goldpotion + one(9),
            before.goldHurb + one(10), before.souls + (10 * one(11)), before.potion, before.Item8 + one(11), before.Item9 + one(10)),
            (ex.redpotion, ex.bluepotion, ex.greenpotion, ex.goldpotion, ex.goldHurb, s.souls, s.potion, s.autoLv[28], s.autoLv[29]));
    }

    [Fact]
    public void Too_few_crystals_keep_the_panel_open_with_the_not_enough_toast()
    {
        // One crystal short of the gold herb's price of 80, the closest amount that must be
        // refused.
        using var w = new MainWorld().Boot(r => r.cristals = 79);
        w.Enter();
        Dropper.GetInfo_deficitItem(rewardType.RW_main_goldHurb);
        var gold = ExtraSaveFileManager.instance!.goldHurb;

        Dropper.GetItem_deficitItem_crst();

        // A refused purchase takes no crystals and gives no herb.
        Assert.Equal((79d, gold), (w.State.cristals, ExtraSaveFileManager.instance.goldHurb));
        Assert.True(Dropper.BuyItemPanel!.activeSelf);
        Assert.Equal(AlarmManager.DeficitText(coinType.crystal), w.Toasts[^1]);
    }

    // soul offers granted this visit, soul offers granted in all → the video still pays
    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(7, 49f, true)]
    [InlineData(8, 0f, false)]
    [InlineData(0, 50f, false)]
    public void Soul_videos_stop_after_eight_a_visit_or_fifty_in_all_while_crystals_still_buy(int visit, float inAll, bool videoPays)
    {
        using var w = new MainWorld().Boot(r => r.cristals = 100);
        w.Enter();
        // The all-time count of soul offers lives in autoLv[28], while the count for this visit
        // lives on the dropper. Reaching either limit is enough: 7 and 49 still pay, 8 or 50 do
        // not.
        w.State.autoLv[28] = inAll;
        Dropper.adWatchSoul = visit;
        Dropper.SoulPlus();
        Assert.Equal(!videoPays, Dropper.SoulVideosUsedUp());
        w.Host.RunFrames(1);

        // Pressing the video button closes the panel whether or not the video still pays.
        w.Click(MainWorld.Find("MainCanvas/" + MainPickupsAndItems.BuyItemPanelName + "/AdsBtn"));
        Assert.False(Dropper.BuyItemPanel!.activeSelf);

        var souls = w.State.souls;
        // The offer has to be opened again after the press. Buying with crystals ignores the
        // limits: 50 of the 100 crystals are spent, 10 souls arrive, and the purchase itself
        // counts as one more soul offer this visit.
        Dropper.SoulPlus();
        Dropper.GetItem_deficitItem_crst();
        Assert.Equal((souls + 10, 50d, visit + 1), (w.State.souls, w.State.cristals, Dropper.adWatchSoul));
    }

    [Fact]
    public void The_limit_is_for_the_soul_offer_only()
    {
        using var w = new MainWorld().Boot();
        w.Enter();
        // Both counts are far past their limits, so only the kind of offer can explain why videos
        // are still allowed for the red potion.
        w.State.autoLv[28] = 99f;
        Dropper.adWatchSoul = 99;
        Dropper.GetInfo_deficitItem(rewardType.RW_main_redpotion);

        Assert.False(Dropper.SoulVideosUsedUp());
        Dropper.GetItBtn_deficitItem();
        Assert.Equal(rewardType.RW_main_deficitItem, AdManager.instance!.rwType);
    }
}
