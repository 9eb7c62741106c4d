/*
 * Checks which fairy and jewel objects are shown for the levels in the save. A test clears the
 * levels, sets the ones it needs, creates the component under test with its objects assigned, and
 * runs a frame so that it starts up. spiritManager switches fairies and hands them their levels,
 * MainSceneSpiritActive only switches objects, and JewerlyManager shows ornaments and hides the ad
 * banner. Later changes to the save reach the roster through RenewLv and the ornaments through
 * Renewal.
 */
using Kelbrin.Economy;
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Fairies;

/// <summary>The two fairy switches and the jewel display, on small fixtures in the booted game.</summary>
[Collection(GameCollection.Name)]
public sealed class FairyRosterTests
{
    /// <summary>
    /// The order is that of the roster's array, so an index stands for an element: 6 is wind and 8
    /// is light. The tests index by these positions, so reordering the names breaks them.
    /// </summary>
    private static readonly string[] s_elements = ["fire", "water", "earth", "forest", "ice", "snow", "wind", "dark", "light"];

    [Fact]
    public void Owning_only_the_light_fairy_turns_on_only_its_object_in_the_roster_with_its_level()
    {
        using var w = new FairyWorld();
        FairyWorld.ClearLevels();
        FairyWorld.Save.lightLv = 7;
        var fairies = s_elements.Select(e => FairyWorld.Fairy(e)).ToArray();
        fairies[0].gameObject.SetActive(true); // an active fairy without a level is switched off by the roster too
        var roster = new GameObject("Roster").AddComponent<spiritManager>();
        roster.fairies = fairies.Select(f => (GameObject?)f.gameObject).ToArray();
        w.Host.RunFrames(1);

        Assert.Same(roster, spiritManager.instance);
        Assert.Equal(s_elements.Select(e => e == "light").ToArray(), fairies.Select(f => f.gameObject.activeSelf).ToArray());
        Assert.Equal(7, fairies[8].level);
        // The roster collects the fairy components from its objects in the same order.
        Assert.Equal(fairies, roster.fairesIndiv);
    }

    [Fact]
    public void Owning_only_the_light_fairy_turns_on_only_its_object_in_the_second_switch()
    {
        using var w = new FairyWorld();
        FairyWorld.ClearLevels();
        FairyWorld.Save.lightLv = 7;
        var objects = s_elements.Select(e => new GameObject(e)).ToArray();
        foreach (var o in objects)
        {
            // New objects start active; switched off first, an object that ends up on was turned
            // on by the component.
            o.SetActive(false);
        }

        // This component has a named field for each element instead of an array, so the fields are
        // filled in the order of s_elements to keep the comparison by index valid.
        var second = new GameObject("Second").AddComponent<MainSceneSpiritActive>();
        (second.fireSpirit, second.waterSpirit, second.earthSpirit, second.forestSpirit, second.iceSpirit) =
            (objects[0], objects[1], objects[2], objects[3], objects[4]);
        (second.snowSpirit, second.windSpirit, second.darkSpirit, second.lightSpirit) = (objects[5], objects[6], objects[7], objects[8]);
        w.Host.RunFrames(1);
        Assert.Equal(s_elements.Select(e => e == "light").ToArray(), objects.Select(o => o.activeSelf).ToArray());
    }

    [Fact]
    public void The_second_switch_gives_no_level_so_a_fairy_without_its_own_stays_off()
    {
        using var w = new FairyWorld();
        FairyWorld.ClearLevels();
        // The save holds level 4, but the fairy's own level is 0, and that is what keeps it off
        // here; the roster would have passed the level on.
        FairyWorld.Save.fireLv = 4;
        var fire = FairyWorld.Fairy("fire");
        new GameObject("Second").AddComponent<MainSceneSpiritActive>().fireSpirit = fire.gameObject;
        w.Host.RunFrames(1);
        Assert.False(fire.gameObject.activeSelf);
        Assert.Equal(0, fire.level);
    }

    [Fact]
    public void A_level_bought_later_turns_its_fairy_on_when_the_shop_renews_the_roster()
    {
        using var w = new FairyWorld();
        FairyWorld.ClearLevels();
        var fairies = s_elements.Select(e => FairyWorld.Fairy(e)).ToArray();
        var roster = new GameObject("Roster").AddComponent<spiritManager>();
        roster.fairies = fairies.Select(f => (GameObject?)f.gameObject).ToArray();
        w.Host.RunFrames(1);
        Assert.All(fairies, f => Assert.False(f.gameObject.activeSelf));

        // Writing the level to the save does not by itself reach the roster; RenewLv reads it
        // again.
        FairyWorld.Save.windLv = 2;
        roster.RenewLv();
        Assert.True(fairies[6].gameObject.activeSelf);
        Assert.Equal(2, fairies[6].level);
        // Nothing is asserted after this call, so it only has to run without throwing.
        roster.RenewLvRemote();
    }

    [Theory]
    [InlineData(-1, new bool[] { false, false, false, false, false, false, false, false })] // the pearl alone
    [InlineData(0, new bool[] { true, false, false, false, false, false, false, false })]
    [InlineData(3, new bool[] { false, false, false, true, false, false, false, false })]
    [InlineData(7, new bool[] { false, false, false, false, false, false, false, true })]
    public void An_ornament_shows_only_for_its_own_owned_jewel_and_the_pearl_has_none(int owned, bool[] shown)
    {
        using var w = new FairyWorld();
        FairyWorld.ClearLevels();
        FairyWorld.Save.pearlLv = 5;
        SetJewel(owned, 2);
        // Set to shown beforehand, so the later check proves that the jewel display hid it.
        AdManager.instance!.bannerShown = true;
        var ornaments = Enumerable.Range(0, 8).Select(i => new GameObject("Jewel" + i)).ToArray();
        foreach (var o in ornaments)
        {
            o.SetActive(false);
        }

        // The array has eight places and none for the pearl, which is why pearl level 5 shows
        // nothing in the row with -1.
        new GameObject("Jewels").AddComponent<JewerlyManager>().jewrly = ornaments;
        w.Host.RunFrames(1);
        Assert.Equal(shown, ornaments.Select(o => o.activeSelf).ToArray());
        Assert.False(AdManager.instance.bannerShown);

        // Renewing never takes an ornament away.
        SetJewel(owned, 0);
        // The level is 0 again by now, yet the ornament must stay visible.
        JewerlyManager.instance!.Renewal();
        Assert.Equal(shown, ornaments.Select(o => o.activeSelf).ToArray());
    }

    /// <summary>
    /// Only the jewels used by the theory rows have a case; other numbers, -1 among them, change
    /// nothing, so a row for another jewel needs its case here first.
    /// </summary>
    private static void SetJewel(int jewel, int level)
    {
        var s = FairyWorld.Save;
        switch (jewel)
        {
            case 0: s.stoneLv = level; break;
            case 3: s.rubyLv = level; break;
            case 7: s.angelStoneLv = level; break;
        }
    }
}
