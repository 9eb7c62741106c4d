/*
 * Runs the camera component inside a hosted defence battle and checks the size and position that
 * result from simulated input. Each test feeds wheel notches, right clicks or a shake request,
 * then runs frames, because the camera answers in its frame update and not at the call. The Cam
 * and Zoom properties look the camera up afresh on each use. Moves turns the camera's path into a
 * list of x steps, which the shake test compares with the component's own table.
 */
using Kelbrin.Battle;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;

namespace Kelbrin.Tests.Battle.Interface;

/// <summary>The battle camera in a real defence battle: its opening framing, the wheel and the double click, the
/// shake.</summary>
[Collection(GameCollection.Name)]
public sealed class CameraZoomTests
{
    private static Camera Cam => Kelbrin.Tests.Shell.Main.MainWorld.MainCamera;

    private static CameraZoom Zoom => Cam.GetComponent<CameraZoom>()!;

    [Fact]
    public void The_camera_opens_at_the_widest_view_on_the_fields_middle_and_stays_there()
    {
        using var w = new BattleWorld().Defence();
        // Several frames are checked so that a drift after the opening would show, not just a
        // wrong first position.
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(11f, Cam.orthographicSize);
            Assert.Equal(21.5f, Cam.transform.position.x, 4);
            Assert.Equal(0.599f, Cam.transform.position.y, 4);
            Assert.Equal(-50f, Cam.transform.position.z);
            w.Host.RunFrames(1);
        }
    }

    /// <summary>Wheel notches zoom a size step each, in and out, never past 3 or 11, and at every zoom the view ends
    /// inside the field's edges.</summary>
    [Fact]
    public void The_wheel_zooms_between_the_limits_and_the_view_never_leaves_the_field()
    {
        using var w = new BattleWorld().Defence();
        var sizes = new List<float>();
        // From 11 a notch of 1 takes off 1: 10, 9, then 6. The 10 would give -4 and stops at 3; -2
        // gives 5; -20 would give 25 and stops at 11; half a notch gives 10.5.
        foreach (var notch in new[] { 1f, 1f, 3f, 10f, -2f, -20f, 0.5f })
        {
            w.Host.Wheel(notch);
            w.Host.RunFrames(1);
            sizes.Add(Cam.orthographicSize);
            var half = Cam.ViewSize.x / 2f;
            var x = Cam.transform.position.x;
            // The field's edge is the tight limit in both range checks; 60 and -20 are merely
            // loose far ends.
            Assert.InRange(x - half, CameraBounds.LeftEdge - 0.002f, 60f);
            Assert.InRange(x + half, -20f, CameraBounds.RightEdge + 0.002f);
        }

        Assert.Equal([10f, 9f, 6f, 3f, 5f, 11f, 10.5f], sizes);
    }

    [Fact]
    public void A_right_double_click_zooms_in_on_the_point_and_the_next_one_back_out()
    {
        using var w = new BattleWorld().Defence();
        var point = new Vector2(Screen.width * 0.75f, Screen.height * 0.5f);
        // Converted before the zoom, since the same screen point maps to another world point once
        // size and position change.
        var aim = Cam.ScreenToWorldPoint(new Vector3(point.x, point.y, 0f));
        w.Host.Click(point, button: 1);
        w.Host.RunFrames(2);
        Assert.Equal(11f, Cam.orthographicSize); // one click is no double click
        w.Host.Click(point, button: 1);
        w.Host.RunFrames(1);
        Assert.Equal(3f, Cam.orthographicSize);
        Assert.Equal(aim.x, Cam.transform.position.x, 3);

        // Separates the pairs, so the next click starts a new double click and does not join the
        // last one.
        w.Host.Advance(0.5);
        w.Host.Click(point, button: 1);
        w.Host.RunFrames(1);
        w.Host.Click(point, button: 1);
        w.Host.RunFrames(1);
        Assert.Equal(11f, Cam.orthographicSize);
        Assert.Equal(0.599f, Cam.transform.position.y, 4);
    }

    [Fact]
    public void Right_clicks_further_apart_than_the_window_zoom_nothing()
    {
        using var w = new BattleWorld().Defence();
        w.Host.Click(new Vector2(600f, 300f), button: 1);
        w.Host.Advance(0.3);
        w.Host.Click(new Vector2(600f, 300f), button: 1);
        w.Host.RunFrames(1);
        Assert.Equal(11f, Cam.orthographicSize);
    }

    /// <summary>Two requests in a row make one shake of six moves that sum to nothing; a request after it ends makes
    /// a second.</summary>
    [Fact]
    public void Requests_during_a_shake_join_it_and_a_later_request_shakes_again()
    {
        using var w = new BattleWorld().Defence();
        var rest = Cam.transform.position.x;
        Zoom.shakecam = true;
        // One frame lets the shake begin, so the second request arrives while it is under way.
        w.Host.RunFrames(1);
        Zoom.shakecam = true;
        var first = Moves(w, seconds: 0.6);
        Assert.Equal(CameraZoom.ShakeMoves, first);
        Assert.False(Zoom.shakecam);
        Assert.Equal(0f, Zoom.y);
        Assert.Equal(rest, Cam.transform.position.x, 4);

        Zoom.shakecam = true;
        Assert.Equal(CameraZoom.ShakeMoves, Moves(w, seconds: 0.6));
    }

    /// <summary>The x moves, frame by frame, over <paramref name="seconds"/>.</summary>
    private static float[] Moves(BattleWorld w, double seconds)
    {
        var moves = new List<float>();
        var last = Cam.transform.position.x;
        for (var t = 0.0; t < seconds; t += w.Host.FrameTime)
        {
            w.Host.RunFrames(1);
            var x = Cam.transform.position.x;
            if (MathF.Abs(x - last) > 1e-4f)
            {
                moves.Add(MathF.Round(x - last, 3));
            }

            last = x;
        }

        return moves.ToArray();
    }
}
