using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Services;

namespace Kelbrin.Tests.Desktop;

/// <summary>The real window under an X server (xvfb-run in CI): drawing, the quit paths and input from the X server.</summary>
[Collection(WindowCollection.Name)]
public class DesktopHostTests
{
    [DisplayFact]
    public void The_first_scene_draws_its_start_screen_in_the_window()
    {
        using var t = new WindowTestWorld(GameScenes.Create(), withContent: true);
        t.Game.Start();

        Assert.Equal(0, t.Window.Run(maxFrames: 30));
        var frame = t.Window.CaptureFrame();

        Assert.Equal(30, t.Window.FramesRun);
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < frame.Height; y += 4)
        {
            for (var x = 0; x < frame.Width; x += 4)
            {
                var (r, g, b, _) = frame.PixelAt(x, y);
                colours.Add((r, g, b));
            }
        }

        Assert.True(colours.Count >= 3, $"only {colours.Count} colours drawn");
        AssertNear((255, 194, 122), frame.PixelAt(10, 10)); // the dawn sky, top row: not flipped
        AssertNear((124, 191, 98), frame.PixelAt(10, 710)); // the meadow, bottom row
        Assert.Contains(colours, c => c.Item1 < 60 && c.Item2 < 45 && c.Item3 < 60); // the title in dark ink
    }

    [DisplayFact]
    public void The_engine_gallery_draws_sprites_texts_and_a_filling_gauge()
    {
        using var t = new WindowTestWorld(GameScenes.Create(), withContent: true);
        t.Game.Start(EngineGalleryScene.Name);

        // 2.5 s of play: the gauge is part full, coins have fallen, the hop animation has run.
        Assert.Equal(0, t.Window.Run(maxFrames: 150));
        var frame = t.Window.CaptureFrame();

        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < frame.Height; y += 3)
        {
            for (var x = 0; x < frame.Width; x += 3)
            {
                var (r, g, b, _) = frame.PixelAt(x, y);
                colours.Add((r, g, b));
            }
        }

        // Anti-aliased art and text give many shades; a blank or single-colour frame gives a handful.
        Assert.True(colours.Count > 500, $"only {colours.Count} colours drawn");
        AssertNear((140, 204, 237), frame.PixelAt(200, 450)); // sky (camera background)
        AssertNear((115, 184, 97), frame.PixelAt(640, 700)); // the ground sprite

        // Gauge at screen y 90 from x 985 to 1235: filled (green) from the left, empty (dark) after. How far it has
        // filled follows game time, which a loaded machine stretches, so only the shape is checked: every pixel is
        // fill or back (or the white percentage drawn over its middle), and no fill lies beyond the first stretch of back.
        var firstBack = -1;
        var other = 0;
        for (var x = 990; x <= 1230; x++)
        {
            var (r, g, b, _) = frame.PixelAt(x, 90);
            var isFill = g > r && g > b && g > 120;
            var isBack = r + g + b < 300;
            if (!isFill && !isBack)
            {
                other++;
                continue;
            }

            if (isBack && !isFill && firstBack < 0)
            {
                firstBack = x;
            }

            Assert.False(isFill && firstBack >= 0 && x > firstBack + 3, $"fill at x {x} after the back began at {firstBack}");
        }

        Assert.True(other < 60, $"{other} gauge pixels are neither fill nor back");

        // Text drawn in the script panel: dark ink pixels on the light panel.
        var ink = 0;
        for (var x = 40; x < 300; x++)
        {
            var (r, g, b, _) = frame.PixelAt(x, 100);
            if (r + g + b < 250)
            {
                ink++;
            }
        }

        Assert.True(ink > 20, $"no text on the first script line ({ink} ink pixels)");
        if (Environment.GetEnvironmentVariable("KELBRIN_GALLERY_SHOT") is { Length: > 0 } path)
        {
            t.Window.SaveScreenshot(path);
        }
    }

    [DisplayFact]
    public void A_frame_limit_ends_in_the_quit_path_with_exit_code_0()
    {
        QuitProbe.Reset();
        using var t = new WindowTestWorld(WindowTestWorld.OneObject<QuitProbe>());
        t.Game.Start();

        var code = t.Window.Run(maxFrames: 5);

        Assert.Equal(0, code);
        Assert.True(t.Game.HasQuit);
        Assert.Equal(5, t.Window.FramesRun);
        Assert.Equal(["quit at frame 5", "destroyed"], QuitProbe.Events);
    }

    [DisplayFact]
    public void A_termination_signal_posts_a_quit_that_runs_the_quit_hooks()
    {
        QuitProbe.Reset();
        using var t = new WindowTestWorld(WindowTestWorld.OneObject<QuitProbe>());
        t.Game.Start();
        var signaller = new Thread(() =>
        {
            QuitProbe.ThirdFrame.Wait(TimeSpan.FromSeconds(10));
            t.Window.RequestQuitFromSignal();
        });
        signaller.Start();

        var code = t.Window.Run(maxFrames: 600);
        signaller.Join();

        Assert.Equal(0, code);
        Assert.InRange(t.Window.FramesRun, 4, 60);
        Assert.Equal(["quit at frame " + t.Window.FramesRun, "destroyed"], QuitProbe.Events);
    }

    [DisplayFact(NeedsFakeInput = true)]
    public void The_close_button_quits_and_escape_does_not()
    {
        QuitProbe.Reset();
        using var t = new WindowTestWorld(WindowTestWorld.OneObject<QuitProbe>());
        using var x = new FakeInput();
        var window = FakeInput.OwnWindow();
        t.Game.Start();
        var driver = new Thread(() =>
        {
            QuitProbe.ThirdFrame.Wait(TimeSpan.FromSeconds(10));
            x.Raise(window);
            x.TapKey(0xFF1B); // Escape
            QuitProbe.EscapeSeen.Wait(TimeSpan.FromSeconds(10));
            Thread.Sleep(100);
            x.SendClose(window);
        });
        driver.Start();

        var code = t.Window.Run(maxFrames: 600);
        driver.Join();

        Assert.Equal(0, code);
        Assert.True(QuitProbe.EscapeSeen.IsSet);
        Assert.True(t.Window.FramesRun < 600, "the close request was not seen");
        Assert.Equal("destroyed", QuitProbe.Events[^1]);
        Assert.StartsWith("quit at frame", QuitProbe.Events[0]);
    }

    [DisplayFact(NeedsFakeInput = true)]
    public void Short_clicks_and_key_taps_all_reach_the_game_with_mapped_positions()
    {
        InputProbe.Reset();
        using var t = new WindowTestWorld(WindowTestWorld.OneObject<InputProbe>());
        using var x = new FakeInput();
        var window = FakeInput.OwnWindow();
        t.Game.Start();

        // Window pixels of each left click; the last two are sent together while one frame takes 120 ms.
        (int X, int Y)[] clicks = [(100, 48), (340, 200), (20, 700), (1270, 10), (640, 360), (200, 100), (900, 600)];
        const int LongFrameClicks = 2;
        var waits = new List<(string What, bool Arrived)>();
        var afterEach = new List<(int Downs, int Ups)>();
        var driver = new Thread(() =>
        {
            // Never assert here: an exception on this thread would end the test host. The test thread checks it all.
            bool Await(string what, Func<bool> condition) =>
                AddWait(waits, what, SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5)));

            if (!Await("the third frame", () => InputProbe.Ready.IsSet))
            {
                InputProbe.Done.Set();
                return;
            }

            x.Raise(window);
            var (left, top) = x.OriginOf(window);
            void Click(uint button, (int X, int Y) at)
            {
                x.MoveTo(left + at.X, top + at.Y);
                Thread.Sleep(5);
                x.Button(button, press: true);
                Thread.Sleep(20);
                x.Button(button, press: false);
            }

            // Every third frame's update takes 16 ms, as on a loaded machine or in a collection pause.
            InputProbe.SlowFrames = true;
            for (var i = 0; i < clicks.Length - LongFrameClicks; i++)
            {
                Click(1, clicks[i]);
                var expected = i + 1;
                Await($"left click {expected}", () => InputProbe.LeftUps >= expected);
                afterEach.Add((InputProbe.LeftDowns, InputProbe.LeftUps));
            }

            // Both clicks are queued while the update sleeps, so one poll processes both presses and both releases.
            InputProbe.RequestLongFrame();
            if (Await("the long frame", () => InputProbe.InLongFrame.IsSet))
            {
                Click(1, clicks[^2]);
                Thread.Sleep(10);
                Click(1, clicks[^1]);
                Await("the two clicks of the long frame", () => InputProbe.LeftUps >= clicks.Length);
                afterEach.Add((InputProbe.LeftDowns, InputProbe.LeftUps));
            }

            InputProbe.SlowFrames = false;
            Click(3, (500, 500));
            Await("the right click", () => InputProbe.RightUps >= 1);
            x.TapKey(0x61); // "a", pressed and released with no time between
            x.TapKey(0x62); // "b"
            Await("the key taps", () => InputProbe.TypedCount >= 2);
            Thread.Sleep(50);
            InputProbe.Done.Set();
        });
        driver.Start();

        t.Window.Run(maxFrames: 3000);
        driver.Join();

        Assert.True(t.Window.FramesRun < 3000, "the input driver did not finish");
        Assert.DoesNotContain(t.Log.Lines, l => l.StartsWith("Mouse buttons are read from the polled state", StringComparison.Ordinal));
        Assert.All(waits, w => Assert.True(w.Arrived, $"timed out waiting for {w.What}"));
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 4), (5, 5), (7, 7)], afterEach);
        var expectedPresses = clicks.Select(c => (0, new Vector2(c.X, 720 - c.Y))).ToArray();
        Assert.Equal(expectedPresses, InputProbe.Presses.Where(p => p.Button == 0).Select(p => (p.Button, p.At)).ToArray());
        Assert.Equal(clicks.Length, InputProbe.Presses.Count(p => p.Button == 0));
        Assert.True(InputProbe.LongFrameRan);
        Assert.Equal((1, 1), (InputProbe.RightDowns, InputProbe.RightUps));
        Assert.Equal(new Vector2(500, 220), InputProbe.Presses.Single(p => p.Button == 1).At);
        Assert.Equal((1, 1), (InputProbe.ADowns, InputProbe.AUps));
        Assert.Equal("ab", InputProbe.Typed.ToString());
        Assert.False(InputProbe.HeldAtEnd);
    }

    private static bool AddWait(List<(string What, bool Arrived)> waits, string what, bool arrived)
    {
        lock (waits)
        {
            waits.Add((what, arrived));
        }

        return arrived;
    }

    private static void AssertNear((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual)
    {
        Assert.True(
            Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2,
            $"expected about {expected}, got {actual}");
    }

    /// <summary>Records the quit and destroy hooks; tells a driver thread when the third frame ran and when Escape
    /// arrived.</summary>
    public sealed class QuitProbe : Behaviour
    {
        public static List<string> Events { get; } = new();
        public static ManualResetEventSlim ThirdFrame { get; private set; } = new();
        public static ManualResetEventSlim EscapeSeen { get; private set; } = new();

        public static void Reset()
        {
            Events.Clear();
            ThirdFrame = new ManualResetEventSlim();
            EscapeSeen = new ManualResetEventSlim();
        }

        protected override void Update()
        {
            if (Time.frameCount >= 3)
            {
                ThirdFrame.Set();
            }

            if (Input.GetKeyDown(KeyCode.Escape))
            {
                EscapeSeen.Set();
            }
        }

        protected override void OnApplicationQuit() => Events.Add($"quit at frame {Time.frameCount}");

        protected override void OnDestroy() => Events.Add("destroyed");
    }

    /// <summary>Counts button and key edges and typed text and notes where each press happened; makes frames slow when
    /// asked; quits a few frames after the driver is done. Counts are read by the driver's thread while the game
    /// counts.</summary>
    public sealed class InputProbe : Behaviour
    {
        private static int s_leftDowns;
        private static int s_leftUps;
        private static int s_rightUps;
        private static int s_typed;
        private static int s_longFrame;
        private static volatile bool s_slowFrames;
        private int _doneAt = -1;

        public static ManualResetEventSlim Ready { get; private set; } = new();
        public static ManualResetEventSlim Done { get; private set; } = new();
        public static ManualResetEventSlim InLongFrame { get; private set; } = new();
        public static int LeftDowns => Volatile.Read(ref s_leftDowns);
        public static int LeftUps => Volatile.Read(ref s_leftUps);
        public static int RightDowns { get; private set; }
        public static int RightUps => Volatile.Read(ref s_rightUps);
        public static int ADowns { get; private set; }
        public static int AUps { get; private set; }
        public static int TypedCount => Volatile.Read(ref s_typed);
        public static System.Text.StringBuilder Typed { get; } = new();
        public static List<(int Button, Vector2 At)> Presses { get; } = new();
        public static bool HeldAtEnd { get; private set; }
        public static bool LongFrameRan { get; private set; }

        /// <summary>Every third frame's update sleeps 16 ms.</summary>
        public static bool SlowFrames
        {
            get => s_slowFrames;
            set => s_slowFrames = value;
        }

        /// <summary>The next frame's update sleeps 120 ms; <see cref="InLongFrame"/> is set as it starts.</summary>
        public static void RequestLongFrame() => Volatile.Write(ref s_longFrame, 1);

        public static void Reset()
        {
            Ready = new ManualResetEventSlim();
            Done = new ManualResetEventSlim();
            InLongFrame = new ManualResetEventSlim();
            RightDowns = ADowns = AUps = 0;
            s_leftDowns = s_leftUps = s_rightUps = s_typed = s_longFrame = 0;
            s_slowFrames = false;
            HeldAtEnd = LongFrameRan = false;
            Typed.Clear();
            Presses.Clear();
        }

        protected override void Update()
        {
            if (Time.frameCount >= 3)
            {
                Ready.Set();
            }

            for (var b = 0; b < 2; b++)
            {
                if (Input.GetMouseButtonDown(b))
                {
                    Presses.Add((b, new Vector2(Input.mousePosition.x, Input.mousePosition.y)));
                }
            }

            if (Input.GetMouseButtonDown(0))
            {
                Interlocked.Increment(ref s_leftDowns);
            }

            if (Input.GetMouseButtonUp(0))
            {
                Interlocked.Increment(ref s_leftUps);
            }

            RightDowns += Input.GetMouseButtonDown(1) ? 1 : 0;
            if (Input.GetMouseButtonUp(1))
            {
                Interlocked.Increment(ref s_rightUps);
            }

            ADowns += Input.GetKeyDown(KeyCode.A) ? 1 : 0;
            AUps += Input.GetKeyUp(KeyCode.A) ? 1 : 0;
            Typed.Append(Input.inputString);
            Interlocked.Add(ref s_typed, Input.inputString.Length);
            if (Interlocked.Exchange(ref s_longFrame, 0) == 1)
            {
                InLongFrame.Set();
                Thread.Sleep(120);
                LongFrameRan = true;
            }
            else if (SlowFrames && Time.frameCount % 3 == 0)
            {
                Thread.Sleep(16);
            }

            if (Done.IsSet && _doneAt < 0)
            {
                _doneAt = Time.frameCount;
            }

            if (_doneAt >= 0 && Time.frameCount >= _doneAt + 5)
            {
                HeldAtEnd = Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetKey(KeyCode.A);
                Application.Quit();
            }
        }
    }
}
