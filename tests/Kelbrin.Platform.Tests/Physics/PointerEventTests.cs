/*
 * Checks which collider receives the pointer hooks, in what order and in which frame. Each test
 * boots a host with a camera at z = -10, places colliders with a ContactLog on them, queues
 * pointer input in screen pixels through ScreenOf, and then runs frames, since the hooks are
 * logged when a frame runs. The logs are never cleared between the phases of a test, apart from
 * one setup frame, so later expectations repeat the earlier entries.
 */
using Kelbrin.Platform.Rendering;
using static Kelbrin.Platform.Tests.Physics.PhysicsFixture;

namespace Kelbrin.Platform.Tests.Physics;

public sealed class PointerEventTests
{
    /// <summary>Counts updates, to show pointer hooks come before them in the same frame.</summary>
    private sealed class UpdateMark : Behaviour
    {
        public ContactLog log = null!;

        protected internal override void Update() => log.events.Add("Update");
    }

    // The main camera looks at the origin with a view 10 units high: 72 pixels per unit on the 1280×720 screen.
    private static Vector2 ScreenOf(float x, float y) => new(640f + (72f * x), 360f + (72f * y));

    /// <summary>
    /// The tag is what makes this the main camera, and an orthographic size of 5 is half the view
    /// height, which gives the 72 pixels per unit that ScreenOf relies on (720 / 10).
    /// </summary>
    private static HeadlessHost SceneWithCamera()
    {
        var host = Host(1.0 / 60.0);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().orthographicSize = 5f;
        return host;
    }

    [Fact]
    public void A_press_goes_to_the_collider_nearest_the_camera_and_its_release_comes_back_to_it()
    {
        using var host = SceneWithCamera();
        var back = Box("back", Vector2.zero, new Vector2(2f, 2f));
        var front = Circle("front", new Vector2(0.5f, 0f), 1f, trigger: true);
        // Moves the circle to z = -1, 9 units from the camera against 10 for the box. The press at
        // (0.2, 0.1) lies inside both shapes, so depth has to decide, and being a trigger does not
        // exclude the circle.
        front.transform.position = new Vector3(0.5f, 0f, -1f);
        var backLog = Log(back);
        var frontLog = Log(front);
        front.gameObject.AddComponent<UpdateMark>().log = frontLog;
        host.RunFrames(1);
        // Drops what the setup frame logged, at least one "Update", so that the lists below start
        // with the press.
        frontLog.events.Clear();

        host.PressPointer(ScreenOf(0.2f, 0.1f));
        host.RunFrames(1);
        Assert.Equal(["MouseDown", "MouseOver", "Update"], frontLog.events);
        Assert.Empty(backLog.events);

        // Released far from it: the release still goes to the collider the press began on.
        host.MovePointer(ScreenOf(6f, 4f));
        host.ReleasePointer();
        host.RunFrames(1);
        Assert.Equal(["MouseDown", "MouseOver", "Update", "MouseExit", "MouseUp", "Update"], frontLog.events);
        Assert.Empty(backLog.events);
    }

    [Fact]
    public void The_pointer_is_over_a_collider_every_frame_until_it_leaves()
    {
        using var host = SceneWithCamera();
        var egg = Box("egg", new Vector2(-3f, 1f), Vector2.one);
        var log = Log(egg);
        host.MovePointer(ScreenOf(-3.2f, 1.3f));
        host.RunFrames(3);
        Assert.Equal(["MouseOver", "MouseOver", "MouseOver"], log.events);

        host.MovePointer(ScreenOf(0f, 0f));
        host.RunFrames(2);
        // Two frames ran with the pointer outside the box, yet there is a single MouseExit: it
        // marks the change, not the state.
        Assert.Equal(["MouseOver", "MouseOver", "MouseOver", "MouseExit"], log.events);
    }

    [Fact]
    public void A_disabled_collider_is_not_hit_and_the_one_behind_it_is()
    {
        using var host = SceneWithCamera();
        var back = Box("back", Vector2.zero, new Vector2(2f, 2f));
        back.transform.position = new Vector3(0f, 0f, 5f);
        var front = Box("front", Vector2.zero, new Vector2(2f, 2f));
        var backLog = Log(back);
        var frontLog = Log(front);
        // A second log on the same object as backLog. Disabling it shows that a hit object's hooks
        // skip its disabled behaviours while the enabled one still hears them.
        var muted = Log(back);
        muted.enabled = false;
        front.enabled = false;
        host.RunFrames(1);

        host.Click(ScreenOf(0f, 0f));
        host.RunFrames(1);
        // Press and release both fall in one frame, and both are delivered before that frame's
        // MouseOver.
        Assert.Equal(["MouseDown", "MouseUp", "MouseOver"], backLog.events);
        Assert.Empty(frontLog.events);
        Assert.Empty(muted.events);
    }

    [Fact]
    public void A_press_on_nothing_releases_nowhere_and_time_scale_0_does_not_stop_pointer_events()
    {
        using var host = SceneWithCamera();
        var button = Box("button", new Vector2(2f, 2f), Vector2.one);
        var log = Log(button);
        // With time stopped, the frames below still have to deliver pointer hooks.
        Time.timeScale = 0f;
        host.PressPointer(ScreenOf(-2f, -2f));
        host.RunFrames(1);
        host.MovePointer(ScreenOf(2f, 2f));
        host.ReleasePointer();
        host.RunFrames(1);
        // The press at (-2, -2) missed the button, which spans 1.5 to 2.5 on both axes, so the
        // release above it has no press to answer and only the hover is logged.
        Assert.Equal(["MouseOver"], log.events);

        host.Click(ScreenOf(2f, 2f));
        host.RunFrames(1);
        Assert.Equal(["MouseOver", "MouseDown", "MouseUp", "MouseOver"], log.events);
    }
}
