/*
 * Drives the boss list's cards through BossListWorld, which opens the list on the headless host
 * and is disposed at the end of each test. Card(n) fetches a card by its zero-based number, Click
 * presses one of its buttons by name, and Reshow makes the cards show the stored state again. Wins
 * and rest times live in BossListWorld.Store, which is reached through the type and not the
 * instance; the game collection keeps these tests from running in parallel with others in it. Time
 * passes only when a test advances the host.
 */
using Kelbrin.Battle;
using Kelbrin.State;

namespace Kelbrin.Tests.Battle.Boss;

/// <summary>The boss list's cards on the headless host: what they show, their locks, the rest countdown, skip and
/// play.</summary>
[Collection(GameCollection.Name)]
public sealed class BossCardTests
{
    /// <summary>
    /// The card index counts from 0 and the shown number from 1, so index 20 reads "21". The herb
    /// range is the same for a win and a skip.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "1 ~ 2", "1 ~ 2")]
    [InlineData(2, "3", "1 ~ 3", "1 ~ 4")]
    [InlineData(15, "16", "1 ~ 11", "1 ~ 20")]
    [InlineData(20, "21", "1 ~ 14", "1 ~ 26")]
    public void A_card_shows_its_number_and_the_reward_bounds_of_a_win_and_a_skip(int n, string number, string crystals, string herbs)
    {
        using var w = new BossListWorld();
        var card = w.Card(n);

        Assert.Equal(BossCardManager.DefaultBossImageNumber[n], card.bossSpec);
        Assert.Equal(number, card.stageNumberText!.text);
        Assert.Equal(crystals, card.RewardText!.text);
        Assert.Equal(herbs, card.RewardText_2!.text);
        Assert.Equal(herbs, card.RewardText_2_skip!.text);
        Assert.NotNull(card.BossImage!.sprite);
        Assert.NotNull(card.typeImg!.sprite);
    }

    [Fact]
    public void Only_the_first_boss_is_open_at_first_the_rest_are_black_silhouettes_without_skip()
    {
        using var w = new BossListWorld();

        Assert.False(w.Card(0).locked);
        Assert.False(w.Card(0).LockObj!.activeSelf);
        Assert.Equal(Color.white, w.Card(0).BossImage!.color);
        Assert.True(w.Card(0).SkipBtn!.interactable);
        // A card locked by progress shows the lock picture and no countdown; a resting card does
        // the reverse, which is how the two states are told apart below.
        foreach (var n in new[] { 1, 2, 20 })
        {
            var card = w.Card(n);
            Assert.True(card.locked);
            Assert.True(card.LockObj!.activeSelf);
            Assert.True(card.LockImg!.activeSelf);
            Assert.Equal(Color.black, card.BossImage!.color);
            Assert.False(card.leftTime!.gameObject.activeSelf);
            Assert.False(card.SkipBtn!.interactable);
        }
    }

    [Fact]
    public void A_win_opens_the_next_boss_a_skip_does_not()
    {
        using var w = new BossListWorld();
        var herbs = w.State.expHurb;

        w.Click(w.Card(0), "SkipBtn");
        w.Reshow();
        Assert.Equal(0, BossListWorld.Store.Wins(0));
        Assert.True(w.Card(1).locked);
        // The draw is not scripted here, so either end of the card's "1 ~ 2" range is accepted.
        Assert.InRange(w.State.expHurb - herbs, 1, 2);

        // Writes the win straight into the store, without a battle; the card shows it only after
        // Reshow. One win opens only the next boss, so card 2 stays locked.
        BossListWorld.Store.AddWin(0);
        w.Reshow();
        Assert.False(w.Card(1).locked);
        Assert.False(w.Card(1).LockObj!.activeSelf);
        Assert.Equal(Color.white, w.Card(1).BossImage!.color);
        Assert.True(w.Card(2).locked);
    }

    [Fact]
    public void A_skip_pays_herbs_at_once_and_rests_the_boss_ten_minutes_counting_down_until_play_and_skip_work_again()
    {
        using var w = new BossListWorld();
        var card = w.Card(0);
        var herbs = w.State.expHurb;
        // Fixes the random draw, so the reward is exactly 2, the upper bound for this boss.
        w.Host.Random.ScriptInts(99);

        w.Click(card, "SkipBtn");

        Assert.Equal(herbs + 2, w.State.expHurb);
        Assert.Equal(["BOSS SKIP"], w.Main.Toasts);
        Assert.Equal(BossSave.CooldownSeconds, BossListWorld.Store.RestLeft(0));
        // Resting has its own flag and shares LockObj with the progress lock, but shows the
        // countdown in place of the lock picture.
        Assert.True(card.locked_byTime);
        Assert.True(card.LockObj!.activeSelf);
        Assert.False(card.LockImg!.activeSelf);
        Assert.True(card.leftTime!.gameObject.activeSelf);
        Assert.Equal("10:00", card.leftTime.text);
        Assert.False(card.SkipBtn!.interactable);

        // Resting: a second skip pays nothing and play is refused.
        card.Skip();
        // The toast list below gains one entry only, from play: the refused skip adds none.
        w.Click(card, "play");
        Assert.Equal(herbs + 2, w.State.expHurb);
        Assert.Equal(["BOSS SKIP", w.State.TranslateFunc(403)], w.Main.Toasts);

        // The extra 0.05 s carries the clock safely past the one-second tick: 600 − 1 = 599 s
        // reads 09:59. After 60 s more it is 539 s, or 08:59, and the last step brings the total
        // to 601.05 s, past the end of the rest.
        w.Host.Advance(1.05);
        Assert.Equal("09:59", card.leftTime.text);
        w.Host.Advance(60.0);
        Assert.Equal("08:59", card.leftTime.text);

        w.Host.Advance(540.0);
        Assert.Equal(0f, BossListWorld.Store.RestLeft(0));
        Assert.False(card.locked_byTime);
        Assert.False(card.LockObj.activeSelf);
        Assert.Equal("00:00", card.leftTime.text);
        Assert.True(card.SkipBtn.interactable);

        w.Click(card, "play");
        w.Host.RunFrames(2);
        Assert.Equal(BattleType.Boss, w.State.battleType);
        // Play passes on two different numbers: the zero-based index 0 and the boss's spec, 1.
        Assert.Equal(0, w.State.bossNumber);
        Assert.Equal(1, w.State.bossSpec);
        Assert.Equal("SelectCamp", w.Main.ActiveScene);
    }

    [Fact]
    public void The_countdown_holds_while_the_time_scale_is_zero()
    {
        using var w = new BossListWorld();
        var card = w.Card(0);
        card.Skip();
        try
        {
            Time.timeScale = 0f;
            w.Host.Advance(30.0);
            Assert.Equal("10:00", card.leftTime!.text);
            Assert.Equal(BossSave.CooldownSeconds, BossListWorld.Store.RestLeft(0));
        }
        finally
        {
            // The time scale is global, so it must be restored even after a failed assertion, or
            // later tests would run with time stopped.
            Time.timeScale = 1f;
        }

        // The 30 s spent at time scale zero are not made up: only two seconds have come off.
        w.Host.Advance(2.05);
        Assert.Equal("09:58", card.leftTime!.text);
    }

    /// <summary>
    /// The last row has both reasons at once and expects 403, so the lock is reported ahead of the
    /// full nest, 404.
    /// </summary>
    [Theory]
    [InlineData(0, true, 404)]
    [InlineData(1, false, 403)]
    [InlineData(1, true, 403)]
    public void Play_is_refused_for_a_locked_boss_or_a_full_nest_with_its_toast(int n, bool nestFull, int text)
    {
        using var w = new BossListWorld(edit: d => d.eggSpot = nestFull ? [true, true, true, true, true] : [false, false, false, false, false]);

        w.Card(n).SelectBoss();

        Assert.Equal([w.State.TranslateFunc(text)], w.Main.Toasts);
        Assert.Equal(n > 0, w.Card(n).LockObj!.activeSelf);
        // A refusal must leave the battle choice as it was and must not change the scene.
        Assert.Equal(BattleType.Defence, w.State.battleType);
        Assert.NotEqual("SelectCamp", w.Main.ActiveScene);
    }

    [Fact]
    public void A_rest_left_from_the_last_run_shows_as_soon_as_the_list_opens()
    {
        using var w = new BossListWorld();
        // Opens boss 1 first, so that it is the rest and not the progress lock that shows.
        BossListWorld.Store.AddWin(0);
        // Puts the rest into the save data directly, as if left from before. 125.7 s is 2 minutes
        // and 5.7 seconds; the fraction is dropped, giving 02:05.
        BossListWorld.Store.saveData_Boss.bossTime![1] = 125.7f;
        w.Reshow();

        Assert.Equal("02:05", w.Card(1).leftTime!.text);
        Assert.False(w.Card(1).SkipBtn!.interactable);
    }
}
