/*
 * Drives the free-rewards panel through its real buttons and reads the results from the game's
 * shared managers, the save state and the links recorded by the host. Each test builds its own
 * FreeWorld, opens the panel and presses paths below the panel's box. Rewards are compared with a
 * balance taken just before the press, so the tests don't depend on the starting amount. The
 * nested world at the end serves the one case that needs an edited settings file.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Economy.Ads;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>The free-rewards panel: the video buttons only choose what the next video pays and ask for it; the social
/// gifts pay once per save and stay covered; the link buttons open their settings.</summary>
[Collection(GameCollection.Name)]
public sealed class FreeRewardsPanelTests
{
    /// <summary>
    /// Two values together say what a video pays: the kind and the number. Rows 2 to 5 rely on the
    /// number with the kind at Default, while the gold bomb is told by its kind alone and expects
    /// the planted 99 to be still there.
    /// </summary>
    [Theory]
    [InlineData("AutoFireBtn", 1, rewardType.Rw_AutoAtk)]
    [InlineData("DoubleAttackBtn", 2, rewardType.Default)]
    [InlineData("HerbBtn", 3, rewardType.Default)]
    [InlineData("RedPotionBtn", 4, rewardType.Default)]
    [InlineData("GreenPotionBtn", 5, rewardType.Default)]
    [InlineData("GoldBombBtn", 99, rewardType.GoldBomb)]
    public void A_video_button_sets_what_the_video_pays_and_asks_for_one(string button, int whatAdsTake, rewardType kind)
    {
        using var w = new FreeWorld().Open();
        var ads = AdManager.instance!;
        var spawner = EggSpawnManager.Instances!;

        // A kind left from a video that never showed must not be paid instead.
        ads.rwType = rewardType.MeatBattle;
        // 99 lies outside the numbers 1 to 5 of the other buttons, so a button that forgot to set
        // its own would be noticed.
        spawner.whatAdsTake = 99;
        var asked = ads.videoCheck;

        w.Press(button);

        Assert.Equal(kind, ads.rwType);
        Assert.Equal(whatAdsTake, spawner.whatAdsTake);
        Assert.Equal(asked + 1, ads.videoCheck);

        // The gold bomb's own panel opens beside the video, so its new level and cool-down are seen afterwards.
        Assert.Equal(kind == rewardType.GoldBomb, MainWorld.Find("MainCanvas/GoldBombPanel").activeSelf);
    }

    /// <summary>
    /// The first name is the button on the panel, the second the one on the item bar. They are
    /// spelled differently for the herb, and both must match the scene's object names.
    /// </summary>
    [Theory]
    [InlineData("HerbBtn", "HurbBtn")]
    [InlineData("RedPotionBtn", "RedPotionBtn")]
    [InlineData("GreenPotionBtn", "GreenPotionBtn")]
    public void A_collected_video_shows_its_herb_or_potions_on_the_item_bar_at_once(string video, string barButton)
    {
        using var w = new FreeWorld().Open();
        w.Press(video);
        // The press only asks for the video; the reward arrives when it is collected. The panel is
        // then closed and one frame run before the bar is read.
        AdVideo.Collect(w.Main.Host);
        w.Press("CloseBtn");
        w.Main.Host.RunFrames(1);

        var extra = ExtraSaveFileManager.instance!;
        // The herb count lives in the main state and the potions in the extra save, so the
        // expected number is read from the owner of each.
        var count = barButton switch
        {
            "HurbBtn" => w.State.expHurb,
            "RedPotionBtn" => extra.redpotion,
            _ => extra.greenpotion,
        };
        var shown = UiTargetCollector.Collect(w.Main.Host.World).First(t => t.Path == "MainCanvas/ItemButtons/" + barButton);
        Assert.Equal(count.ToString(CultureInfo.InvariantCulture), shown.Label);
    }

    [Theory]
    [InlineData("like")]
    [InlineData("insta")]
    public void A_social_gift_pays_100_once_and_stays_covered_after_a_restart(string gift)
    {
        // The block disposes the first world before the second one is built below.
        using (var w = new FreeWorld().Open())
        {
            var path = "like" == gift ? "likeHolder/like" : "instaHolder/insta";
            var crystals = w.State.cristals;
            w.Press(path);
            // The second press must add neither crystals nor a link: from 1000 crystals the
            // balance ends at 1000 plus one SocialGift, with a single link opened.
            w.Press(path);

            Assert.Equal(crystals + Free_Available.SocialGift, w.State.cristals);
            Assert.Equal(gift == "like" ? [ServiceSettings.Defaults.FacebookLink] : [ServiceSettings.Defaults.InstagramLink],
                w.Main.Host.Links.Opened);
            Assert.True(MainWorld.Find(FreeWorld.Box + path + "/CantUse").activeSelf);
            Assert.False(MainWorld.Button(FreeWorld.Box + path).interactable);
            Assert.True(gift == "like" ? w.State.like : w.State.insta);
        }

        // The restart is imitated by a new world whose save already has the flag of the taken
        // gift. Only that flag is set, which lets the end of the test check that the two gifts are
        // locked independently.
        using var again = new FreeWorld(s => (s.like, s.insta) = (gift == "like", gift == "insta")).Open();
        var againPath = "like" == gift ? "likeHolder/like" : "instaHolder/insta";
        Assert.True(MainWorld.Find(FreeWorld.Box + againPath + "/CantUse").activeSelf);
        Assert.False(MainWorld.Button(FreeWorld.Box + againPath).interactable);

        // The other gift is still there to take.
        var other = "like" == gift ? "instaHolder/insta" : "likeHolder/like";
        Assert.False(MainWorld.Find(FreeWorld.Box + other + "/CantUse").activeSelf);
        Assert.True(MainWorld.Button(FreeWorld.Box + other).interactable);
    }

    [Theory]
    [InlineData("ReviewBtn", "review")]
    [InlineData("OurPageBtn", "makerPage")]
    [InlineData("DinoPageBtn", "facebookDino")]
    public void A_link_button_opens_its_setting_and_a_refused_setting_opens_nothing(string button, string setting)
    {
        using (var w = new FreeWorld().Open())
        {
            w.Press(button);
            var expected = setting switch
            {
                "review" => ServiceSettings.Defaults.ReviewLink,
                "makerPage" => ServiceSettings.Defaults.MakerPageLink,
                _ => ServiceSettings.Defaults.FacebookDinoLink,
            };
            // The setting is passed through Uri because the opened link is compared in its
            // normalised form, which may differ from the raw text, for instance by a trailing
            // slash.
            Assert.Equal([new Uri(expected).AbsoluteUri], w.Main.Host.Links.Opened);
        }

        // The setting is replaced by a link with a script scheme. The press must then open nothing
        // at all, not even the default link.
        using var refused = new FreeWorldWithSettings(root => root["links"]![setting] = "javascript:alert(1)");
        refused.World.Press(button);
        Assert.Empty(refused.World.Main.Host.Links.Opened);
    }

    [Fact]
    public void The_share_gift_and_a_button_reward_pay_what_they_say()
    {
        using var w = new FreeWorld().Open();
        // Box ends with a slash for joining paths, so it is trimmed to name the box object itself.
        var free = MainWorld.Find(FreeWorld.Box.TrimEnd('/')).GetComponent<Free_Available>()!;
        var crystals = w.State.cristals;
        free.Share();
        free.BtnReward(7);
        Assert.Equal(crystals + Free_Available.ShareGift + 7, w.State.cristals);
    }

    [Fact]
    public void The_main_screen_button_opens_the_panel_and_its_close_button_closes_it()
    {
        // The constructor builds the main screen without pressing anything, so the panel's hidden
        // starting state can be seen before Open.
        using var w = new FreeWorld();
        Assert.False(w.Panel.activeSelf);
        w.Open();
        Assert.True(w.Panel.activeSelf);
        w.Press("CloseBtn");
        Assert.False(w.Panel.activeSelf);
    }

    /// <summary>A free world whose settings file was written before the game started.</summary>
    private sealed class FreeWorldWithSettings : IDisposable
    {
        public FreeWorldWithSettings(Action<System.Text.Json.Nodes.JsonObject> edit)
        {
            // The file is written in the beforeMain step, when the host's folder exists but the
            // main screen has not yet been built.
            World = new FreeWorld(beforeMain: main => File.WriteAllBytes(main.OnDisk(SupportSettings.FileName), ServiceSettings.FileWith(edit)));
            World.Open();
        }

        public FreeWorld World { get; }

        public void Dispose() => World.Dispose();
    }
}
