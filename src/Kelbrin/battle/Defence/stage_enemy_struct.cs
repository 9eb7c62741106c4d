namespace Kelbrin.Battle;

/// <summary>The waves of one stage of one map, one element per wave in each of the three lists.</summary>
[Serializable]
public sealed class stage_enemy_struct
{
    /// <summary>Seconds from the start of the battle to each wave.</summary>
    public List<int> waitingTime = new();

    /// <summary>The enemy kind of each wave (an index into the spawner's templates).</summary>
    public List<int> enemySpec_accTurn = new();

    /// <summary>How many enemies each wave brings.</summary>
    public List<int> enemy_number = new();

    public int Count => waitingTime.Count;
}
