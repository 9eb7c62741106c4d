/*
 * Checks two small components on a world with scripted ad providers. AdHurryFillBar drains an
 * image over real time and then switches off its offer objects, and ADsExplain shows a panel until
 * a saved flag says it was read. Holders are made inactive first, so the bar's fields are filled
 * in before it is enabled and starts counting.
 */
using Kelbrin.Economy.Ads;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>The small advertising pieces: the countdown bar on real time and the once-a-run explanation.</summary>
[Collection(GameCollection.Name)]
public sealed class CompanionTests
{
    [Fact]
    public void The_countdown_bar_empties_in_3_7_real_seconds_also_when_the_game_is_paused()
    {
        using var w = new FakeAdsWorld();
        var holder = new GameObject("Bar");
        holder.SetActive(false);
        var bar = holder.AddComponent<AdHurryFillBar>();
        bar.fillImg = new GameObject("Fill").AddComponent<Image>();
        var offer = new GameObject("Offer");
        // The null entry makes sure that a gap in the list does not stop the bar from switching
        // off the rest.
        bar.offObject = [offer, null!];
        Time.timeScale = 0f;
        try
        {
            holder.SetActive(true);
            // Half of 3.7 seconds leaves 1 - 1.85 / 3.7 = 0.5; the range allows for frame steps.
            w.Host.Advance(1.85);
            Assert.InRange(bar.fillImg.fillAmount, 0.48f, 0.52f);
            Assert.True(offer.activeSelf);
            // Brings the total to 3.75 seconds, just past the end.
            w.Host.Advance(1.9);
            Assert.Equal(0f, bar.fillImg.fillAmount);
            Assert.False(offer.activeSelf);
        }
        finally
        {
            Time.timeScale = 1f;
        }

        // Shown again, it starts full.
        offer.SetActive(true);
        holder.SetActive(false);
        holder.SetActive(true);
        w.Host.RunFrames(1);
        Assert.True(bar.fillImg.fillAmount > 0.9f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bar_without_a_usable_length_empties_at_once(float length)
    {
        using var w = new FakeAdsWorld();
        var holder = new GameObject("Bar");
        holder.SetActive(false);
        var bar = holder.AddComponent<AdHurryFillBar>();
        // Zero, negative and NaN lengths cannot be divided into a fill, so the bar must end within
        // two frames.
        bar.startTime = length;
        var offer = new GameObject("Offer");
        bar.offObject = [offer];
        holder.SetActive(true);
        w.Host.RunFrames(2);
        Assert.False(offer.activeSelf);
    }

    [Fact]
    public void The_explanation_shows_until_closed_once_in_a_run()
    {
        using var w = new FakeAdsWorld();
        var panel = new GameObject("AdsExp");
        var explain = panel.AddComponent<ADsExplain>();
        explain.AdsExp = panel;
        w.Host.RunFrames(1);
        Assert.True(panel.activeSelf);
        explain.QuitAdsExpScene();
        Assert.False(panel.activeSelf);
        Assert.True(ExtraSaveFileManager.instance!.adsexp);

        var again = new GameObject("AdsExp2");
        again.AddComponent<ADsExplain>();
        // The flag set by closing the first panel makes a fresh component hide its own object on
        // its first frame.
        w.Host.RunFrames(1);
        Assert.False(again.activeSelf);
    }
}
