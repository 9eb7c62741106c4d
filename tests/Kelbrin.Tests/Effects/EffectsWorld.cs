using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Hosting.Headless;

namespace Kelbrin.Tests.Effects;

/// <summary>
/// An empty world on the headless host (60 frames a second) for the effect components: objects are made in code
/// after the first frame; <see cref="WithContent"/> installs the game's fonts, art and templates, and
/// <see cref="Manager"/> sets up a floating-text manager under a screen canvas with the real text templates.
/// The game's statics are reset when it is made.
/// </summary>
internal sealed class EffectsWorld : IDisposable
{
    public EffectsWorld(bool content = false)
    {
        GameStatics.Reset();
        Host = new HeadlessHost();
        if (content)
        {
            GameContent.Install(Host.World, drawPixels: false);
        }

        Host.Boot();
    }

    public HeadlessHost Host { get; }

    public static EffectsWorld WithContent() => new(content: true);

    /// <summary>A template (an inert object, never woken) built by <paramref name="build"/>.</summary>
    public GameObject Template(Func<GameObject> build) => Host.World.Templates.BuildDetached(build);

    public GameObject Template(string path) => Host.World.Templates.Get(path) ?? throw new InvalidOperationException("No template " + path);

    /// <summary>A camera, a screen canvas and a manager with the real templates; fade time as given.</summary>
    public CombatTextManager Manager(float fadeTime = 2f, float speed = 0.5f)
    {
        SceneKit.MainCamera(Color.black);
        var canvas = SceneKit.ScreenCanvas("MainCanvas");
        var go = new GameObject("OtherManager");
        go.SetActive(false);
        var manager = go.AddComponent<CombatTextManager>();
        manager.textPrefab = Template(EffectTemplates.HitText);
        manager.expTextPrefab = Template(EffectTemplates.ExpText);
        manager.canvasTransform = canvas.transform;
        manager.fadeTime = fadeTime;
        manager.speed = speed;
        go.SetActive(true);
        return manager;
    }

    public void Seconds(double seconds) => Host.Advance(seconds);

    public void Frames(int n) => Host.RunFrames(n);

    public void Dispose() => Host.Dispose();
}
