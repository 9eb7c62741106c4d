/*
 * Runs the two fish-eye components for real on a headless world and checks where their entries end
 * up and how large they are. FishEye2 sits on the row itself and is driven through pointer input,
 * while FishEyeView sits on a list and finds its content among the children. The helpers build
 * these hierarchies in code, and a frame or more must then run before anything is measured. The
 * last test uses a host of its own, because it needs named scenes to load.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Effects;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Physics;
using Kelbrin.State;

namespace Kelbrin.Tests.Effects;

/// <summary>
/// The worlds reset and use static game state, and xUnit does not run tests of one collection in
/// parallel, so one test cannot disturb another's statics.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FishEyeTests
{
    /// <summary>
    /// The entries are parented before FishEye2 is added, so the component finds a complete row.
    /// Gravity is off, so only the component and the pointer move the body. The entry values are
    /// local x positions.
    /// </summary>
    private static (FishEye2 Row, Rigidbody2D Body) Row(float x, params float[] entries)
    {
        var go = new GameObject("Row");
        go.transform.position = new Vector3(x, 0f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        foreach (var e in entries)
        {
            var entry = new GameObject("Entry");
            entry.transform.SetParent(go.transform, false);
            entry.transform.localPosition = new Vector3(e, 0f, 0f);
        }

        return (go.AddComponent<FishEye2>(), body);
    }

    [Fact]
    public void A_row_dragged_past_its_bound_stops_there_with_no_speed()
    {
        using var w = new EffectsWorld();
        var camera = SceneKit.MainCamera(Color.black);
        var (row, body) = Row(580f, 0f);
        w.Frames(1);

        // Screen points are computed from world points, so the drag is exactly 2 world units
        // whatever the screen size.
        var from = camera.WorldToScreenPoint(Vector3.zero);
        var to = camera.WorldToScreenPoint(new Vector3(2f, 0f, 0f));
        w.Host.PressPointer(new Vector2(from.x, from.y));
        w.Frames(1);
        w.Host.MovePointer(new Vector2(to.x, to.y));
        w.Frames(1);
        Assert.Equal(row.xMax, row.transform.localPosition.x);
        Assert.Equal(Vector2.zero, body.velocity);

        // Dragging back the same 2 units takes 40 off the row's x, which is 20 local units per
        // world unit. It counts from the bound, so the overshoot is not stored up and the row
        // leaves the bound at once.
        w.Host.MovePointer(new Vector2(from.x, from.y));
        w.Frames(1);
        Assert.Equal(row.xMax - 40f, row.transform.localPosition.x, 2);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(-1.7f, true)]
    [InlineData(1.9f, false)]
    public void A_row_at_rest_pulls_its_largest_entry_to_the_centre_only_from_within_reach(float offset, bool snaps)
    {
        using var w = new EffectsWorld();
        // The second entry is 6 further right, so the first stays nearest to the centre in each
        // case: for -1.7 the distances are 1.7 and 4.3. That is why entry 0 is selected even when
        // it is too far away to be pulled in.
        var (row, _) = Row(0f, offset, offset + 6f);
        w.Frames(1);
        w.Seconds(1);
        Assert.Equal(0, row.selectedNumber);
        var entryX = row.transform.GetChild(0).position.x;
        if (snaps)
        {
            // Size is 1 / (distance + 0.01). At a distance of 0.01 that is 50 and at the exact
            // centre 100, so a scale above 50 confirms the snap.
            Assert.InRange(entryX, -0.01f, 0.01f);
            Assert.True(row.transform.GetChild(0).localScale.x > 50f);
        }
        else
        {
            // Out of reach, the entry keeps its exact position, and at 1.9 its scale is 1 / 1.91,
            // about 0.5236.
            Assert.Equal(offset, entryX);
            Assert.Equal(1f / (offset + 0.01f), row.transform.GetChild(0).localScale.x, 4);
        }
    }

    /// <summary>
    /// The xs are world positions, set after parenting. FishEyeView goes on last, once the content
    /// and its entries exist, and the content's name decides the enlargement.
    /// </summary>
    private static Transform[] List(string contentName, params float[] xs)
    {
        var list = new GameObject("List");
        var content = new GameObject(contentName);
        content.transform.SetParent(list.transform, false);
        content.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var entries = xs.Select(x =>
        {
            var e = new GameObject("Stage");
            e.transform.SetParent(content.transform, false);
            e.transform.position = new Vector3(x, 0f, 0f);
            return e.transform;
        }).ToArray();
        list.AddComponent<FishEyeView>();
        return entries;
    }

    [Theory]
    [InlineData(FishEyeView.StageContent, 1.6f)]
    [InlineData(FishEyeView.MapContent, 1.2f)]
    [InlineData("Other", 1f)]
    public void Entries_within_reach_of_the_camera_are_enlarged_by_the_content_name_the_bound_included(string content, float near)
    {
        using var w = new EffectsWorld();
        SceneKit.MainCamera(Color.black);
        // Entries at 2 and -2 lie exactly on the bound and count as near; 2.01 is just outside and
        // gets 0.8 whatever the content is called.
        var entries = List(content, 0f, 2f, -2f, 2.01f);
        w.Frames(2);
        Assert.Equal(near, entries[0].localScale.x, 4);
        Assert.Equal(near, entries[1].localScale.x, 4);
        Assert.Equal(near, entries[2].localScale.x, 4);
        Assert.Equal(0.8f, entries[3].localScale.x, 4);
    }

    [Fact]
    public void Centring_on_an_entry_skips_one_resize_and_moves_the_bar_by_at_most_a_tenth()
    {
        using var w = new EffectsWorld();
        SceneKit.MainCamera(Color.black);
        var entries = List(FishEyeView.StageContent, 0f, 5f);
        var view = Object.FindObjectOfType<FishEyeView>()!;
        var bar = new GameObject("ScrollBar");
        bar.transform.SetParent(view.transform, false);
        w.Frames(2);

        view.moveToCenter(entries[1]);
        Assert.True(view.velSwitch);
        // The entry is 5 away, yet the bar moves only 0.1, and it does so within the call, before
        // a frame runs.
        Assert.Equal(-0.1f, bar.transform.position.x);
        // The scale is spoiled by hand so that a later resize shows. The first frame only uses up
        // velSwitch; the second brings the entry back to 1.6.
        entries[0].localScale = Vector3.one;
        w.Frames(1);
        Assert.False(view.velSwitch);
        w.Frames(1);
        Assert.Equal(1.6f, entries[0].localScale.x, 4);
    }

    [Theory]
    [InlineData("GameMainScene", 1)]
    [InlineData("SelectStage", 2)]
    public void The_stage_list_claims_the_battle_number_only_outside_the_main_screen(string scene, int expected)
    {
        GameStatics.Reset();
        static void Build()
        {
            SceneKit.MainCamera(Color.black);
            List(FishEyeView.StageContent, 0f);
        }

        using var host = new HeadlessHost(GameScenes.Create().Set("GameMainScene", Build).Set("SelectStage", Build));
        host.Boot();
        // The number starts at 1, so a final 1 means the list left it alone and a 2 means the list
        // wrote it. Both scenes share one builder, which leaves the scene name as the only
        // difference.
        ControlTowerScript.instance!.SceneNumber = 1;
        SceneManager.LoadScene(scene);
        host.RunFrames(3);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.Equal(expected, ControlTowerScript.instance!.SceneNumber);
    }
}
