using Kelbrin.Economy;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Free;

/// <summary>A returning player on the main screen with the free-rewards panel at hand: the recording share, game
/// services and screen capture of the headless host, and the local clock set by the test.</summary>
internal sealed class FreeWorld : IDisposable
{
    public const string Box = "MainCanvas/FreeRewardsPanel/FreeRewardsBox/";
    public const string Band = Box + "SharePanel/";

    /// <param name="beforeMain">Runs after the boot, before the main screen is built (settings files, say).</param>
    public FreeWorld(Action<SaveData>? edit = null, DateTime? now = null, double frameTime = 0.1, Action<MainWorld>? beforeMain = null,
        bool withContent = false)
    {
        Main = new MainWorld(frameTime, withContent: withContent);
        if (now is { } at)
        {
            Main.Host.Clock.Now = at;
        }

        Main.Boot(s =>
        {
            s.language = 0;
            s.cristals = 1000;
            edit?.Invoke(s);
        });
        beforeMain?.Invoke(Main);
        Main.Enter();
    }

    public MainWorld Main { get; }

    public ControlTowerScript State => Main.State;

    public RecordingScreenCapture Capture => (RecordingScreenCapture)Main.Host.World.Services.ScreenCapture;

    public DateTime Now
    {
        get => Main.Host.Clock.Now;
        set => Main.Host.Clock.Now = value;
    }

    public GameObject Panel => MainWorld.Find("MainCanvas/FreeRewardsPanel");

    public share_limit Limit => MainWorld.Find(Band.TrimEnd('/')).GetComponent<share_limit>()!;

    public string ShareLabel => MainWorld.Find(Band + "ShareText").GetComponent<Text>()!.text;

    /// <summary>Opens the panel from its main-screen button and lets it run a frame.</summary>
    public FreeWorld Open()
    {
        MainWorld.Button("MainCanvas/FreeBtn").onClick.Invoke();
        Main.Host.RunFrames(1);
        return this;
    }

    /// <summary>Presses a button of the panel (a path below the panel's box).</summary>
    public void Press(string path) => MainWorld.Button(path.StartsWith("MainCanvas", StringComparison.Ordinal) ? path : Box + path).onClick.Invoke();

    public void Dispose() => Main.Dispose();
}
