/*
 * Follows objects from creation through activation and frames to destruction, using probes that
 * write their hook calls as label:Hook into a journal. Most tests share one journal between
 * several probes, so the order across objects can be compared as well as the order within one.
 * Probe callbacks such as onUpdate and onAwake let a test act from inside a hook. Entries for
 * FixedUpdate are filtered out of exact comparisons after a frame, as their number depends on
 * frame time.
 */
namespace Kelbrin.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Creation_pass_wakes_components_in_authored_order_depth_first_before_any_start()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        host.World.Author(() =>
        {
            var a = new GameObject("a");
            var a1 = a.AddComponent<Probe>();
            var a2 = a.AddComponent<Probe>();
            var child = new GameObject("c");
            child.transform.SetParent(a.transform, false);
            var c1 = child.AddComponent<Probe>();
            var b = new GameObject("b").AddComponent<Probe>();
            // Labels and journals are set after the components are added, yet the Awake entries
            // carry them. The hooks must therefore wait until the Author callback has returned.
            foreach (var (p, l) in new[] { (a1, "a1"), (a2, "a2"), (c1, "c1"), (b, "b") })
            {
                p.journal = journal;
                p.label = l;
            }
        });
        Assert.Equal(
            ["a1:Awake", "a1:OnEnable", "a2:Awake", "a2:OnEnable", "c1:Awake", "c1:OnEnable", "b:Awake", "b:OnEnable"],
            journal);
        host.RunFrames(1);
        // Four probes with two entries each fill the first eight places, so the next four must be
        // the Start calls, ahead of any update.
        Assert.Equal(["a1:Start", "a2:Start", "c1:Start", "b:Start"], journal.Skip(8).Take(4));
    }

    [Fact]
    public void Inactive_objects_wake_only_when_first_activated_and_a_disabled_component_still_wakes()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var p = Build.Probe(host.World, journal, "p", active: false);
        host.RunFrames(3);
        Assert.Empty(journal);

        // Disabled before its first activation, the component gets Awake but neither OnEnable nor
        // Start, however many frames run.
        p.enabled = false;
        p.gameObject.SetActive(true);
        Assert.Equal(["p:Awake"], journal);
        host.RunFrames(2);
        Assert.Equal(["p:Awake"], journal);

        // Enabling calls OnEnable at once, while the postponed Start comes with the next frame.
        p.enabled = true;
        Assert.Equal(["p:Awake", "p:OnEnable"], journal);
        host.RunFrames(1);
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate"], journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_object_made_during_a_frame_starts_in_the_next_frame_and_sees_fields_set_after_creation()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var seen = -1;
        var spawner = Build.Probe(host.World, journal, "spawner");
        // The spawn falls in the third of the three frames run below, so a Start in that same
        // frame would already be in the journal when it is checked.
        var spawnFrame = Time.frameCount + 3;
        spawner.onUpdate = _ =>
        {
            if (Time.frameCount != spawnFrame)
            {
                return;
            }

            var made = new GameObject("made").AddComponent<Probe>();
            made.journal = journal;
            made.label = "made";
            // The callback reads the label when Start runs, not when it is assigned. It therefore
            // sees made-late, of length 9, and not made, of length 4.
            made.onStart = m => seen = m.label.Length;
            made.label = "made-late";
        };
        host.RunFrames(3);
        Assert.DoesNotContain("made-late:Start", journal);
        host.RunFrames(1);
        Assert.Contains("made-late:Start", journal);
        Assert.Equal("made-late".Length, seen);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_and_then_reads_as_missing()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var victim = Build.Probe(host.World, journal, "v");
        var killer = Build.Probe(host.World, journal, "k");
        Probe? cached = victim;
        var killFrame = Time.frameCount + 3;
        killer.onUpdate = _ =>
        {
            if (Time.frameCount == killFrame)
            {
                Object.Destroy(victim.gameObject);
                // A repeated request must not bring a second OnDestroy. Until the frame ends, the
                // object still counts as existing and active.
                Object.Destroy(victim.gameObject);
                Assert.True(victim);
                Assert.True(victim.gameObject.activeInHierarchy);
            }
        };
        host.RunFrames(3);
        Assert.False(cached);
        // The variable still holds a reference, but the comparison treats a destroyed object as
        // null.
        Assert.True(cached == null);
        Assert.Null(GameObject.Find("v"));
        Assert.Single(journal, "v:OnDestroy");
        // Both probes finish LateUpdate before the removal, so the tail reads v:LateUpdate,
        // k:LateUpdate, v:OnDisable. Stepping back two entries passes over the killer's.
        Assert.Equal("v:LateUpdate", journal[journal.IndexOf("v:OnDisable") - 2]);
    }

    [Fact]
    public void A_copy_that_destroys_itself_while_being_made_runs_nothing_more()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        host.World.Author(() =>
        {
            var go = new GameObject("manager");
            var first = go.AddComponent<Probe>();
            first.label = "first";
            first.journal = journal;
            // Destroying the object in the first Awake stops the rest of the creation pass. The
            // first probe was never enabled, so it gets no OnDisable, and the second never woke,
            // so it gets no OnDestroy.
            first.onAwake = p => Object.Destroy(p.gameObject);
            var second = go.AddComponent<Probe>();
            second.label = "second";
            second.journal = journal;
        });
        host.RunFrames(2);
        Assert.Equal(["first:Awake", "first:OnDestroy"], journal);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_it_without_a_second_start()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var parent = Build.Probe(host.World, journal, "parent");
        Build.Probe(host.World, journal, "child", parent: parent.transform);
        host.RunFrames(1);
        journal.Clear();

        parent.gameObject.SetActive(false);
        Assert.Equal(["parent:OnDisable", "child:OnDisable"], journal);
        Assert.False(parent.transform.GetChild(0).gameObject.activeInHierarchy);
        // The child's own flag stays true while its parent is off, which is why it comes back with
        // the parent.
        Assert.True(parent.transform.GetChild(0).gameObject.activeSelf);

        journal.Clear();
        parent.gameObject.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(
            ["parent:OnEnable", "child:OnEnable", "parent:Update", "child:Update", "parent:LateUpdate", "child:LateUpdate"],
            journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Added_components_wake_at_once_on_an_active_object_and_removed_ones_go_at_frame_end()
    {
        using var host = Build.Host();
        var go = new GameObject("g");
        var p = go.AddComponent<Probe>();
        Assert.Equal(["p:Awake", "p:OnEnable"], p.journal);
        // Removes the component alone. It can still be found and runs one whole frame, Start
        // included, before it goes, and the object itself remains.
        Object.Destroy(p);
        Assert.NotNull(go.GetComponent<Probe>());
        host.RunFrames(1);
        Assert.Null(go.GetComponent<Probe>());
        Assert.True(go);
        Assert.Equal(
            ["p:Awake", "p:OnEnable", "p:Start", "p:Update", "p:LateUpdate", "p:OnDisable", "p:OnDestroy"],
            p.journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_and_delayed_destroy_waits_game_time()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var parent = Build.Probe(host.World, journal, "parent");
        var child = Build.Probe(host.World, journal, "child", parent: parent.transform);
        // The delay counts game time: 0.45 s is short of 0.5 s, and the further 0.1 s passes it.
        // The child has no request of its own and goes with its parent.
        Object.Destroy(parent.gameObject, 0.5f);
        host.Advance(0.45);
        Assert.True(child);
        host.Advance(0.1);
        Assert.False(child);
        Assert.False(parent);
    }

    [Fact]
    public void Hook_exceptions_are_logged_and_the_frame_goes_on_when_the_policy_says_so()
    {
        using var host = Build.Host(new HeadlessOptions { ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        var journal = new List<string>();
        var bad = Build.Probe(host.World, journal, "bad");
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        // Created after the failing probe, so its two updates show that the exception stopped
        // neither the rest of the frame nor the next one.
        Build.Probe(host.World, journal, "good");
        host.RunFrames(2);
        Assert.Equal(2, journal.Count(j => j == "good:Update"));
        Assert.Contains(host.Log.Lines, l => l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Hook_exceptions_reach_the_test_by_default()
    {
        // With no policy given, the hook's exception leaves RunFrames unchanged in type, so a
        // failing hook fails its test.
        using var host = Build.Host();
        var bad = Build.Probe(host.World, new List<string>(), "bad");
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        Assert.Throws<InvalidOperationException>(() => host.RunFrames(1));
    }
}
