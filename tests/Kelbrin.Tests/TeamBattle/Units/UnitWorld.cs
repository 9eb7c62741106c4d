using Kelbrin.Content;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Units;

/// <summary>
/// Team-battle units on the headless host at 60 frames a second, outside the battle scene: the game's templates, a
/// main camera, a shot pool and a stage manager whose stage loop does not run, so a test sets the snapshot and the
/// phase itself.
/// </summary>
internal sealed class UnitWorld : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public UnitWorld()
    {
        GameStatics.Reset();
        Host = new HeadlessHost(new HeadlessOptions { FrameTime = Frame });
        GameContent.Install(Host.World, drawPixels: false);
        Host.Boot();
        TeamBattleLayers.Apply();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = 7f;
        camera.transform.position = new Vector3(0f, 0f, -50f);

        var shots = new GameObject("ObjectPooler_Effect").AddComponent<ObjectPooler_Effect>();
        shots.pooledTrnasform = shots.transform;
        shots.itemsToPool.Add(new ObjectPoolItem { pooledAmount = 4, pooledObject = Resources.Load<GameObject>(TeamBattleTemplates.Shot), willGrow = true });
        Shots = shots;

        var manager = new GameObject("N_StageManager").AddComponent<N_StageManager>();
        manager.enabled = false;
        manager.stageState = StageStae.Battle;
        Manager = manager;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public N_StageManager Manager { get; }

    public ObjectPooler_Effect Shots { get; }

    /// <summary>A unit of a kind of "units.csv" at <paramref name="at"/> (bodies solid, as in battle).</summary>
    public static MonsterFSM Unit(string kind, Vector2 at, bool solid = true)
    {
        var path = kind.StartsWith("Enemy", StringComparison.Ordinal) ? ObjectPooler_Enemy.EnemyFolder + kind : TeamBattleTemplates.Ally(kind);
        var template = Resources.Load<GameObject>(path) ?? throw new InvalidOperationException("No template " + path);
        var go = Object.Instantiate(template);
        go.transform.position = new Vector3(at.x, at.y, 7f * at.y);
        var unit = go.GetComponent<MonsterFSM>()!;
        unit.myBodyCol!.isTrigger = !solid;
        return unit;
    }

    /// <summary>The snapshot the units search, in this order.</summary>
    public void Snapshot(params MonsterFSM[] units) => Manager.SetSnapshot(units.Select(u => u.myBodyCol!).ToArray());

    public void Frames(int n) => Host.RunFrames(n);

    public int LogCount(string line) => Host.Log.Lines.Count(l => l == line);

    public void Dispose() => Host.Dispose();
}
