/*
 * Covers scene switching from request to completion: direct loads, background loads held back by a
 * flag, refused names and indexes, and booting into a chosen scene. Each test boots a HeadlessHost
 * over the same two-scene list and drives it with RunFrames, since a requested switch happens at a
 * frame boundary and not inside the call. Probes write their lifecycle calls to one static
 * journal, and Keeper holds a static instance, so tests that depend on either take a lock and
 * reset what they need.
 */
using System.Collections;

namespace Kelbrin.Platform.Tests.Scenes;

public sealed class SceneLoadTests
{
    private static readonly List<string> s_journal = new();

    /// <summary>
    /// The order of Add sets the scene indexes: "First" is 0 and "Second" is 1.
    /// </summary>
    private static SceneBuildList Scenes() => new SceneBuildList()
        .Add("First", () =>
        {
            var keeper = new GameObject("Keeper").AddComponent<Keeper>();
            keeper.journal = s_journal;
            keeper.label = "keeper";
            var local = new GameObject("Local").AddComponent<Probe>();
            local.journal = s_journal;
            local.label = "first";
        })
        .Add("Second", () =>
        {
            // Journal and label are assigned after AddComponent, yet "second:Awake" is expected in
            // the journal, so Awake must run only after these assignments.
            var p = new GameObject("SecondThing").AddComponent<Probe>();
            p.journal = s_journal;
            p.label = "second";
        });

    /// <summary>A first-wins persistent manager.</summary>
    private sealed class Keeper : Probe
    {
        public static Keeper? instance;

        protected internal override void Awake()
        {
            base.Awake();
            if (instance)
            {
                // A later copy removes itself and returns before it can replace the instance or
                // mark itself persistent.
                Destroy(gameObject);
                return;
            }

            instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    [Fact]
    public void A_load_takes_effect_at_the_next_frame_and_tears_the_old_scene_down_before_making_the_new_one()
    {
        lock (s_journal)
        {
            s_journal.Clear();
            // The static outlives any host, so a keeper from an earlier test must not be taken for
            // the live one.
            Keeper.instance = null;
            using var host = new HeadlessHost(Scenes()).Boot();
            Assert.Equal("First", SceneManager.GetActiveScene().name);
            // Drops the entries made while booting, so that the first four read below belong to
            // the switch.
            s_journal.Clear();

            SceneManager.LoadScene("Second");
            Assert.Equal("First", SceneManager.GetActiveScene().name);
            Assert.NotNull(GameObject.Find("Local"));
            host.RunFrames(1);
            Assert.Equal("Second", SceneManager.GetActiveScene().name);
            // Keeper entries are filtered out because it survives the switch, and Take(4) ignores
            // whatever later frame callbacks add.
            Assert.Equal(["first:OnDisable", "first:OnDestroy", "second:Awake", "second:OnEnable"], s_journal.Where(j => !j.StartsWith("keeper", StringComparison.Ordinal)).Take(4));
            Assert.True(Keeper.instance);
            Assert.Null(GameObject.Find("Local"));

            // The first scene again: its keeper copy removes itself, the live one goes on.
            var live = Keeper.instance;
            SceneManager.LoadScene(0);
            // The first frame performs the switch; the second leaves room for the duplicate
            // keeper's removal to finish before the count.
            host.RunFrames(2);
            Assert.Same(live, Keeper.instance);
            Assert.Single(Object.FindObjectsOfType<Keeper>());
            Assert.Equal(["First", "Second", "First"], host.SceneLoads.Select(s => s.name));
        }
    }

    private sealed class Loader : Behaviour
    {
        public AsyncOperation? op;
        public List<float> progress = new();
        public bool resumed;

        public IEnumerator LoadHeld()
        {
            op = SceneManager.LoadSceneAsync("Second");
            // With activation disallowed, progress stops at 0.9, which ends the loop below;
            // waiting for isDone here would never finish.
            op.allowSceneActivation = false;
            while (op.progress < 0.9f)
            {
                progress.Add(op.progress);
                yield return null;
            }

            progress.Add(op.progress);
        }

        public IEnumerator LoadAndWait()
        {
            yield return SceneManager.LoadSceneAsync("Second");
            // Reached only when the yielded load has completed, so the flag shows when the routine
            // went on.
            resumed = true;
        }
    }

    [Fact]
    public void A_held_background_load_stops_at_nine_tenths_and_never_reports_done_until_allowed()
    {
        lock (s_journal)
        {
            Keeper.instance = null;
            using var host = new HeadlessHost(Scenes()).Boot();
            var loader = new GameObject("Loader").AddComponent<Loader>();
            // The loader belongs to the first scene and would be destroyed by the switch, but the
            // test still reads its operation and starts another routine on it afterwards.
            Object.DontDestroyOnLoad(loader.gameObject);
            loader.StartCoroutine(loader.LoadHeld());
            // Far more frames than the load needs, to show that the hold does not lapse with time.
            host.RunFrames(20);
            Assert.Equal(0.9f, loader.op!.progress);
            Assert.False(loader.op.isDone);
            Assert.Equal("First", SceneManager.GetActiveScene().name);

            loader.op.allowSceneActivation = true;
            host.RunFrames(1);
            Assert.True(loader.op.isDone);
            Assert.Equal("Second", SceneManager.GetActiveScene().name);

            // Yielding a load waits for it: the switch happens at the next boundary and the routine goes on then.
            loader.StartCoroutine(loader.LoadAndWait());
            Assert.False(loader.resumed);
            host.RunFrames(1);
            Assert.True(loader.resumed);
        }
    }

    [Fact]
    public void Unknown_scenes_are_refused_with_a_clear_error()
    {
        using var host = new HeadlessHost(Scenes()).Boot();
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", ex.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
    }

    [Fact]
    public void The_start_scene_switch_runs_after_the_first_scene_made_its_persistent_objects()
    {
        lock (s_journal)
        {
            Keeper.instance = null;
            using var host = new HeadlessHost(Scenes()).Boot("Second");
            Assert.Equal("Second", SceneManager.GetActiveScene().name);
            // Only the "First" builder makes a Keeper, so a live instance proves that scene was
            // built before the switch to "Second".
            Assert.True(Keeper.instance);
        }
    }
}
