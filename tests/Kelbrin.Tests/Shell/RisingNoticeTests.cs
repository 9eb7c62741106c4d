/*
 * Checks the pool of rising notices by tossing messages into an InstanceAlarmManager and reading
 * its child objects and PoolList back as simulated time passes. PoolList holds the idle notices: a
 * notice leaves it when tossed and comes back when its display ends. The Manager helper wires the
 * pool under a screen canvas, and a frame must run after it before the first toss, so that the
 * template is already in the pool.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Shell;

/// <summary>The rising notices of the card screens on their queue.</summary>
[Collection(GameCollection.Name)]
public sealed class RisingNoticeTests
{
    [Fact]
    public void Three_notices_with_one_idle_make_two_copies_each_with_its_message_the_newest_on_top_and_all_come_back()
    {
        using var w = EffectsWorld.WithContent();
        w.Host.FrameTime = 0.01;
        var manager = Manager(out var anchor);
        w.Frames(1);
        Assert.Single(manager.PoolList); // the template itself

        manager.TossAlarm_string("one");
        manager.TossAlarm_string("two");
        manager.TossAlarm_string("three");

        // Children are read in sibling order, and a later sibling is drawn over an earlier one, so
        // "three" as the last child is the one on top.
        var shown = Enumerable.Range(0, manager.transform.childCount).Select(manager.transform.GetChild).Where(t => t.gameObject.activeSelf).ToList();
        Assert.Equal(3, manager.transform.childCount);
        Assert.Equal(["one", "two", "three"], shown.Select(t => t.GetChild(0).GetComponent<Text>()!.text));
        Assert.Equal("three", manager.transform.GetChild(manager.transform.childCount - 1).GetChild(0).GetComponent<Text>()!.text);
        Assert.All(shown, t => Assert.Equal(anchor, t.position));
        Assert.Empty(manager.PoolList);

        // Both copies join the template in the pool, so the child count stays at 3 and a later
        // toss finds idle notices to reuse.
        w.Seconds(2.05);
        Assert.Equal(3, manager.PoolList.Count);
        Assert.All(manager.PoolList, n => Assert.False(n.activeSelf));
        Assert.Equal(3, manager.transform.childCount);
    }

    // seconds shown → canvas units risen (5 every 0.05 s from 0.3 s)
    [Theory]
    [InlineData(0.25, 0f)]
    [InlineData(0.32, 5f)]
    [InlineData(1.0, 75f)]
    public void A_notice_rises_after_its_first_three_tenths(double seconds, float risen)
    {
        using var w = EffectsWorld.WithContent();
        w.Host.FrameTime = 0.01;
        var manager = Manager(out _);
        w.Frames(1);
        manager.TossAlarm_string("hello");
        var notice = manager.transform.GetChild(0);
        var start = notice.localPosition;
        w.Seconds(seconds);
        // At 1.0 s the steps at 0.30, 0.35 and so on up to 1.00 number 15, and 15 × 5 = 75.
        Assert.Equal(start.y + risen, notice.localPosition.y, 1);
    }

    private static InstanceAlarmManager Manager(out Vector3 anchor)
    {
        var canvas = SceneKit.ScreenCanvas();
        var go = new GameObject("InstanceAlarm");
        go.transform.SetParent(canvas.transform, false);
        // Inactive while being wired, so that the manager wakes only once its template and
        // position are set.
        go.SetActive(false);
        var manager = go.AddComponent<InstanceAlarmManager>();
        var template = SceneKit.Element(manager, "Notice", Vector2.zero, new Vector2(400f, 60f));
        template.gameObject.AddComponent<InstanceAlarm_Each>().PoolParent = manager;
        UiKit.Body(template, "Text", Vector2.zero, new Vector2(400f, 60f), string.Empty);
        var top = SceneKit.Element(canvas, "Top", new Vector2(0f, 250f), new Vector2(10f, 10f));
        manager.poolChild = template.gameObject;
        manager.popUp_Positions.Add(top.transform);
        go.SetActive(true);
        anchor = top.transform.position;
        return manager;
    }
}
