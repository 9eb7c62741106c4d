using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Shell;

/// <summary>
/// The game's build list with its content on the headless host, booted, with a probe screen ("Probe", standing in
/// for "Tutorial") that holds one object carrying the move components. The main screen is an empty stand-in, so
/// loads of it are cheap. Frames are 0.01 s long, so a delay is seen to within one frame.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    public const string ProbeScene = "Tutorial";
    public const double Frame = 0.01;

    private static GameObject? s_probe;

    public ScreenWorld(bool boot = true)
    {
        GameStatics.Reset();
        var scenes = GameScenes.Create()
            .Set(SceneNames.Main, static () => { })
            .Set(ProbeScene, static () =>
            {
                s_probe = new GameObject("Probe");
                s_probe.AddComponent<ExtraFunction>();
                s_probe.AddComponent<Z_SceneMoveManager>();
            });
        Host = new HeadlessHost(scenes, new HeadlessOptions { FrameTime = Frame });
        GameContent.Install(Host.World, drawPixels: false);
        AlarmManager.Toasted += Toasts.Add;
        if (boot)
        {
            Host.Boot();
        }
    }

    public HeadlessHost Host { get; }

    public List<string> Toasts { get; } = new();

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new InvalidOperationException("No central state.");

    public GameObject Probe => s_probe ?? throw new InvalidOperationException("The probe screen is not open.");

    public ExtraFunction Moves => Probe.GetComponent<ExtraFunction>()!;

    public Z_SceneMoveManager ZMoves => Probe.GetComponent<Z_SceneMoveManager>()!;

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Opens <paramref name="scene"/> directly and runs a frame, so it is built and started.</summary>
    public ScreenWorld Open(string scene)
    {
        SceneManager.LoadScene(scene);
        Host.RunFrames(2);
        Assert.Equal(scene, ActiveScene);
        Host.SceneRequests.Clear();
        Host.SceneLoads.Clear();
        return this;
    }

    /// <summary>The scenes built so far after <see cref="Open"/>, by name.</summary>
    public string[] Loaded => Host.SceneLoads.Select(s => s.name).ToArray();

    public void Dispose()
    {
        AlarmManager.Toasted -= Toasts.Add;
        s_probe = null;
        Host.Dispose();
    }
}
