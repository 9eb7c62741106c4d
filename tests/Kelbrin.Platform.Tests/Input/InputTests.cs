/*
 * Feeds pointer, key, text and wheel events to a headless host and checks what the static Input
 * members report, frame by frame. Events are queued on the host first and show up in the next
 * RunFrames call. Two tests record the state from inside the frame, through a probe's onUpdate and
 * in one case a coroutine as well; the last reads it between frames.
 */
using Kelbrin.Platform.Input;
using PInput = Kelbrin.Platform.Input.Input;

namespace Kelbrin.Platform.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void A_press_and_release_within_one_frame_are_both_seen_for_the_whole_frame()
    {
        using var host = Build.Host();
        var seenInUpdate = new List<(bool Down, bool Up, bool Held)>();
        var seenInRoutine = new List<(bool Down, bool Up)>();
        var p = Build.Probe(host.World, new List<string>(), "p");
        p.onUpdate = _ => seenInUpdate.Add((PInput.GetMouseButtonDown(0), PInput.GetMouseButtonUp(0), PInput.GetMouseButton(0)));
        p.StartCoroutine(Watch());
        // A warm-up frame; its entries are cleared so that the lists hold only the frames after
        // the click.
        host.RunFrames(1);
        seenInUpdate.Clear();
        seenInRoutine.Clear();

        host.Click(new Vector2(100, 200));
        host.RunFrames(2);
        // In the click's frame both edges are true but held is false, because the button is
        // already up again. The second frame shows that the edges do not linger.
        Assert.Equal([(true, true, false), (false, false, false)], seenInUpdate);
        Assert.Equal([(true, true), (false, false)], seenInRoutine);
        Assert.Equal(new Vector3(100, 200, 0), PInput.mousePosition);
        // A mouse click is not counted as a touch.
        Assert.Equal(0, PInput.touchCount);

        System.Collections.IEnumerator Watch()
        {
            while (true)
            {
                seenInRoutine.Add((PInput.GetMouseButtonDown(0), PInput.GetMouseButtonUp(0)));
                // Resumes once a frame, so each frame adds one entry.
                yield return null;
            }
        }
    }

    [Fact]
    public void Clicks_queued_during_one_frame_are_seen_one_per_frame_each_at_its_own_position()
    {
        using var host = Build.Host();
        var seen = new List<(bool Down, bool Up, bool Held, Vector3 At, bool Key, bool KeyUp, string Text)>();
        var p = Build.Probe(host.World, new List<string>(), "p");
        p.onUpdate = _ => seen.Add((PInput.GetMouseButtonDown(0), PInput.GetMouseButtonUp(0), PInput.GetMouseButton(0),
            PInput.mousePosition, PInput.GetKeyDown(KeyCode.A), PInput.GetKeyUp(KeyCode.A), PInput.inputString));
        host.RunFrames(1);
        seen.Clear();

        // Three clicks and two key taps arrive while one long frame runs; text is never held back.
        host.Click(new Vector2(10, 20));
        host.KeyDown(KeyCode.A);
        host.KeyUp(KeyCode.A);
        host.TypeText("x");
        host.Click(new Vector2(30, 40));
        // The key already went down and up once in this batch, so this second tap waits for the
        // second frame, as the second click does.
        host.KeyDown(KeyCode.A);
        host.KeyUp(KeyCode.A);
        // A press with no release yet: frame three sees it go down, frame four sees it only held.
        host.PressPointer(new Vector2(50, 60));
        // Two clicks, the press and one frame of holding make four; the release then needs a
        // fifth.
        host.RunFrames(4);
        host.ReleasePointer();
        host.RunFrames(1);

        // One row per frame. The "x" shows in the first row although it was queued after a full
        // key tap, and the pointer stays at (50, 60) once the queue is empty.
        Assert.Equal(
            [
                (true, true, false, new Vector3(10, 20, 0), true, true, "x"),
                (true, true, false, new Vector3(30, 40, 0), true, true, string.Empty),
                (true, false, true, new Vector3(50, 60, 0), false, false, string.Empty),
                (false, false, true, new Vector3(50, 60, 0), false, false, string.Empty),
                (false, true, false, new Vector3(50, 60, 0), false, false, string.Empty),
            ],
            seen);
    }

    [Fact]
    public void Held_keys_stay_held_until_released_and_edges_last_one_frame()
    {
        using var host = Build.Host();
        host.KeyDown(KeyCode.Escape);
        host.RunFrames(1);
        Assert.True(PInput.GetKeyDown(KeyCode.Escape));
        Assert.True(PInput.GetKey(KeyCode.Escape));
        // Several frames without events: the down edge has gone, while the held state needs no
        // repeated event.
        host.RunFrames(3);
        Assert.False(PInput.GetKeyDown(KeyCode.Escape));
        Assert.True(PInput.GetKey(KeyCode.Escape));
        host.KeyUp(KeyCode.Escape);
        host.TypeText("가a");
        host.Wheel(2f);
        host.RunFrames(1);
        Assert.True(PInput.GetKeyUp(KeyCode.Escape));
        Assert.False(PInput.GetKey(KeyCode.Escape));
        Assert.Equal("가a", PInput.inputString);
        Assert.Equal(2f, PInput.mouseScrollDelta.y);
        // A frame with no new events resets text and wheel movement to nothing; they do not carry
        // over.
        host.RunFrames(1);
        Assert.Equal(string.Empty, PInput.inputString);
        Assert.Equal(0f, PInput.mouseScrollDelta.y);
        Assert.Equal(0f, Time.timeScale - 1f);
    }
}
