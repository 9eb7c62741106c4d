namespace Kelbrin.TeamBattle;

/// <summary>Chooses the enemy layout of each stage: a fresh draw of 0 or 1, so two stages in a row may share one.</summary>
public sealed class N_EnemySpawnerManager : Behaviour
{
    public N_EnemySpawner[] mySpawners = [];
    private int stageStyle;

    /// <summary>The layout used last (0 before the first stage).</summary>
    public int StageStyle => stageStyle;

    /// <summary>Places a random layout; any argument but 1 does nothing. The layout used before is hidden, and a
    /// hidden layout still places its enemies.</summary>
    public void SpawnRandom(int _stageStyle)
    {
        if (_stageStyle != 1 || mySpawners.Length == 0)
        {
            return;
        }

        if (stageStyle < mySpawners.Length && mySpawners[stageStyle])
        {
            mySpawners[stageStyle].gameObject.SetActive(false);
        }

        stageStyle = Math.Min(Random.Range(0, 2), mySpawners.Length - 1);
        if (mySpawners[stageStyle])
        {
            mySpawners[stageStyle].Spawn();
        }
    }
}
