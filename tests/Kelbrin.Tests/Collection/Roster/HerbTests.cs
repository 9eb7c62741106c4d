/*
 * Checks feeding the two herbs to the selected dinosaur: the effect on its level and experience,
 * the herb count, the toast and the level labels. The experience herb's count is kept in the main
 * state, the gold herb's in ExtraSaveFileManager, so each test sets up the store it needs.
 */
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Tests.Collection.Roster;

[Collection(GameCollection.Name)]
public class HerbTests
{
    private const string Panel = "DetailPanel";

    // level, experience before → level, experience and maximum after one experience herb; total + 1000.
    [Theory]
    [InlineData(3, 250f, 6, 50f, 600f)]
    [InlineData(10, 0f, 10, 1000f, -1f)]
    [InlineData(1, 0f, 4, 400f, 400f)]
    [InlineData(1, 1f, 5, 1f, 500f)]
    public void The_experience_herb_adds_1000_and_levels_only_past_100_times_the_level(int level, float exp, int endLevel,
        float endExp, float endMax)
    {
        // From level 3 with 250, the 1250 pays 300, 400 and 500, ending at level 6 with 50 left.
        // The comparison is strict: exactly 1000 at level 10 does not level, and 400 left at level
        // 4 stays there.
        using var r = new RosterScreen(3, selected: 2);
        r.State.dinosLevel[2] = level;
        r.State.dinosExp[2] = exp;
        // A marker value: it survives in the level 10 case, which shows that the maximum is
        // rewritten only when a level is gained.
        r.State.dinosMaxExp[2] = -1f;
        r.State.dinosTotalExp[2] = 7f;
        r.State.expHurb = 2;

        r.Click(Panel + "/HerbCard/FeedBtn");

        Assert.Equal(endLevel, r.State.dinosLevel[2]);
        Assert.Equal(endExp, r.State.dinosExp[2]);
        Assert.Equal(endMax, r.State.dinosMaxExp[2]);
        Assert.Equal(1007f, r.State.dinosTotalExp[2]);
        Assert.Equal(1, r.State.expHurb);
        Assert.Equal("1", RosterScreen.Get<Text>(Panel + "/HerbCard/Count").text);
        Assert.Equal(["EXP + 1000"], r.World.Toasts);
        Assert.Equal("Lv." + endLevel, RosterScreen.Get<Text>(Panel + "/Level").text);
        Assert.Equal("Lv." + endLevel, RosterScreen.Get<Text>(RosterScreen.RosterBoxPath(2) + "/Level").text);
    }

    [Fact]
    public void The_gold_herb_adds_a_level_and_leaves_the_experience()
    {
        using var r = new RosterScreen(3, selected: 1);
        ExtraSaveFileManager.instance!.goldHurb = 1;
        r.State.dinosExp[1] = 150f;
        r.State.dinosMaxExp[1] = 200f;

        r.Click(Panel + "/GoldHerbCard/FeedBtn");

        Assert.Equal(3, r.State.dinosLevel[1]);
        Assert.Equal(150f, r.State.dinosExp[1]);
        // The maximum stays at 200 although the dinosaur is now level 3; the gold herb does not
        // recompute it.
        Assert.Equal(200f, r.State.dinosMaxExp[1]);
        Assert.Equal(0, ExtraSaveFileManager.instance.goldHurb);
        Assert.Equal(["Level Up!"], r.World.Toasts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_herbs_nothing_changes_and_nothing_is_said(int herb)
    {
        using var r = new RosterScreen(3, selected: 1);
        r.State.expHurb = 0;
        ExtraSaveFileManager.instance!.goldHurb = 0;

        // Called directly rather than clicked, so the method's own check of the herb count is
        // tested whatever state the buttons are in.
        RosterScreen.Get<Inventory_Herb_Manager>(Panel).HerbBtn(herb);

        Assert.Equal(2, r.State.dinosLevel[1]);
        Assert.Equal(10f, r.State.dinosExp[1]);
        Assert.Equal(0, r.State.expHurb);
        Assert.Equal(0, ExtraSaveFileManager.instance.goldHurb);
        Assert.Empty(r.World.Toasts);
    }
}
