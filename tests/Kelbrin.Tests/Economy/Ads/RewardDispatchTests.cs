/*
 * Sends reward kinds through AdManager with scripted providers and compares a number read before
 * and after the video. Ask prepares the world, sets the kind and the choice, and calls ShowVideo;
 * the test then ends the video through the SDK fake (Ads.Video) or the service fake (Ads.Service).
 * A loaded SDK video is used first, and the service answers when there is none, so LoadsAtOnce
 * picks the provider. A completed video spends rwType and, where it pays by whatAdsTake, that
 * choice too; any other ending leaves both for the next video.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>Every reward kind through a scripted provider: a completed video pays it once into its place and spends
/// the kind; a closed, skipped or failed one pays nothing and keeps it.</summary>
[Collection(GameCollection.Name)]
public sealed class RewardDispatchTests
{
    /// <summary>One row: the kind and choice a caller sets, what to read, and how much a completed video adds to it.</summary>
    private sealed record Row(rewardType Kind, int WhatAdsTake, Func<FakeAdsWorld, double> Read, double Paid, int ChoiceAfter);

    /// <summary>
    /// Each Read turns its reward into one number, so a single test fits every row. Auto attack
    /// adds 100 for the switch to one level, hence 101; if only one of the two were paid, the sum
    /// would be 1 or 100. Rows of kind Default pay by whatAdsTake alone, where 2 to 5 pay and 0 and
    /// 1 do not. ChoiceAfter is 1 only for the unpaid choice 1, which is not spent.
    /// </summary>
    private static readonly Dictionary<string, Row> s_rows = new()
    {
        ["meat"] = new(rewardType.MeatBattle, 0, w => w.State.meat, AdManager.BattleMeat, 0),
        ["gold bomb"] = new(rewardType.GoldBomb, 0, w => w.State.coins, 100_000, 0),
        ["gift egg"] = new(rewardType.RW_Main, 0, w => w.State.eggSpot.Count(s => s), 1, 0),
        ["macro guard warning"] = new(rewardType.RW_macro_guard, 0, w => w.Toasts.Count(t => t == AdManager.MacroWarning), 1, 0),
        ["auto attack"] = new(rewardType.Rw_AutoAtk, 3, w => w.State.autoLv[AutoAttackStack.WatchedEntry] + (w.State.autoOn ? 100 : 0), 101, 0),
        ["double attack"] = new(rewardType.Default, 2, w => EggSpawnManager.Instances!.ad5mAtk2times ? 1 : 0, 1, 0),
        ["herb"] = new(rewardType.Default, 3, w => w.State.expHurb, 1, 0),
        ["red potions"] = new(rewardType.Default, 4, w => ExtraSaveFileManager.instance!.redpotion, 3, 0),
        ["green potions"] = new(rewardType.Default, 5, w => ExtraSaveFileManager.instance!.greenpotion, 3, 0),
        ["plain choice 1 pays nothing"] = new(rewardType.Default, 1, w => w.State.expHurb + ExtraSaveFileManager.instance!.redpotion, 0, 1),
        ["plain choice 0 pays nothing"] = new(rewardType.Default, 0, w => w.State.expHurb + ExtraSaveFileManager.instance!.redpotion, 0, 0),
        ["item kind pays by the choice"] = new(rewardType.RW_main_goldpotion, 3, w => w.State.expHurb, 1, 0),
    };

    /// <summary>
    /// Passes only the names, since the rows hold delegates; the test looks its row up again.
    /// </summary>
    public static TheoryData<string> Rows => new(s_rows.Keys);

    public static TheoryData<string, string> Unpaid
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Rows that pay 0 are left out, because an unpaid video would look the same as a
            // completed one. The ten others with three endings give thirty cases.
            foreach (var row in s_rows.Keys.Where(k => s_rows[k].Paid != 0))
            {
                data.Add(row, "closed");
                data.Add(row, "skipped");
                data.Add(row, "failed");
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_completed_video_pays_its_kind_once_and_spends_it(string name)
    {
        var row = s_rows[name];
        // The fake must be set up before the boot, when the manager makes its first request for a
        // video.
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        var before = Ask(w, row);

        Assert.True(w.Ads.Video.CompleteCurrent());
        Assert.Equal(before + row.Paid, row.Read(w));
        Assert.Equal(rewardType.Default, w.Manager.rwType);
        Assert.Equal(row.ChoiceAfter, EggSpawnManager.Instances!.whatAdsTake);

        // The same video cannot end twice, and a stray second reward event pays by the spent kind only.
        Assert.False(w.Ads.Video.CompleteCurrent());
        // A few frames give a delayed event the chance to pay again before the value is read once
        // more.
        w.Host.RunFrames(5);
        Assert.Equal(before + row.Paid, row.Read(w));
    }

    [Theory]
    [MemberData(nameof(Unpaid))]
    public void A_video_that_is_not_watched_to_its_end_pays_nothing_and_keeps_the_kind(string name, string how)
    {
        var row = s_rows[name];
        // The closed one comes from the SDK, the others from the service.
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = how == "closed");
        // Makes the service able to answer; in the closed case the SDK video is loaded and is
        // taken before it.
        w.Ads.Service.SetReady("rewardedVideo", true);
        // Stands for a game held during the video, so that the scale of 1 checked at the end has
        // to be restored by something.
        Time.timeScale = 0f;
        var before = Ask(w, row);
        switch (how)
        {
            case "closed":
                Assert.True(w.Ads.Video.CloseCurrent());
                // Here the test restores the scale itself; after a skipped or failed service video
                // the code under test has to do it.
                Time.timeScale = 1f;
                break;
            case "skipped":
                w.Ads.Service.Finish(AdShowResult.Skipped);
                break;
            default:
                w.Ads.Service.Finish(AdShowResult.Failed);
                break;
        }

        Assert.Equal(before, row.Read(w));
        // Kind and choice must both survive, or the next video would pay nothing or something
        // else.
        Assert.Equal(row.Kind, w.Manager.rwType);
        Assert.Equal(row.WhatAdsTake, EggSpawnManager.Instances!.whatAdsTake);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_closed_sdk_video_pays_nothing_and_the_kind_waits_for_the_next_one()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        var meat = w.State.meat;
        w.Manager.rwType = rewardType.MeatBattle;
        w.Manager.ShowVideo();
        Assert.True(w.Ads.Video.CloseCurrent());
        Assert.Equal((meat, rewardType.MeatBattle), (w.State.meat, w.Manager.rwType));

        // A shown video counts as used up, so the fake has to be loaded again before the second
        // request.
        w.Ads.Video.SetLoaded(true);
        w.Manager.ShowVideo();
        w.Ads.Video.CompleteCurrent();
        Assert.Equal((meat + AdManager.BattleMeat, rewardType.Default), (w.State.meat, w.Manager.rwType));
    }

    [Fact]
    public void The_service_pays_a_finished_video_like_the_sdk()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = false);
        w.Ads.Service.SetReady("rewardedVideo", true);
        var meat = w.State.meat;
        w.Manager.rwType = rewardType.MeatBattle;
        w.Manager.ShowVideo();
        // Zero show calls on the SDK fake prove that the service took the request because no SDK
        // video was loaded.
        Assert.Equal(("rewardedVideo", 0), (w.Ads.Service.LastPlacement, w.Ads.Video.ShowCalls));
        w.Ads.Service.Finish(AdShowResult.Finished);
        Assert.Equal((meat + AdManager.BattleMeat, rewardType.Default), (w.State.meat, w.Manager.rwType));
    }

    [Fact]
    public void The_gift_egg_with_a_full_nest_restarts_the_countdown_but_grants_no_egg()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        // With every spot taken there is no room for the egg, so the video can only move the
        // countdown on and explain itself.
        Array.Fill(w.State.eggSpot, true);
        var order = EggSpawnManager.Instances!.EggOrder;
        w.Manager.rwType = rewardType.RW_Main;
        w.Manager.ShowVideo();
        w.Ads.Video.CompleteCurrent();
        // EggOrder going up by one is the sign that the countdown was restarted.
        Assert.Equal(order + 1, EggSpawnManager.Instances.EggOrder);
        Assert.Equal(w.State.TranslateFunc(AdManager.NestFullText), w.Toasts.Last());
        Assert.Equal(rewardType.Default, w.Manager.rwType);
    }

    [Fact]
    public void A_herb_video_with_the_dropper_on_the_screen_pays_five_herbs_and_one_without_pays_nothing()
    {
        using var w = new FakeAdsWorld(before: a => a.Video.LoadsAtOnce = true);
        var dropper = new GameObject("Dropper").AddComponent<ItemDropper>();
        ItemDropper.instance = dropper;
        // With this number at 2 the video pays 10 herbs, unlike the single herb of choice 3.
        dropper.rewardHurbNumber = 2;
        var herbs = w.State.expHurb;
        w.Manager.rwType = rewardType.RW_main_movingHurb;
        w.Manager.ShowVideo();
        w.Ads.Video.CompleteCurrent();
        Assert.Equal(herbs + 10, w.State.expHurb);

        Object.Destroy(dropper.gameObject);
        // Destroy takes effect at the end of a frame, so one frame must pass before the dropper is
        // really gone.
        w.Host.RunFrames(1);
        w.Ads.Video.SetLoaded(true);
        w.Manager.rwType = rewardType.RW_main_movingHurb;
        w.Manager.ShowVideo();
        w.Ads.Video.CompleteCurrent();
        Assert.Equal(herbs + 10, w.State.expHurb);
        // The kind is spent even though nothing was paid, so it cannot be paid out later by
        // another video.
        Assert.Equal(rewardType.Default, w.Manager.rwType);
    }

    // Sets the row's kind and choice as a caller does and asks for the video; returns the value before payment.
    private static double Ask(FakeAdsWorld w, Row row)
    {
        // Lets the start-up frames finish first, so they cannot change the values set below. The
        // nest is emptied to leave room for the gift egg, and the value is read before ShowVideo
        // so that it cannot include the payment.
        w.Host.RunFrames(2);
        Array.Fill(w.State.eggSpot, false);
        EggSpawnManager.Instances!.whatAdsTake = row.WhatAdsTake;
        var before = row.Read(w);
        w.Manager.rwType = row.Kind;
        w.Manager.ShowVideo();
        return before;
    }
}
