/*
 * Pins down the frame in which a coroutine resumes after each kind of wait. Setup builds a
 * headless host with a probe as the coroutine owner, and the caller must dispose the host. Tests
 * either use FramesUntilResume, which returns a single frame count, or start a local iterator that
 * records Time.frameCount or step names into captured variables. Frames pass only through
 * RunFrames, so results are exact frame numbers that do not depend on how fast the machine is.
 */
using System.Collections;

namespace Kelbrin.Platform.Tests.Timing;

public sealed class RoutineWaitTests
{
    private static (HeadlessHost Host, Probe Owner) Setup()
    {
        var host = Build.Host();
        var owner = Build.Probe(host.World, new List<string>(), "owner");
        // One frame is run first so that the measurements do not begin in the host's very first
        // frame.
        host.RunFrames(1);
        return (host, owner);
    }

    /// <summary>Counts frames from the one a routine starts in until the one it resumes in.</summary>
    private static int FramesUntilResume(Func<object?> wait, float timeScale = 1f, double frame = 1.0 / 60.0)
    {
        var (host, owner) = Setup();
        using (host)
        {
            host.FrameTime = frame;
            Time.timeScale = timeScale;
            var startFrame = Time.frameCount;
            // Stays at -1 if the routine has not resumed within the 200 frames, and the method
            // then returns -1 for a wait that did not end.
            var resumed = -1;
            owner.StartCoroutine(Body());
            host.RunFrames(200);
            return resumed < 0 ? -1 : resumed - startFrame;

            IEnumerator Body()
            {
                yield return wait();
                resumed = Time.frameCount;
            }
        }
    }

    /// <summary>
    /// At 60 frames a second, 0.02 seconds is 1.2 frames and so ends in the second. A wait of 0
    /// still takes one frame, as a yield does not resume in the frame it was made.
    /// </summary>
    public static TheoryData<string, int> GameTimeWaits => new()
    {
        { "0", 1 },
        { "0.001", 1 },
        { "0.02", 2 },
        { "0.1", 6 },
        { "1", 60 },
    };

    [Theory]
    [MemberData(nameof(GameTimeWaits))]
    public void A_game_time_wait_ends_in_the_first_later_frame_that_reached_its_time(string seconds, int frames) =>
        Assert.Equal(frames, FramesUntilResume(() => new WaitForSeconds(float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture))));

    [Fact]
    public void Game_time_waits_freeze_at_time_scale_zero_while_frame_and_real_time_waits_go_on()
    {
        // The 200 frames cover over three seconds, well past the half second asked for, so -1
        // means frozen and not merely late.
        Assert.Equal(-1, FramesUntilResume(() => new WaitForSeconds(0.5f), timeScale: 0f));
        Assert.Equal(1, FramesUntilResume(() => null, timeScale: 0f));
        // Half a second at 60 frames a second is 30 frames: this wait follows the host's frame
        // time without the time scale.
        Assert.Equal(30, FramesUntilResume(() => new WaitForSecondsRealtime(0.5f), timeScale: 0f));
        Assert.Equal(1, FramesUntilResume(() => new WaitUntil(() => true), timeScale: 0f));
    }

    [Fact]
    public void A_started_routine_runs_at_once_up_to_its_first_wait()
    {
        var (host, owner) = Setup();
        using (host)
        {
            var steps = new List<int>();
            owner.StartCoroutine(Body());
            // No frame has run since the start, so step 0 must have happened inside
            // StartCoroutine.
            Assert.Equal([0], steps);
            host.RunFrames(1);
            Assert.Equal([0, 1], steps);

            IEnumerator Body()
            {
                steps.Add(0);
                yield return null;
                steps.Add(1);
            }
        }
    }

    [Fact]
    public void Wait_until_is_first_tested_in_the_next_frame_and_continues_in_the_frame_it_holds()
    {
        var (host, owner) = Setup();
        using (host)
        {
            var tests = new List<int>();
            var doneAt = -1;
            var openAt = Time.frameCount + 3;
            var started = Time.frameCount;
            owner.StartCoroutine(Body());
            Assert.Empty(tests);
            host.RunFrames(5);
            // Five frames are run but the condition is tested in only three, since it holds at
            // started + 3 and is not asked again.
            Assert.Equal([started + 1, started + 2, started + 3], tests);
            Assert.Equal(openAt, doneAt);

            IEnumerator Body()
            {
                yield return new WaitUntil(() =>
                {
                    tests.Add(Time.frameCount);
                    return Time.frameCount >= openAt;
                });
                doneAt = Time.frameCount;
            }
        }
    }

    [Fact]
    public void A_routine_waiting_on_a_nested_one_resumes_in_the_frame_it_ends_or_next_frame_if_it_never_waited()
    {
        var (host, owner) = Setup();
        using (host)
        {
            var log = new List<string>();
            var begin = Time.frameCount;
            owner.StartCoroutine(Outer());
            host.RunFrames(4);
            // Inner yields twice and ends in begin + 2, where Outer carries on in the same frame.
            // Empty is already over when StartCoroutine returns, yet yielding on it still costs
            // one frame, giving begin + 3.
            Assert.Equal([$"inner-end {begin + 2}", $"outer-after-inner {begin + 2}", $"outer-after-empty {begin + 3}"], log);

            IEnumerator Outer()
            {
                yield return owner.StartCoroutine(Inner());
                log.Add($"outer-after-inner {Time.frameCount}");
                yield return owner.StartCoroutine(Empty());
                log.Add($"outer-after-empty {Time.frameCount}");
            }

            IEnumerator Inner()
            {
                yield return null;
                yield return null;
                log.Add($"inner-end {Time.frameCount}");
            }

            IEnumerator Empty()
            {
                yield break;
            }
        }
    }

    [Fact]
    public void Routines_of_one_frame_resume_in_the_order_they_were_started()
    {
        var (host, owner) = Setup();
        using (host)
        {
            var order = new List<string>();
            foreach (var name in new[] { "a", "b", "c" })
            {
                owner.StartCoroutine(Tick(name));
            }

            host.RunFrames(2);
            Assert.Equal(["a", "b", "c", "a", "b", "c"], order);

            IEnumerator Tick(string name)
            {
                while (true)
                {
                    // Yielding before the first Add keeps the starts themselves out of the list,
                    // so it holds only resumes.
                    yield return null;
                    order.Add(name);
                }
            }
        }
    }

    [Fact]
    public void End_of_frame_waits_resume_after_late_update_in_the_same_frame()
    {
        var (host, owner) = Setup();
        using (host)
        {
            var frame = -1;
            var start = Time.frameCount;
            owner.StartCoroutine(Body());
            Assert.Equal(-1, frame);
            host.RunFrames(1);
            // The first yield resumes in start + 1, and the end-of-frame wait begun there must
            // finish in that same frame; only one frame is run, so a later resume would leave -1.
            Assert.Equal(start + 1, frame);
            Assert.Equal("owner:LateUpdate", owner.journal[^1]);

            IEnumerator Body()
            {
                yield return null;
                yield return new WaitForEndOfFrame();
                frame = Time.frameCount;
                owner.Note("EndOfFrame");
                // Removes the entry just noted, so the journal again ends with whatever the probe
                // recorded before it.
                owner.journal.RemoveAt(owner.journal.Count - 1);
            }
        }
    }
}
