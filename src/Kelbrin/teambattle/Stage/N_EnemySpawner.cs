using Kelbrin.Effects;

namespace Kelbrin.TeamBattle;

/// <summary>One enemy layout: the spawn points of each enemy kind. When it first updates it adds ten pooled copies of
/// each kind to the enemy pool.</summary>
public sealed class N_EnemySpawner : Behaviour
{
    public const string Kind0 = "Enemy00";
    public const string Kind1 = "Enemy01";
    public const int CopiesPerKind = 10;

    public Transform[] enemy0_tf = [];
    public Transform[] enemy1_tf = [];
    public Transform[] enemy2_tf = [];
    public Transform[] enemy3_tf = [];
    public Transform[] enemy4_tf = [];
    public Transform[] enemy5_tf = [];
    public Transform[] enemy6_tf = [];
    public Transform[] enemy7_tf = [];
    public Transform[] enemy8_tf = [];
    public Transform[] enemy9_tf = [];
    public Transform[] enemy10_tf = [];

    private bool _registered;

    protected override void Start() => Register();

    /// <summary>Adds this layout's copies to the enemy pool, once.</summary>
    public void Register()
    {
        if (_registered || ObjectPooler_Enemy.instance is not { } pool || !pool)
        {
            return;
        }

        _registered = true;
        pool.AddPoolObject(Kind0, CopiesPerKind);
        pool.AddPoolObject(Kind1, CopiesPerKind);
    }

    /// <summary>A pooled enemy at each point, "Enemy00" points first.</summary>
    public void Spawn()
    {
        // A layout hidden before its first update still registers its copies before it places any.
        Register();
        Place(Kind0, enemy0_tf);
        Place(Kind1, enemy1_tf);
    }

    private static void Place(string kind, Transform[] points)
    {
        var pool = ObjectPooler_Enemy.instance;
        if (!pool)
        {
            return;
        }

        foreach (var point in points)
        {
            var enemy = pool!.GetPooledObject(kind);
            if (!enemy || !point)
            {
                continue;
            }

            enemy!.transform.position = point.position;
            enemy.SetActive(true);
        }
    }
}
