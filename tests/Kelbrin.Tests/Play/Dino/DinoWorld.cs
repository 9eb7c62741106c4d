using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Dino;

/// <summary>
/// The real main screen with the game's content, and a small stand-in dinosaur of the selected slot under "Player":
/// a picture with a trigger box, the points "Mouth" (at (−3, −1.5)) and "LevelPosition", an animator whose second
/// layer has the rage state, and the real shot template. An evolution swaps it
/// for the real template of the next species. <see cref="AddWalls"/> puts trigger walls around the field so missed
/// shots come back.
/// </summary>
internal sealed class DinoWorld : IDisposable
{
    public const int Slot = 0;
    public const float RageSeconds = 5f;
    public static readonly Vector3 MouthLocal = new(1f, 1f, 0f);

    public DinoWorld(Action<SaveData>? edit = null)
    {
        Main = new MainWorld(withContent: true);
        Main.Boot(r =>
        {
            r.dinosSpecies![Slot] = 0;
            r.dinosLevel![Slot] = 1;
            r.dinosExp![Slot] = 0f;
            r.publicAutoLv = 1;
            edit?.Invoke(r);
        }).Enter();
        State.autoOn = false;
    }

    public MainWorld Main { get; }

    public HeadlessHost Host => Main.Host;

    public ControlTowerScript State => Main.State;

    public ExtraSaveFileManager Extra => ExtraSaveFileManager.instance!;

    /// <summary>The dinosaur standing under "Player" now (an evolution puts the next species there).</summary>
    public static Dino_Individual? InPlay()
    {
        var player = GameObject.FindWithTag("Player")!.transform;
        return player.childCount > 0 ? player.GetChild(0).GetComponent<Dino_Individual>() : null;
    }

    /// <summary>Replaces the dinosaur under "Player" by the stand-in and runs its set-up, its gauges' first frames
    /// and its start-up delay.</summary>
    public Dino_Individual Spawn(int species = 0, int stage = 0, Action<Dino_Individual>? configure = null)
    {
        var player = GameObject.FindWithTag("Player")!;
        for (var i = player.transform.childCount - 1; i >= 0; i--)
        {
            var old = player.transform.GetChild(i).gameObject;
            old.transform.SetParent(null, false);
            old.SetActive(false);
            Object.Destroy(old);
        }

        var go = new GameObject("FixtureDino") { tag = "Dino" };
        go.SetActive(false);
        go.transform.SetParent(player.transform, false);
        go.AddComponent<SpriteRenderer>();
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.6f, 1.8f);
        box.offset = new Vector2(0f, 0.9f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        Point(go, "Mouth", MouthLocal);
        Point(go, "Body", new Vector3(0f, 0.7f, 0f));
        Point(go, "Head", new Vector3(0.6f, 1.3f, 0f));
        Point(go, "LevelPosition", new Vector3(0f, 2f, 0f));
        go.AddComponent<Animator>().runtimeAnimatorController = Controller();
        var dino = go.AddComponent<Dino_Individual>();
        dino.inven_Number = Slot;
        dino.dinosSpecies = species;
        dino.howManyEvolved = stage;
        dino.a = stage;
        dino.Fire = Resources.Load<GameObject>(ShotTemplates.DinoShot);
        configure?.Invoke(dino);
        go.SetActive(true);
        Host.Advance(0.2);
        return dino;
    }

    /// <summary>Trigger walls just outside the view on every side, as the field has.</summary>
    public void AddWalls()
    {
        Wall("WallRight", new Vector2(10f, 0f), new Vector2(1f, 30f));
        Wall("WallLeftEdge", new Vector2(-10f, 0f), new Vector2(1f, 30f));
        Wall("Ceiling", new Vector2(0f, 6.5f), new Vector2(30f, 1f));
        Wall("Floor", new Vector2(0f, -6.5f), new Vector2(30f, 1f));
    }

    public static Vector2 ScreenAt(Vector2 world)
    {
        var p = MainWorld.MainCamera.WorldToScreenPoint(new Vector3(world.x, world.y, 0f));
        return new Vector2(p.x, p.y);
    }

    /// <summary>A press and release at a world point, then one frame.</summary>
    public void ClickAt(Vector2 world)
    {
        Host.Click(ScreenAt(world));
        Host.RunFrames(1);
    }

    /// <summary>Shots of the dinosaur out of its pool.</summary>
    public static int InFlight(Dino_Individual dino) => dino.pooling_class!.CreatedCount - dino.pooling_class.IdleCopies.Count;

    public void Dispose()
    {
        Main.Dispose();
    }

    private static void Wall(string name, Vector2 at, Vector2 size)
    {
        var wall = new GameObject(name);
        wall.transform.position = new Vector3(at.x, at.y, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
    }

    private static void Point(GameObject dino, string name, Vector3 local)
    {
        var point = new GameObject(name);
        point.transform.SetParent(dino.transform, false);
        point.transform.localPosition = local;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("FixtureDino")
            .AddTrigger("Fire").AddTrigger("RageOn").AddTrigger("Dead").AddTrigger("HasteOn");
        var body = controller.AddLayer();
        body.defaultState = body.AddState("idle", new AnimationClip("idle") { length = 1f }, loop: true);
        var rageLayer = controller.AddLayer("Rage Layer");
        var calm = rageLayer.AddState("empty");
        var rage = rageLayer.AddState("rageon", new AnimationClip("rage") { length = RageSeconds }, tag: "RageOn");
        rageLayer.defaultState = calm;
        calm.AddTransition(rage).If("RageOn");
        rage.AddTransition(calm).WithExitTime();
        controller.Validate();
        return controller;
    }
}
