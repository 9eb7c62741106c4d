using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.TeamBattle;

namespace Kelbrin.Bench.TeamBattle;

/// <summary>
/// What the team-battle benches share: the real scene opened on the headless host, the crowded field (both layouts
/// given 15 beetles and 16 toads, so a stage puts 31 enemies against the team of 9: 40 units) and the team made to
/// last (it is never healed, so without that the chain would stop after a few stages).
/// </summary>
internal static class TeamBattleKit
{
    public const double Frame = 1.0 / 60.0;
    public const int CrowdBeetles = 15;
    public const int CrowdToads = 16;

    public static HeadlessHost Open(bool crowd)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { FrameTime = Frame, ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        host.Audio.KeepsRecords = false;
        GameContent.Install(host.World, drawPixels: false);
        host.Boot();
        host.RunFrames(2);
        SceneManager.LoadScene(BbbattleNewSceneBuilder.Name);
        host.RunFrames(1);
        if (crowd)
        {
            Crowd();
        }

        host.World.GetSystem<RenderSystem>().RebuildEveryFrame = false;
        host.RunUntil(() => N_StageManager.instance!.StageNumber >= 1, 5.0);
        Endure(allies: true, enemies: false);
        return host;
    }

    /// <summary>Gives both layouts the crowd's spawn points (before the first stage places its enemies).</summary>
    public static void Crowd()
    {
        foreach (var spawner in N_StageManager.instance!.EnemySpawnerManager!.mySpawners)
        {
            spawner.enemy0_tf = Points(spawner.transform, CrowdBeetles, 3.5f);
            spawner.enemy1_tf = Points(spawner.transform, CrowdToads, 8f);
        }
    }

    /// <summary>Health no fight can take away, for the team, the registered enemies or both.</summary>
    public static void Endure(bool allies, bool enemies)
    {
        var m = N_StageManager.instance!;
        if (allies)
        {
            foreach (var ally in m.Allies.Concat(m.AllyDinos))
            {
                ally.currentHP = 1e12;
            }
        }

        if (enemies)
        {
            foreach (var enemy in m.Enemies)
            {
                enemy.currentHP = 1e12;
            }
        }
    }

    public static int UnitsOnField() => Object.FindObjectsOfType<MonsterFSM>().Length;

    private static Transform[] Points(Transform layout, int count, float x)
    {
        var points = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var p = new GameObject("CrowdPoint").transform;
            p.SetParent(layout, false);
            p.localPosition = new Vector3(x + (1.2f * (i % 3)), -4.5f + (0.9f * (i / 3)), 0f);
            points[i] = p;
        }

        return points;
    }
}
