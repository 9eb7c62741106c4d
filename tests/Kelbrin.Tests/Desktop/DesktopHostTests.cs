using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Services;

namespace Kelbrin.Tests.Desktop;

/// <summary>The real window under an X server (xvfb-run in CI): drawing, the quit paths and input from the X server.</summary>
[Collection(WindowCollection.Name)]
public class DesktopHostTests
{
    [DisplayFact]
    public void The_first_scene_draws_its_title_band_in_the_window()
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
        AssertNear((250, 219, 140), frame.PixelAt(10, 10)); // backdrop, top row: not flipped
        AssertNear((92, 168, 107), frame.PixelAt(10, 350)); // the title band
        AssertNear((250, 219, 140), frame.PixelAt(10, 710)); // backdrop, bottom row
        Assert.Contains(((byte)255, (byte)255, (byte)255), colours); // title text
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

        // Gauge at screen y 90 from x 985 to 1235: filled (green) on the left, empty (dark) at the far right.
        var (fr, fg, fb, _) = frame.PixelAt(1000, 90);
        Assert.True(fg > fr && fg > fb, $"gauge start is not the fill colour: {(fr, fg, fb)}");
        var (er, eg, eb, _) = frame.PixelAt(1225, 90);
        Assert.True(er + eg + eb < 300, $"gauge end is not the empty back: {(er, eg, eb)}");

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
        t.Game.Start();
        var driver = new Thread(() =>
        {
            QuitProbe.ThirdFrame.Wait(TimeSpan.FromSeconds(10));
            var window = x.FindWindow("Kelbrin");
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
        t.Game.Start();
        var driver = new Thread(() =>
        {
            InputProbe.Ready.Wait(TimeSpan.FromSeconds(10));
            var (left, top) = x.OriginOf(x.FindWindow("Kelbrin"));
            x.MoveTo(left + 100, top + 48);
            Thread.Sleep(50);

            // Held for less than a frame: a single poll per frame would lose most of these. Each click waits until the
            // game saw the last one, so a slow machine cannot fold two clicks into one frame.
            for (var i = 0; i < 5; i++)
            {
                var seen = InputProbe.LeftUps;
                x.Button(1, press: true);
                Thread.Sleep(8);
                x.Button(1, press: false);
                SpinWait.SpinUntil(() => InputProbe.LeftUps > seen, TimeSpan.FromSeconds(5));
            }

            x.Button(3, press: true);
            Thread.Sleep(8);
            x.Button(3, press: false);
            x.TapKey(0x61); // "a", pressed and released with no time between
            x.TapKey(0x62); // "b"
            Thread.Sleep(100);
            InputProbe.Done.Set();
        });
        driver.Start();

        t.Window.Run(maxFrames: 1200);
        driver.Join();

        Assert.True(t.Window.FramesRun < 1200, "the input driver did not finish");
        Assert.Equal((5, 5), (InputProbe.LeftDowns, InputProbe.LeftUps));
        Assert.Equal((1, 1), (InputProbe.RightDowns, InputProbe.RightUps));
        Assert.Equal((1, 1), (InputProbe.ADowns, InputProbe.AUps));
        Assert.Equal("ab", InputProbe.Typed.ToString());
        Assert.Equal(100f, InputProbe.PressPosition.x, 1);
        Assert.Equal(672f, InputProbe.PressPosition.y, 1); // 48 pixels below the top of a 720-pixel screen, y up
        Assert.False(InputProbe.HeldAtEnd);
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

    /// <summary>Counts button and key edges and typed text; quits a few frames after the driver is done.</summary>
    public sealed class InputProbe : Behaviour
    {
        private int _doneAt = -1;

        public static ManualResetEventSlim Ready { get; private set; } = new();
        public static ManualResetEventSlim Done { get; private set; } = new();
        public static int LeftDowns { get; private set; }
        private static int s_leftUps;

        /// <summary>Read by the input driver's thread while the game counts.</summary>
        public static int LeftUps => Volatile.Read(ref s_leftUps);
        public static int RightDowns { get; private set; }
        public static int RightUps { get; private set; }
        public static int ADowns { get; private set; }
        public static int AUps { get; private set; }
        public static System.Text.StringBuilder Typed { get; } = new();
        public static Vector2 PressPosition { get; private set; }
        public static bool HeldAtEnd { get; private set; }

        public static void Reset()
        {
            Ready = new ManualResetEventSlim();
            Done = new ManualResetEventSlim();
            LeftDowns = RightDowns = RightUps = ADowns = AUps = 0;
            Volatile.Write(ref s_leftUps, 0);
            Typed.Clear();
        }

        protected override void Update()
        {
            if (Time.frameCount >= 3)
            {
                Ready.Set();
            }

            if (Input.GetMouseButtonDown(0))
            {
                LeftDowns++;
                PressPosition = Input.mousePosition;
            }

            if (Input.GetMouseButtonUp(0))
            {
                Interlocked.Increment(ref s_leftUps);
            }
            RightDowns += Input.GetMouseButtonDown(1) ? 1 : 0;
            RightUps += Input.GetMouseButtonUp(1) ? 1 : 0;
            ADowns += Input.GetKeyDown(KeyCode.A) ? 1 : 0;
            AUps += Input.GetKeyUp(KeyCode.A) ? 1 : 0;
            Typed.Append(Input.inputString);
            if (Done.IsSet && _doneAt < 0)
            {
                _doneAt = Time.frameCount;
            }

            if (_doneAt >= 0 && Time.frameCount >= _doneAt + 5)
            {
                HeldAtEnd = Input.GetMouseButton(0) || Input.GetKey(KeyCode.A);
                Application.Quit();
            }
        }
    }
}
