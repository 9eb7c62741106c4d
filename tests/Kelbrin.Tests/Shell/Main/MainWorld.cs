using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Shell.Main;

/// <summary>
/// The real first scene and the real main screen on the headless host: a returning player's save is put in place,
/// the game boots, and <see cref="Enter"/> loads the main screen. Every toast is kept in <see cref="Toasts"/>.
/// </summary>
internal sealed class MainWorld : IDisposable
{
    /// <param name="withContent">Install the game's fonts, sprites and clips (sizes only, no pixels).</param>
    public MainWorld(double frameTime = 1.0 / 60.0, SceneBuildList? scenes = null, bool withContent = false)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(scenes ?? GameScenes.Create(), new HeadlessOptions { FrameTime = frameTime });
        if (withContent)
        {
            Kelbrin.Content.GameContent.Install(Host.World, drawPixels: false);
        }

        AlarmManager.Toasted += Toasts.Add;
    }

    public HeadlessHost Host { get; }

    public List<string> Toasts { get; } = new();

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new InvalidOperationException("No central state.");

    public string OnDisk(string gamePath) => Host.World.Files.FullPath(gamePath);

    /// <summary>Boots with a game in progress on disk (changed by <paramref name="edit"/>).</summary>
    public MainWorld Boot(Action<SaveData>? edit = null)
    {
        var record = ControlTowerWorld.Progress();
        edit?.Invoke(record);
        Directory.CreateDirectory(Path.GetDirectoryName(OnDisk(SaveFiles.Main))!);
        File.WriteAllBytes(OnDisk(SaveFiles.Main), SaveData.Codec.Encode(record));
        Host.Boot();
        return this;
    }

    /// <summary>Loads the main screen and runs its first frames.</summary>
    public MainWorld Enter()
    {
        SceneManager.LoadScene(MainSceneManager.SceneName);
        Host.RunFrames(3);
        return this;
    }

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public int MainLoads => Host.SceneLoads.Count(s => s.name == MainSceneManager.SceneName);

    public static GameObject Find(string path) =>
        Seek(path) ?? throw new InvalidOperationException("No object at " + path + ".");

    /// <summary>The object at a path of names from a root object; inactive objects count.</summary>
    public static GameObject? Seek(string path)
    {
        var names = path.Split('/');
        var root = GameObject.Find(names[0]);
        var t = root?.transform;
        for (var i = 1; i < names.Length && t is not null; i++)
        {
            t = t.Find(names[i]);
        }

        return t?.gameObject;
    }

    public static Camera MainCamera => GameObject.FindWithTag("MainCamera")!.GetComponent<Camera>()!;

    /// <summary>Where an object's centre is on the screen, for pointer input.</summary>
    public static Vector2 ScreenOf(GameObject go)
    {
        var p = MainCamera.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.x, p.y);
    }

    /// <summary>A press and release on the object, then one frame.</summary>
    public void Click(GameObject go)
    {
        Host.Click(ScreenOf(go));
        Host.RunFrames(1);
    }

    public static Button Button(string path) => Find(path).GetComponent<Button>()!;

    public void Dispose()
    {
        AlarmManager.Toasted -= Toasts.Add;
        Host.Dispose();
    }
}
