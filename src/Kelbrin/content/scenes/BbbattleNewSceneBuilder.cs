using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;
using Kelbrin.TeamBattle;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "bbbattle_New": the endless team battle. The pools come first, so that they fill before the layouts
/// add their enemies to them; then the stage manager, the field under the camera rig with the team on its places,
/// and the overlay with the headline and the leave control.
/// </summary>
public static class BbbattleNewSceneBuilder
{
    public const string Name = "bbbattle_New";

    /// <summary>The card layer's main screen, from which the battle is entered once the game has it.</summary>
    public const string SecondGenerationMain = "Z_Main";

    public const int ShotCopies = 20;

    /// <summary>The screen the leave control goes back to: the card layer's main screen when the game has one, else
    /// the main screen.</summary>
    public static string LeadsBackTo => ReturnScene ?? SceneNames.Main;

    private static string? ReturnScene => GameScenes.Create().IndexOf(SecondGenerationMain) >= 0 ? SecondGenerationMain : null;

    public static void Build()
    {
        TeamBattleLayers.Apply();
        var pools = new GameObject("Pools").transform;
        var enemies = new GameObject("ObjectPooler_Enemy").AddComponent<ObjectPooler_Enemy>();
        enemies.transform.SetParent(pools, false);
        enemies.pooledTrnasform = enemies.transform;
        var effects = new GameObject("ObjectPooler_Effect").AddComponent<ObjectPooler_Effect>();
        effects.transform.SetParent(pools, false);
        effects.pooledTrnasform = effects.transform;
        effects.itemsToPool.Add(new ObjectPoolItem
        {
            pooledAmount = ShotCopies,
            pooledObject = Resources.Load<GameObject>(TeamBattleTemplates.Shot),
            willGrow = true,
        });

        var manager = new GameObject("N_StageManager").AddComponent<N_StageManager>();
        var spawners = new GameObject("N_EnemySpawnerManager").AddComponent<N_EnemySpawnerManager>();
        manager.EnemySpawnerManager = spawners;
        StageField.Build(manager, spawners);
        StageHud.Build(manager, ReturnScene);
    }
}
