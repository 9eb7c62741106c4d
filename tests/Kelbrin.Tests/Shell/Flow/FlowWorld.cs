using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Shell.Flow;

/// <summary>
/// The real first scene with the game's content on the headless host (60 frames a second), the main screen as a
/// stand-in unless a test gives one. It remembers the game time at which each scene became active, and can press a
/// screen element by its canvas position the way a player would.
/// </summary>
internal sealed class FlowWorld : IDisposable
{
    public const string Main = ControlTowerWorld.MainSceneName;

    public FlowWorld(Action? mainScene = null)
    {
        GameStatics.Reset();
        var scenes = GameScenes.Create().Set(Main, mainScene ?? (static () => SceneKit.MainCamera(Color.black)));
        Host = new HeadlessHost(scenes, new HeadlessOptions { FrameTime = 1.0 / 60.0 });
        GameContent.Install(Host.World, drawPixels: false);
        Host.World.SceneLoaded += s => Arrivals.Add((s.name, Host.World.Time.time));
    }

    public HeadlessHost Host { get; }

    /// <summary>Each scene made, with the game time of its arrival.</summary>
    public List<(string Scene, float Time)> Arrivals { get; } = new();

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new InvalidOperationException("No central state.");

    public string Scene => Host.World.ActiveScene.name;

    public FlowWorld Boot(string? startScene = null)
    {
        Host.Boot(startScene);
        return this;
    }

    /// <summary>Puts a main save in place before <see cref="Boot"/>.</summary>
    public void PutMain(SaveData record)
    {
        var path = Host.World.Files.FullPath(SaveFiles.Main);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SaveData.Codec.Encode(record));
    }

    public int Loads(string scene) => Arrivals.Count(a => a.Scene == scene);

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No '{name}'.");

    /// <summary>A press and release on the centre of a screen element (canvas units: origin at the screen centre, y
    /// up; the headless screen is 1280 × 720 pixels from the bottom left).</summary>
    public void Press(GameObject element)
    {
        var at = Vector3.zero;
        for (var t = element.transform; t is not null && t.GetComponent<Canvas>() is null; t = t.parent)
        {
            at += t.localPosition;
        }

        Host.Click(new Vector2(640f + at.x, 360f + at.y));
    }

    public void Dispose() => Host.Dispose();
}
