namespace Kelbrin.Tests.Desktop;

/// <summary>The built game as a player starts it, as its own process under an X server of the test's own: what it prints
/// and what it leaves on disk when its surroundings fail.</summary>
public sealed class GameProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", "process-" + Guid.NewGuid().ToString("N"));
    private readonly PrivateXServer? _server;

    public GameProcessTests()
    {
        Directory.CreateDirectory(_folder);
        if (PrivateXServer.Unavailable is null)
        {
            _server = PrivateXServer.Start();
        }
    }

    private string DataDir => Path.Combine(_folder, "data");

    public void Dispose()
    {
        _server?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameProcess Start(IEnumerable<string> args, string? alsaConfig = null) => new(
        ["--data-dir", DataDir, .. args],
        new Dictionary<string, string?>
        {
            ["DISPLAY"] = _server!.Display,
            ["KELBRIN_NO_LINKS"] = "1",
            ["KELBRIN_DATA_DIR"] = null,
            ["ALSA_CONFIG_PATH"] = alsaConfig,
        });

    [XvfbFact]
    public void When_the_X_server_goes_away_the_game_runs_its_quit_save_and_exits_with_3()
    {
        using var game = Start([]);

        // The first scene prints as it starts; the quit save only runs once the first frame has set the stores up.
        game.WaitForOutputLine(line => line.Length > 0 && !line.StartsWith("no sound device", StringComparison.Ordinal), TimeSpan.FromSeconds(20));
        Thread.Sleep(1000);

        // With no window manager the window can start without focus, and losing focus pauses the game, which saves:
        // only the save that follows the lost display counts here.
        var save = Path.Combine(DataDir, "savefolder", "SaveData.dat");
        if (File.Exists(save))
        {
            File.Delete(save);
        }

        _server!.Kill();
        var code = game.WaitForExit(Patience);

        Assert.True(code == Program.ExitNoDisplay, $"exit {code?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "(still running)"}\n{game.Errors}");
        Assert.Contains($"The X display {_server.Display} went away: Kelbrin ran its quit save and is closing.", game.Errors);
        Assert.True(File.Exists(save), $"no save after the display went away\n{game.Output}");
    }

    [XvfbFact]
    public void Without_a_sound_device_the_game_says_so_in_one_line_of_its_own()
    {
        // A sound card that no machine has: ALSA fails to find it, whatever the machine.
        var alsa = Path.Combine(_folder, "alsa.conf");
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type hw card 29 }\nctl.!default { type hw card 29 }\n");
        using var game = Start(["--frames", "1"], alsa);

        Assert.Equal(Program.ExitOk, game.WaitForExit(Patience));
        var lines = (game.Output + game.Errors).Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("AUDIO:", StringComparison.Ordinal));
        Assert.True(lines.Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, game.Output + game.Errors);
    }
}
