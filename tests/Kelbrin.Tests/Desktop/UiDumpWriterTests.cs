/*
 * Checks the UI dump writer without a window: a headless host boots a small menu scene, the writer
 * is given a window size, and the resulting JSON is read back from disk. Write dumps at once and
 * returns whether it succeeded, while AfterFrame takes the current time and decides whether a dump
 * is due. Time and window size are plain arguments, so the tests need neither real waiting nor a
 * display. BuildMenu supplies the one button whose position, label and handler the expected values
 * are worked out from.
 */
using System.Text.Json;
using Kelbrin.Platform.Desktop;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Desktop;

/// <summary>The UI dump's file, from a headless world: one 200×80 button whose top left corner is at (140, 120) on the
/// logical screen, a second scene, and the game's values.</summary>
public sealed class UiDumpWriterTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "uidump-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Read through a delegate passed to the writer, so a test can set the values after the host
    /// has booted.
    /// </summary>
    private IReadOnlyDictionary<string, double>? _values;

    public UiDumpWriterTests()
    {
        Directory.CreateDirectory(_folder);
        // Boot is added first and is the scene the host starts in; Other builds nothing, so a dump
        // of it must have no targets.
        _host = new HeadlessHost(new SceneBuildList().Add("Boot", BuildMenu).Add("Other", static () => { }));
        _host.Boot();
        _host.RunFrames(1);
    }

    private string FilePath => Path.Combine(_folder, "ui.json");

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // Window size → the button's rectangle in window pixels (scale 1.5; scale 0.78125 with bars of 218 pixels above and
    // below; the plain logical screen).
    [Theory]
    [InlineData(1920, 1080, 210, 180, 300, 120)]
    [InlineData(1000, 1000, 109.38, 311.75, 156.25, 62.5)]
    [InlineData(1280, 720, 140, 120, 200, 80)]
    public void Rectangles_are_in_window_pixels_after_the_letterbox(int width, int height, double x, double y, double w, double h)
    {
        // For 1000×1000 the scale is 1000 / 1280 = 0.78125 and the picture is 562.5 pixels high.
        // The bar of 218.75 counts as 218 whole pixels, so y is 120 × 0.78125 + 218 = 311.75. The
        // left edge, 140 × 0.78125 = 109.375, is expected rounded to two decimals as 109.38.
        using var writer = new UiDumpWriter(_host.World, FilePath, null);
        Assert.True(writer.Write(width, height));

        using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        var button = doc.RootElement.GetProperty("targets")[0];
        Assert.Equal([x, y, w, h], button.GetProperty("rect").EnumerateArray().Select(e => e.GetDouble()));
    }

    [Fact]
    public void The_file_holds_the_scene_the_frame_the_values_and_each_target()
    {
        // JSON has no NaN, so "souls" must come out as null instead of making the file unreadable;
        // the other two cover a fraction and a whole number.
        _values = new Dictionary<string, double> { ["coins"] = 1234.5, ["language"] = 2, ["souls"] = double.NaN };
        using var writer = new UiDumpWriter(_host.World, FilePath, () => _values);
        Assert.True(writer.Write(1280, 720));

        using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        var root = doc.RootElement;
        Assert.Equal("Boot", root.GetProperty("scene").GetString());
        // No frame runs between the write and this check, so the world's counter still has the
        // value that was dumped.
        Assert.Equal(_host.World.Time.frameCount, root.GetProperty("frame").GetInt32());
        var values = root.GetProperty("values");
        Assert.Equal(1234.5, values.GetProperty("coins").GetDouble());
        Assert.Equal(2, values.GetProperty("language").GetDouble());
        Assert.Equal(JsonValueKind.Null, values.GetProperty("souls").ValueKind);

        var target = root.GetProperty("targets")[0];
        Assert.Equal("Canvas/날개 Start", target.GetProperty("path").GetString());
        Assert.Equal("날개 Start", target.GetProperty("name").GetString());
        Assert.Equal("button", target.GetProperty("kind").GetString());
        // The label comes from the Text child, not from the button's object name, and its quotes
        // must survive JSON escaping.
        Assert.Equal("Go \"now\"", target.GetProperty("label").GetString());
        Assert.Equal(["Menu.Begin"], target.GetProperty("handlers").EnumerateArray().Select(e => e.GetString()));
        Assert.True(target.GetProperty("interactable").GetBoolean());
        // The "blocked" property is left out altogether for this button, so a reader of the dump
        // must allow for its absence.
        Assert.False(target.TryGetProperty("blocked", out _));
    }

    [Fact]
    public void Without_the_game_state_the_values_are_an_empty_object()
    {
        // Here the delegate exists but returns null, unlike the tests that pass no delegate at
        // all.
        using var writer = new UiDumpWriter(_host.World, FilePath, () => null);
        writer.Write(1280, 720);

        using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        Assert.Empty(doc.RootElement.GetProperty("values").EnumerateObject());
    }

    [Fact]
    public void It_writes_after_a_scene_load_and_every_half_second_replacing_the_file_whole()
    {
        using var writer = new UiDumpWriter(_host.World, FilePath, null);
        // The first call writes at once. The next two come 0.2 and 0.49 seconds after it and write
        // nothing; the call at 10.5, exactly half a second later, writes again.
        writer.AfterFrame(10.0, 1280, 720);
        writer.AfterFrame(10.2, 1280, 720);
        writer.AfterFrame(10.49, 1280, 720);
        Assert.Equal(1, writer.Writes);

        writer.AfterFrame(10.5, 1280, 720);
        Assert.Equal(2, writer.Writes);

        SceneManager.LoadScene("Other");
        _host.RunFrames(1);
        // Only 0.1 seconds have passed since the last write, so this third one is due to the scene
        // change alone.
        writer.AfterFrame(10.6, 1280, 720);
        Assert.Equal(3, writer.Writes);
        using (var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath)))
        {
            Assert.Equal("Other", doc.RootElement.GetProperty("scene").GetString());
            Assert.Empty(doc.RootElement.GetProperty("targets").EnumerateArray());
        }

        // Nothing but the file itself is left in the folder.
        Assert.Equal([FilePath], Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_said_once_in_the_log_and_the_game_goes_on()
    {
        // A folder with the dump's own name makes the write fail whatever rights the test runs
        // with.
        Directory.CreateDirectory(FilePath);
        using var writer = new UiDumpWriter(_host.World, FilePath, null);

        Assert.False(writer.Write(1280, 720));
        Assert.False(writer.Write(1280, 720));

        // Two failed writes must leave a single log line, so a lasting fault does not fill the log
        // while the game runs.
        Assert.Single(_host.Log.Lines, l => l.Contains("the UI dump", StringComparison.Ordinal));
        Assert.Equal(0, writer.Writes);
    }

    private static void BuildMenu()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        var go = new GameObject("날개 Start");
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(200, 80);
        // The position is measured from the screen's centre with y upwards: the button's centre is
        // at 640 - 400 = 240 across and 360 - 200 = 160 down. Taking off half of 200×80 gives the
        // top left corner (140, 120).
        go.transform.localPosition = new Vector3(-400, 200, 0);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        // The dump names this listener "Menu.Begin", which the test compares as plain text, so
        // renaming the class or the method means changing that text too.
        button.onClick.AddPersistentListener(new GameObject("Menu").AddComponent<Menu>(), nameof(Menu.Begin));
        var label = new GameObject("Text");
        label.transform.SetParent(go.transform, false);
        label.AddComponent<RectTransform>().sizeDelta = new Vector2(180, 60);
        label.AddComponent<UIText>().text = "Go \"now\"";
    }

    private sealed class Menu : Behaviour
    {
        /// <summary>
        /// Empty because no test clicks the button; only the method's name reaches the dump.
        /// </summary>
        public void Begin()
        {
        }
    }
}
