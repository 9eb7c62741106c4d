using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Effects;
using Kelbrin.Play;
using Kelbrin.Platform.Physics;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Effects;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>
/// The main screen's play field on the headless host with the game's content: a central state of a new game and its
/// companion, the shake setting, the main camera at the main panel, the main canvas, the field (ground, walls,
/// spawner, counter, floating numbers) and a fixture dinosaur under "Player" whose power, species and level a test
/// sets. The dinosaur's and the shots' own components are kept switched off, so only the fields the targets read
/// matter. <see cref="Target{T}"/> makes a target of a template directly, without the spawner's wait.
/// </summary>
internal sealed class TargetWorld : IDisposable
{
    public static readonly Vector3 TargetAt = new(4.8f, 0f, 0f);

    /// <param name="setup">Changes the central state before the field is built (the counter reads it then).</param>
    /// <param name="spawner">Keep the spawner; without it no target appears by itself.</param>
    public TargetWorld(Action<ControlTowerScript>? setup = null, bool spawner = false, bool dino = true)
    {
        Effects = EffectsWorld.WithContent();
        new GameObject("ControlTower").AddComponent<ControlTowerScript>();
        new GameObject("ExtraSaveFileManager").AddComponent<ExtraSaveFileManager>();
        new GameObject("CamShake").AddComponent<CamshakeManager>();
        Effects.Frames(1);
        setup?.Invoke(State);

        var camera = SceneKit.MainCamera(Color.black);
        camera.transform.position = IfBtnClicked.MainPanel;
        Canvas = MainCanvasBuilder.Build();
        Player = new GameObject("Player") { tag = "Player" };
        Player.transform.position = GameMainSceneBuilder.PlayerSpot;
        if (dino)
        {
            Dino = FixtureDino(Player);
        }

        MainField.Build(Canvas, new MainParts());
        Spawner = MainTargetSpawnManager.instance!;
        if (!spawner)
        {
            Spawner.enabled = false;
        }

        Effects.Frames(1);
    }

    public EffectsWorld Effects { get; }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Effects.Host;

    public ControlTowerScript State => ControlTowerScript.instance!;

    public ExtraSaveFileManager Extra => ExtraSaveFileManager.instance!;

    public Kelbrin.Platform.UI.Canvas Canvas { get; }

    public GameObject Player { get; }

    public Dino_Individual? Dino { get; }

    public MainTargetSpawnManager Spawner { get; }

    public string CounterText => Spawner.leftTargetNumber!.text;

    public float CounterFill => Spawner.targetNumberBar!.fillAmount;

    /// <summary>A dinosaur of species 0, level 1 and power 1 whose own behaviour is off.</summary>
    public static Dino_Individual FixtureDino(GameObject player)
    {
        var go = new GameObject("FixtureDino") { tag = "Dino" };
        go.SetActive(false);
        go.transform.SetParent(player.transform, false);
        var dino = go.AddComponent<Dino_Individual>();
        dino.enabled = false;
        (dino.dinosSpecies, dino.dinosLevel, dino.totalPower, dino.baseTotalPower) = (0, 1, 1f, 1f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.6f, 2f);
        box.offset = new Vector2(0f, 1f);
        go.SetActive(true);
        return dino;
    }

    public void Dinosaur(int species, int level, float power, float basePower)
    {
        var d = Dino!;
        (d.dinosSpecies, d.dinosLevel, d.totalPower, d.baseTotalPower) = (species, level, power, basePower);
    }

    /// <summary>A target of a template, resting at <see cref="TargetAt"/> without gravity, changed by
    /// <paramref name="edit"/> before its start set-up, which the frame run here does.</summary>
    public T Target<T>(string template, Action<T>? edit = null)
        where T : MainTarget
    {
        var go = Object.Instantiate(Effects.Template(template), TargetAt, Quaternion.identity);
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        var target = go.GetComponent<T>()!;
        edit?.Invoke(target);
        Effects.Frames(1);
        return target;
    }

    /// <summary>A shot of the dinosaur placed on the target; it touches it in the next physics step.</summary>
    public GameObject Shot(float power, bool crit = false, Vector3? at = null)
    {
        var go = ShotObject("FixtureShot", at);
        var bullet = go.AddComponent<BulletScript>();
        bullet.enabled = false;
        (bullet.totPower, bullet.crit) = (power, crit);
        go.SetActive(true);
        return go;
    }

    public GameObject FairyShot(float power, Vector3? at = null)
    {
        var go = ShotObject("FixtureFairyShot", at);
        var shot = go.AddComponent<Fairy_bullet>();
        shot.enabled = false;
        shot.totPower = power;
        go.SetActive(true);
        return go;
    }

    /// <summary>A "Bullet" with no shot component.</summary>
    public GameObject StrayShot(Vector3? at = null)
    {
        var go = ShotObject("Stray", at);
        go.SetActive(true);
        return go;
    }

    private static GameObject ShotObject(string name, Vector3? at)
    {
        var go = new GameObject(name) { tag = "Bullet" };
        go.SetActive(false);
        go.transform.position = at ?? TargetAt;
        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.15f;
        circle.isTrigger = true;
        return go;
    }

    /// <summary>The hit numbers shown now (text, colour), oldest first.</summary>
    public List<(string Text, Color Color)> HitTexts() => Texts(exp: false);

    /// <summary>The one-off experience texts shown now.</summary>
    public List<(string Text, Color Color)> ExpTexts() => Texts(exp: true);

    // The pooled hit texts carry no name; the one-off texts are copies of "ExpText".
    private static List<(string Text, Color Color)> Texts(bool exp) =>
        Object.FindObjectsOfType<CombatText>()
            .Where(c => c.gameObject.activeInHierarchy && c.gameObject.name.StartsWith("ExpText", StringComparison.Ordinal) == exp)
            .Select(c => c.GetComponent<UIText>()!)
            .Select(t => (t.text ?? string.Empty, t.color))
            .ToList();

    public void Frames(int n) => Effects.Frames(n);

    public void Seconds(double s) => Effects.Seconds(s);

    public void Dispose() => Effects.Dispose();
}
