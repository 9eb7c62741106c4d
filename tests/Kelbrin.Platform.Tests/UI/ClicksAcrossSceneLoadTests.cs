/*
 * Checks what happens to pointer input around a scene switch, on a headless host whose two scenes
 * are built by the same Screen method. Each test queues clicks, presses or releases, runs a set
 * number of frames, then reads two shared lists: _journal, filled by button clicks, and _polled,
 * filled by a PolledButton probe in each scene. Queued input takes effect only when frames run, so
 * the place of each RunFrames call among the input calls is what a test is about.
 */
using PolledInput = Kelbrin.Platform.Input.Input;
using Kelbrin.Platform.UI;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Two screens with a move button in the same place: "A"'s loads "B", "B"'s only records. A press made while
/// "A" was on screen must not land on "B": a second click queued in the frame that asked for the load, or a press
/// still held when "B" comes in, never presses "B"'s button, nor shows as a new press to the polled input.</summary>
public sealed class ClicksAcrossSceneLoadTests : IDisposable
{
    private static readonly Vector2 s_centre = UiScene.Pointer(640, 360);
    private readonly List<string> _journal = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// One entry per Update of whichever scene's probe is alive, so the last entry is the state
    /// seen in the latest frame.
    /// </summary>
    private readonly List<(string Scene, bool Down, bool Held, bool Up)> _polled = new();

    public ClicksAcrossSceneLoadTests()
    {
        // Each scene is registered as a delegate, so a load builds its objects anew, while the
        // lists they write to belong to the test and outlive the switch.
        _host = new HeadlessHost(new SceneBuildList().Add("A", () => Screen("A", "B")).Add("B", () => Screen("B", string.Empty)));
        _host.Boot();
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_double_click_queued_in_one_frame_presses_the_first_screen_once_and_never_the_next()
    {
        _host.Click(s_centre);
        _host.Click(s_centre);
        // Five frames leave time for the load and for any click delivered late; a leaked second
        // click would show as a second "A" or as a "B" in the journal.
        _host.RunFrames(5);

        Assert.Equal(["A"], _journal);
        Assert.Equal(1, _host.SceneLoads.Count(s => s.name == "B"));
        Assert.DoesNotContain(_polled, p => p.Scene == "B" && (p.Down || p.Up));
    }

    [Fact]
    public void A_press_held_when_the_next_screen_comes_in_stays_held_without_a_press_and_its_release_clicks_nothing()
    {
        // The click asks for the load, and the press queued behind it has no release yet, so it is
        // still down when "B" appears.
        _host.Click(s_centre);
        _host.PressPointer(s_centre);
        _host.RunFrames(3);

        Assert.Equal(["A"], _journal);
        Assert.Contains(_polled, p => p.Scene == "B" && p.Held);
        Assert.DoesNotContain(_polled, p => p.Scene == "B" && p.Down);

        _host.ReleasePointer();
        _host.RunFrames(2);
        Assert.Equal(["A"], _journal);
        Assert.Contains(_polled, p => p.Scene == "B" && p.Up);
    }

    [Fact]
    public void A_release_and_a_new_press_queued_before_the_switch_leave_the_button_held_without_either_edge()
    {
        _host.PressPointer(s_centre);
        _host.RunFrames(1);
        // The load is asked for directly and not through the button, so any journal entry at the
        // end would be a stray click.
        SceneManager.LoadScene("B");
        _host.ReleasePointer();
        _host.PressPointer(s_centre);
        _host.RunFrames(1);

        // A single frame both brings "B" in and runs its first Update. The queued release and
        // press cancel out for polling: held is true, and neither edge shows.
        Assert.Equal(("B", false, true, false), _polled[^1]);

        _host.ReleasePointer();
        _host.RunFrames(1);
        Assert.Equal(("B", false, false, true), _polled[^1]);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_click_after_the_next_screen_came_in_reaches_it()
    {
        _host.Click(s_centre);
        // The first frame delivers the click and asks for the load, the second brings "B" in; only
        // then is the next click queued.
        _host.RunFrames(2);
        _host.Click(s_centre);
        _host.RunFrames(1);

        Assert.Equal(["A", "B"], _journal);
    }

    [Fact]
    public void An_overlay_holding_the_game_takes_the_clicks_made_while_the_screen_behind_it_switches()
    {
        var overlay = UiScene.ScreenCanvas("Overlay", order: 100);
        // Without this the overlay would go away with scene "A" at the first switch.
        Object.DontDestroyOnLoad(overlay.gameObject);
        var close = UiScene.Image(overlay, "Close", new Vector2(0f, -200f), new Vector2(200f, 100f)).gameObject.AddComponent<Button>();
        close.onClick.AddListener(() => _journal.Add("close"));
        _host.RunFrames(1);
        // The canvas counts y upwards and the pointer helper downwards from the top, so a button
        // at y -200 is hit at 360 + 200 = 560, clear of the move button, which spans 310 to 410.
        var onClose = UiScene.Pointer(640, 560);
        _host.World.Hold.Begin(overlay.gameObject, null);

        // A click queued in the frame the switch comes in.
        SceneManager.LoadScene("B");
        _host.Click(onClose);
        _host.RunFrames(1);
        Assert.Equal(["close"], _journal);

        // A press made before the switch, let go after it.
        _host.PressPointer(onClose);
        _host.RunFrames(1);
        SceneManager.LoadScene("A");
        _host.RunFrames(1);
        _host.ReleasePointer();
        _host.RunFrames(1);
        Assert.Equal(["close", "close"], _journal);
        // Skip(1) drops the load of "A" made while booting.
        Assert.Equal(["B", "A"], _host.SceneLoads.Skip(1).Select(s => s.name));
    }

    /// <summary>
    /// Builds both screens with identical geometry, so that a press aimed at one button would also
    /// hit the other.
    /// </summary>
    private void Screen(string name, string next)
    {
        UiScene.MainCamera();
        var canvas = UiScene.ScreenCanvas();
        var button = UiScene.Image(canvas, "MoveBtn", Vector2.zero, new Vector2(200, 100)).gameObject.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            _journal.Add(name);
            if (next.Length > 0)
            {
                SceneManager.LoadScene(next);
            }
        });
        var probe = new GameObject("Polled").AddComponent<PolledButton>();
        probe.scene = name;
        probe.seen = _polled;
    }

    private sealed class PolledButton : Behaviour
    {
        public string scene = string.Empty;
        public List<(string Scene, bool Down, bool Held, bool Up)> seen = new();

        /// <summary>
        /// Reads all three states in the same Update, so one tuple describes one frame.
        /// </summary>
        protected internal override void Update() =>
            seen.Add((scene, PolledInput.GetMouseButtonDown(0), PolledInput.GetMouseButton(0), PolledInput.GetMouseButtonUp(0)));
    }
}
