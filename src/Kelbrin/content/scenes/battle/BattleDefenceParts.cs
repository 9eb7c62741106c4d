using Kelbrin.Battle;
using Kelbrin.Content.Tables;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's defended tower and the enemy spawner with its spawn points, on the field. The tower
/// stands only in defence battles; the spawner is always there and sends nothing in a boss battle.</summary>
internal static class BattleDefenceParts
{
    /// <summary>The spawn points, in the order wave members use them: spread over the rows the team stands on, so
    /// every row meets archers.</summary>
    public static readonly Vector2[] SpawnPoints =
    [
        new(34f, -5.6f),
        new(35.5f, -2.4f),
        new(37f, 0.4f),
        new(38f, -4.1f),
        new(39f, -0.9f),
        new(40f, -5.0f),
    ];

    public static void Build(BattleSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var state = ControlTowerScript.instance;
        var tower = TowerPart.Build(parts.Field);
        tower.SetActive(!state || state!.battleType == BattleType.Defence);
        Spawner(parts.Field);
    }

    private static void Spawner(Transform field)
    {
        var go = new GameObject("EnemySpawner");
        go.transform.SetParent(field, false);
        for (var k = 0; k < SpawnPoints.Length; k++)
        {
            var point = new GameObject("SpawnPoint" + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            point.transform.SetParent(go.transform, false);
            point.transform.localPosition = new Vector3(SpawnPoints[k].x, SpawnPoints[k].y, 0f);
        }

        var spawner = go.AddComponent<enemyspawner1>();
        spawner.stage_enemy_info = [.. WaveTable.Entries];
        for (var kind = 0; kind < EnemyTable.Rows.Count; kind++)
        {
            spawner.enemy.Add(Resources.Load(DefenceTemplates.Archer(kind), typeof(GameObject)) as GameObject);
        }
    }
}
