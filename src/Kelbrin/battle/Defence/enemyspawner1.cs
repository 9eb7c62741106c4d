using System.Collections;
using Kelbrin.Effects;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// Sends the timed waves of a defence battle. Each wave's time counts from the start of the battle; its enemies
/// appear at the spawner's children (the spawn points, in order), a little apart and of mixed sizes, under the
/// spawner's parent. The wave list in use is entry stage + 10 × map of <see cref="stage_enemy_info"/>.
/// </summary>
public sealed class enemyspawner1 : Behaviour
{
    /// <summary>Size of the k-th member of a wave, added to 0.5; members from the fifth on keep 0.</summary>
    public static readonly float[] ScaleOffsets = [0.2f, 0.1f, 0.3f, 0.4f, 0f];

    /// <summary>Shots each kind's pool holds before the battle starts.</summary>
    public const int ShotsPerKind = 24;

    public int Stage_Level;
    public List<stage_enemy_struct> stage_enemy_info = new();

    /// <summary>The enemy kinds, by the waves' kind numbers.</summary>
    public List<GameObject?> enemy = new();

    public float scaleFactor;

    private readonly Dictionary<GameObject, PooledObject> _shotPools = new();

    /// <summary>The entry of a stage on a map.</summary>
    public static int EntryOf(int map, int stage) => stage + (10 * map);

    protected override void Start()
    {
        var state = ControlTowerScript.instance;
        if (!state || state!.battleType != BattleType.Defence)
        {
            return;
        }

        Stage_Level = EntryOf(state.mapImg, state.battleStageLevel);
        if (Stage_Level < 0 || Stage_Level >= stage_enemy_info.Count || stage_enemy_info[Stage_Level] is not { } waves)
        {
            Debug.Log($"No waves for entry {Stage_Level}.");
            return;
        }

        var count = Math.Min(waves.waitingTime.Count, Math.Min(waves.enemySpec_accTurn.Count, waves.enemy_number.Count));
        for (var i = 0; i < count; i++)
        {
            StartCoroutine(Wave(waves.waitingTime[i], waves.enemySpec_accTurn[i], waves.enemy_number[i]));
        }
    }

    private IEnumerator Wave(int wait, int kind, int number)
    {
        yield return new WaitForSeconds(wait);
        SpawnEnemy_XS(kind, number);
    }

    /// <summary>Creates one wave now. A kind that is not there skips the wave; more enemies than spawn points use the
    /// points again from the first.</summary>
    public bool SpawnEnemy_XS(int Enemy_Type, int Enemy_Number)
    {
        if (Enemy_Type < 0 || Enemy_Type >= enemy.Count || !enemy[Enemy_Type])
        {
            Debug.Log($"Enemy kind {Enemy_Type} is not in the spawner; the wave is skipped.");
            return true;
        }

        var points = transform.childCount;
        if (points == 0)
        {
            Debug.Log("The spawner has no spawn points; the wave is skipped.");
            return true;
        }

        if (Enemy_Number > points)
        {
            Debug.Log($"A wave of {Enemy_Number} is more than the {points} spawn points; the points are used again.");
        }

        var template = enemy[Enemy_Type]!;
        for (var k = 0; k < Enemy_Number; k++)
        {
            var z = Random.Range(0, 4);
            var made = Instantiate(template);
            if (k < ScaleOffsets.Length)
            {
                scaleFactor = ScaleOffsets[k];
            }

            made.transform.localScale *= scaleFactor + 0.5f;
            var r = Random.Range(-0.5f, 0.5f);
            made.transform.position = transform.GetChild(k % points).position - new Vector3(r, 0f, z);
            made.transform.SetParent(transform.parent, true);
            if (made.GetComponent<Enemy_Archer>() is { } archer && archer.bullet)
            {
                archer.shotPool = ShotPool(archer.bullet!);
            }
        }

        return true;
    }

    /// <summary>One pool per shot template, shared by every archer of that kind.</summary>
    private PooledObject ShotPool(GameObject shot)
    {
        if (!_shotPools.TryGetValue(shot, out var pool))
        {
            pool = new PooledObject { itemTemplate = shot, poolCount = ShotsPerKind, poolItemName = shot.name };
            pool.Initialize(transform.parent);
            _shotPools[shot] = pool;
        }

        return pool;
    }
}
