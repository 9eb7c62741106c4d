/*
 * Checks which entry enemyspawner1 reads, when its waves leave and where the enemies land. The
 * Spawner helper builds the probe, the points and the wave lists, then runs one frame so that the
 * spawner starts; a test advances time or calls SpawnEnemy_XS itself. The copies appear under the
 * holder, where Members collects them and Made counts them. The wave lists must be filled before
 * that first frame.
 */
using Kelbrin.Battle;

namespace Kelbrin.Tests.Battle.Defence;

/// <summary>A spawner of the test's own beside the scene's: plain probes as the only enemy kind, six spawn points
/// high above the field, and a holder as parent, so what it makes is counted apart from the scene's own waves.</summary>
[Collection(GameCollection.Name)]
public sealed class SpawnerTests
{
    private const int Points = 6;

    /// <summary>
    /// Entry is ten times the map plus the stage: 10 * 2 + 3 = 23. Only that entry holds a wave, so
    /// one enemy made shows that it was the one read.
    /// </summary>
    [Fact]
    public void Stage_3_of_map_2_reads_entry_23()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 2, stage: 3);
        var (spawner, holder) = Spawner(w, entry: 23, (0, 1));

        w.Host.Advance(0.1);

        Assert.Equal(23, spawner.Stage_Level);
        Assert.Equal(1, Made(holder));
    }

    [Fact]
    public void A_wave_of_six_has_the_sizes_of_its_places_at_its_points()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var (spawner, holder) = Spawner(w, entry: 1);

        spawner.SpawnEnemy_XS(0, 6);

        // The size belongs to the place in the wave and multiplies the template's own scale of 2,
        // so the first enemy is 2 * 0.7 = 1.4 wide.
        float[] sizes = [0.7f, 0.6f, 0.8f, 0.9f, 0.5f, 0.5f];
        var made = Members(holder);
        Assert.Equal(6, made.Count);
        for (var k = 0; k < 6; k++)
        {
            Assert.Equal(2f * sizes[k], made[k].localScale.x, 4);
            var point = spawner.transform.GetChild(k).position;
            // Only x is scattered to both sides, by up to half a unit. Height is kept exactly, and
            // depth may only shrink, by up to 3.
            Assert.InRange(made[k].position.x - point.x, -0.5f, 0.5f);
            Assert.Equal(point.y, made[k].position.y, 4);
            Assert.InRange(point.z - made[k].position.z, 0f, 3f);
        }
    }

    /// <summary>
    /// Times are measured from the start of the battle, not from the wave before. The later wave is
    /// listed first, yet two enemies come at 5 s and the third at 10 s; added up, the second wave
    /// would come at 15 s.
    /// </summary>
    [Fact]
    public void Waves_count_from_the_start_whatever_their_order()
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var (_, holder) = Spawner(w, entry: 1, (10, 1), (5, 2));

        w.Host.Advance(4.9);
        Assert.Equal(0, Made(holder));
        w.Host.Advance(0.2);
        Assert.Equal(2, Made(holder));
        w.Host.Advance(4.8);
        Assert.Equal(2, Made(holder));
        w.Host.Advance(0.2);
        Assert.Equal(3, Made(holder));
    }

    [Fact]
    public void A_boss_battle_sends_no_waves()
    {
        using var w = new BattleWorld(withContent: true).Boss();
        // Fills the very entry this battle's level and map point to, with a wave due at once, so
        // an empty holder cannot be put down to missing data.
        var (_, holder) = Spawner(w, entry: w.State.battleStageLevel + (10 * w.State.mapImg), (0, 3));

        w.Host.Advance(60);

        Assert.Equal(0, Made(holder));
        // The scene's own spawner must stay quiet too, so the whole scene is searched for archers.
        Assert.DoesNotContain(GameObject.FindGameObjectsWithTag("Target"), go => go.GetComponent<Enemy_Archer>() is not null);
    }

    /// <summary>
    /// With eight enemies on six points, the seventh stands at the first point again. A count of 0
    /// makes nothing but still returns true.
    /// </summary>
    [Theory]
    [InlineData(8, 8)] // more than the points: the points are used again
    [InlineData(0, 0)]
    public void Counts_beyond_the_points_reuse_them(int count, int expected)
    {
        using var w = new BattleWorld(withContent: true).Defence();
        var (spawner, holder) = Spawner(w, entry: 1);

        Assert.True(spawner.SpawnEnemy_XS(0, count));

        var made = Members(holder);
        Assert.Equal(expected, made.Count);
        if (count > Points)
        {
            // Height tells the points apart, as each lies one unit above the last and, unlike x,
            // is not scattered.
            Assert.Equal(spawner.transform.GetChild(0).position.y, made[Points].position.y, 4);
        }
    }

    /// <summary>
    /// Map 5, stage 10 asks for entry 60, but the list ends at entry 3. Kinds 7 and -1 lie outside
    /// the list of one probe. All three must pass quietly, without an exception.
    /// </summary>
    [Fact]
    public void An_unknown_kind_or_a_missing_entry_sends_nothing()
    {
        using var w = new BattleWorld(withContent: true).Defence(map: 5, stage: 10);
        var (spawner, holder) = Spawner(w, entry: 3, (0, 2));

        spawner.SpawnEnemy_XS(7, 3);
        spawner.SpawnEnemy_XS(-1, 3);
        w.Host.Advance(1);

        Assert.Equal(0, Made(holder));
    }

    /// <summary>
    /// Waves are given as time and count, in kind 0, the probe. They go into the given entry only;
    /// the caller picks one that matches the battle's map and stage if the waves are to be sent.
    /// </summary>
    private static (enemyspawner1 Spawner, Transform Holder) Spawner(BattleWorld w, int entry, params (int Time, int Count)[] waves)
    {
        var probe = new GameObject("Probe");
        probe.transform.position = new Vector3(0f, 500f, 0f);
        probe.transform.localScale = new Vector3(2f, 2f, 1f);

        var holder = new GameObject("Holder").transform;
        var go = new GameObject("TestSpawner");
        go.transform.SetParent(holder, false);
        for (var k = 0; k < Points; k++)
        {
            var point = new GameObject("Point");
            point.transform.SetParent(go.transform, false);
            point.transform.localPosition = new Vector3(100f + (2f * k), 200f + k, 5f);
        }

        var spawner = go.AddComponent<enemyspawner1>();
        spawner.enemy.Add(probe);
        // Empty entries are added up to and including the wanted one, so that its index exists.
        for (var i = 0; i <= entry; i++)
        {
            spawner.stage_enemy_info.Add(new stage_enemy_struct());
        }

        foreach (var (time, count) in waves)
        {
            spawner.stage_enemy_info[entry].waitingTime.Add(time);
            spawner.stage_enemy_info[entry].enemySpec_accTurn.Add(0);
            spawner.stage_enemy_info[entry].enemy_number.Add(count);
        }

        // The spawner starts in this frame, so everything it reads must be in place by now.
        w.Host.RunFrames(1);
        return (spawner, holder);
    }

    /// <summary>
    /// The spawner hangs under the same holder and is left out by name. The rest keep the order in
    /// which they were made, so position k in the result is place k of the wave.
    /// </summary>
    private static List<Transform> Members(Transform holder)
    {
        var made = new List<Transform>();
        for (var i = 0; i < holder.childCount; i++)
        {
            if (holder.GetChild(i).name != "TestSpawner")
            {
                made.Add(holder.GetChild(i));
            }
        }

        return made;
    }

    private static int Made(Transform holder) => Members(holder).Count;
}
