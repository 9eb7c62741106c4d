using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Effects;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Shell;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Stage;

/// <summary>The real team battle scene on the headless host at 60 frames a second, opened after the first scene's
/// managers are up.</summary>
internal sealed class TeamBattleWorld : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public TeamBattleWorld(ulong seed = 7)
    {
        GameStatics.Reset();
        var scenes = GameScenes.Create().Set(SceneNames.Main, static () => { });
        Host = new HeadlessHost(scenes, new HeadlessOptions { FrameTime = Frame, Seed = seed });
        Host.Random.RecordDraws = false;
        GameContent.Install(Host.World, drawPixels: false);
        Host.Boot();
        Host.RunFrames(2);
        SceneManager.LoadScene(BbbattleNewSceneBuilder.Name);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public N_StageManager Manager => N_StageManager.instance ?? throw new InvalidOperationException("No stage manager.");

    public static MonsterFSM[] Units() => Object.FindObjectsOfType<MonsterFSM>();

    public static int PooledEnemies => ObjectPooler_Enemy.instance!.pooledObjects.Count;

    public static int PooledShots => ObjectPooler_Effect.instance!.pooledObjects.Count;

    /// <summary>Runs until the stage manager reaches <paramref name="phase"/>; false when it has not after
    /// <paramref name="seconds"/>.</summary>
    public bool RunUntil(StageStae phase, double seconds) => Host.RunUntil(() => Manager.stageState == phase, seconds);

    /// <summary>Runs until the headline shows <paramref name="stage"/>.</summary>
    public bool RunToStage(int stage, double seconds) => Host.RunUntil(() => Manager.StageNumber >= stage, seconds);

    public void Dispose() => Host.Dispose();
}
