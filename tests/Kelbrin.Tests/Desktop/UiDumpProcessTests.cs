/*
 * Starts the game as a separate process on a private X server and reads its UI dump while the game
 * keeps rewriting it. The constructor prepares the folder and server, the test waits for the first
 * dump, then parses the file repeatedly for four seconds and compares the frame numbers it saw.
 * The game is disposed when the test method ends, before Dispose stops the server it draws on and
 * deletes the folder it writes to.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Kelbrin.Tests.Desktop;

/// <summary>The built game started with --ui-dump under an X server of the test's own: the file appears, describes the
/// first scene and is replaced whole as the game runs.</summary>
public sealed class UiDumpProcessTests : IDisposable
{
    /// <summary>
    /// Limits only the wait for the first dump; the reading afterwards has its own fixed time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "uidump-process-" + Guid.NewGuid().ToString("N"));
    private readonly PrivateXServer? _server;

    public UiDumpProcessTests()
    {
        Directory.CreateDirectory(_folder);
        // The same property decides whether XvfbFact skips the test, so the field is null only
        // where the test does not run, which is what allows the null-forgiving use of it below.
        if (PrivateXServer.Unavailable is null)
        {
            _server = PrivateXServer.Start();
        }
    }

    public void Dispose()
    {
        _server?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public void The_dump_describes_the_first_scene_inside_the_window_and_is_replaced_whole_as_the_game_runs()
    {
        // The test does not create the "out" folder, so the dump can appear only if the game makes
        // the missing folder itself.
        var dump = Path.Combine(_folder, "out", "ui.json");
        var alsa = Path.Combine(_folder, "alsa.conf");
        // Loads the system's ALSA settings, then replaces the default playback device with the
        // null one, so the game needs no sound card.
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        using var game = new GameProcess(
            ["--data-dir", Path.Combine(_folder, "data"), "--ui-dump", dump],
            new Dictionary<string, string?>
            {
                ["DISPLAY"] = _server!.Display,
                ["KELBRIN_NO_LINKS"] = "1",
                ["KELBRIN_DATA_DIR"] = null,
                ["KELBRIN_UI_DUMP"] = null,
                ["ALSA_CONFIG_PATH"] = alsa,
            });

        var clock = Stopwatch.StartNew();
        // WaitForExit with a zero timeout only asks whether the game has ended, and null means it
        // is still running. A game that dies at once thus ends the wait early, and its output goes
        // into the failure message.
        while (!File.Exists(dump) && clock.Elapsed < Patience && game.WaitForExit(TimeSpan.Zero) is null)
        {
            Thread.Sleep(20);
        }

        Assert.True(File.Exists(dump), $"no UI dump\n{game.Output}\n{game.Errors}");

        // Read as fast as it is written: every copy is a whole one.
        var frames = new List<int>();
        clock.Restart();
        while (clock.Elapsed < TimeSpan.FromSeconds(4))
        {
            // A missing or half-written file would throw here and fail the test, so each pass also
            // checks that a replacement leaves no gap.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
            var root = doc.RootElement;
            Assert.Equal("Boot", root.GetProperty("scene").GetString());
            frames.Add(root.GetProperty("frame").GetInt32());
            Assert.Equal(JsonValueKind.Object, root.GetProperty("values").ValueKind);
            foreach (var target in root.GetProperty("targets").EnumerateArray())
            {
                var name = target.GetProperty("name").GetString();
                Assert.Contains(target.GetProperty("kind").GetString(), new[] { "button", "input", "collider" });
                Assert.NotNull(target.GetProperty("label").GetString());
                Assert.NotEmpty(target.GetProperty("handlers").EnumerateArray());
                var r = target.GetProperty("rect").EnumerateArray().Select(e => e.GetDouble()).ToArray();

                // The window opens at the logical size, so the picture fills it.
                Assert.True(r.Length == 4 && r[0] >= 0 && r[1] >= 0 && r[2] > 0 && r[3] > 0 && r[0] + r[2] <= 1280 && r[1] + r[3] <= 720,
                    $"{name}: [{string.Join(", ", r)}] is not inside the window");
            }

            Thread.Sleep(5);
        }

        Assert.True(frames[^1] > frames[0], $"the dump was not replaced (frames {frames[0]} … {frames[^1]})");
        // Four seconds at two copies a second give about eight frame numbers; asking for three
        // leaves room for a slow machine.
        Assert.True(frames.Distinct().Count() >= 3, $"expected a new copy every half second, saw frames {string.Join(", ", frames.Distinct())}");
        Assert.Null(game.WaitForExit(TimeSpan.Zero));
    }
}
