/*
 * Checks what ends a coroutine: stopping by name or by handle, a stop from inside, and
 * deactivating the object, but not disabling the component. Looper's routines bump a counter, and
 * the tests read it to work out how many steps ran. Every expected total relies on StartCoroutine
 * running the body at once up to its first yield, so a start counts one tick and a later frame
 * adds one per live loop.
 */
using System.Collections;

namespace Kelbrin.Platform.Tests.Timing;

public sealed class RoutineStopTests
{
    private sealed class Looper : Probe
    {
        public int ticks;

        public IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        public IEnumerator StopsItself()
        {
            ticks++;
            StopCoroutine(nameof(StopsItself));
            yield return null;
            // Adding 100 makes an unwanted resume stand out from ordinary ticks.
            ticks += 100;
        }
    }

    private static (HeadlessHost, Looper) Setup()
    {
        var host = Build.Host();
        // GameObject is given no world, so the host is built before it.
        var looper = new GameObject("looper").AddComponent<Looper>();
        return (host, looper);
    }

    [Fact]
    public void Stop_by_name_stops_every_routine_of_that_method_however_it_was_started()
    {
        var (host, l) = Setup();
        using (host)
        {
            l.StartCoroutine(l.Loop());
            l.StartCoroutine(nameof(Looper.Loop));
            host.RunFrames(1);
            // Two starts give 2 ticks and one frame of two loops gives 2 more.
            Assert.Equal(4, l.ticks);
            l.StopCoroutine(nameof(Looper.Loop));
            host.RunFrames(3);
            Assert.Equal(4, l.ticks);
            Assert.Equal(0, host.World.RunningRoutineCount);
        }
    }

    [Fact]
    public void Stop_by_handle_and_stop_from_inside()
    {
        var (host, l) = Setup();
        using (host)
        {
            var handle = l.StartCoroutine(l.Loop());
            l.StartCoroutine(l.StopsItself());
            l.StopCoroutine(handle);
            host.RunFrames(3);
            // One tick from starting Loop and one from StopsItself. Neither is resumed in the
            // three frames, though StopsItself was started from an enumerator and stopped by name.
            Assert.Equal(2, l.ticks);
        }
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines_and_reactivating_does_not_resume_them()
    {
        var (host, l) = Setup();
        using (host)
        {
            l.StartCoroutine(l.Loop());
            host.RunFrames(2);
            l.gameObject.SetActive(false);
            l.gameObject.SetActive(true);
            host.RunFrames(3);
            // One tick at the start plus two frames; the frames after reactivation add none.
            Assert.Equal(3, l.ticks);
        }
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_routines_and_a_disabled_component_can_start_one()
    {
        var (host, l) = Setup();
        using (host)
        {
            l.StartCoroutine(l.Loop());
            l.enabled = false;
            host.RunFrames(2);
            Assert.Equal(3, l.ticks);
            l.StartCoroutine(l.Loop());
            host.RunFrames(1);
            // From 3, the second start makes 4 and one frame of two loops makes 6.
            Assert.Equal(6, l.ticks);
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_a_logged_no_op()
    {
        var (host, l) = Setup();
        using (host)
        {
            l.gameObject.SetActive(false);
            Assert.Null(l.StartCoroutine(l.Loop()));
            // Calling Loop() only creates the enumerator, so zero shows that the body was not
            // entered even up to its first yield.
            Assert.Equal(0, l.ticks);
            Assert.Contains(host.Log.Lines, x => x.Contains("inactive", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_routine_belongs_to_the_behaviour_it_is_started_on()
    {
        var (host, l) = Setup();
        using (host)
        {
            var other = new GameObject("other").AddComponent<Idle>();
            other.StartCoroutine(l.Loop());
            l.gameObject.SetActive(false);
            host.RunFrames(2);
            // The enumerator comes from l but runs on other, so deactivating l leaves it going:
            // one tick at the start plus two frames.
            Assert.Equal(3, l.ticks);
            other.gameObject.SetActive(false);
            host.RunFrames(2);
            Assert.Equal(3, l.ticks);
        }
    }
}
