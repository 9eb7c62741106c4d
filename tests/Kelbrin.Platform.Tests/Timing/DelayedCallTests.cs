/*
 * Checks calls scheduled by method name with Invoke and InvokeRepeating, by moving a headless
 * host's time forward and reading the probe's journal of what ran.
 */
namespace Kelbrin.Platform.Tests.Timing;

public sealed class DelayedCallTests
{
    [Fact]
    public void A_delayed_call_runs_once_after_its_time_and_may_reschedule_itself()
    {
        using var host = Build.Host();
        var p = Build.Probe(host.World, new List<string>(), "p");
        p.Invoke(nameof(Probe.Again), 1f);
        host.Advance(0.95);
        Assert.DoesNotContain("p:Again", p.journal);
        // The total is now 1.01 seconds, just past the delay of 1. Two more seconds below bring
        // the count from one to three, because the method schedules itself again.
        host.Advance(0.06);
        Assert.Single(p.journal, "p:Again");
        host.Advance(2.0);
        Assert.Equal(3, p.journal.Count(j => j == "p:Again"));
        Assert.True(p.IsInvoking(nameof(Probe.Again)));
        p.CancelInvoke(nameof(Probe.Again));
        Assert.False(p.IsInvoking());
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_and_disable_freeze_at_time_scale_zero_and_die_with_the_object()
    {
        using var host = Build.Host();
        var p = Build.Probe(host.World, new List<string>(), "p");
        p.Invoke(nameof(Probe.Called), 0.5f);
        p.enabled = false;
        p.gameObject.SetActive(false);
        Time.timeScale = 0f;
        // The frozen second adds nothing to the 0.5 delay, so the call is still due when 0.6
        // seconds of running time follow.
        host.Advance(1.0);
        Assert.DoesNotContain("p:Called", p.journal);
        Time.timeScale = 1f;
        host.Advance(0.6);
        Assert.Contains("p:Called", p.journal);

        p.InvokeRepeating(nameof(Probe.Called), 0.1f, 0.1f);
        Object.Destroy(p.gameObject);
        host.Advance(1.0);
        // The one entry is from the earlier Invoke; the object was destroyed before the first
        // repeat at 0.1 seconds.
        Assert.Single(p.journal, "p:Called");
    }

    [Fact]
    public void An_unknown_method_name_is_logged_not_thrown()
    {
        using var host = Build.Host();
        var p = Build.Probe(host.World, new List<string>(), "p");
        p.Invoke("NoSuchMethod", 0.1f);
        host.Advance(0.5);
        Assert.Contains(host.Log.Lines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
    }
}
