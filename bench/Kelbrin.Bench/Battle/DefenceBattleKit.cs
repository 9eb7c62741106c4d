using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Scenes;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Bench.Battles;

/// <summary>
/// What the defence benches share: a roster of six dinosaurs of one level, a defence battle of a chosen stage opened
/// on the headless host, and the pieces of the scene the battle's other parts put there once they are built (the
/// team on its places, the battle camera, the walls that catch missed shots) for as long as the scene has none.
/// </summary>
internal static class DefenceBattleKit
{
    public const double Frame = 1.0 / 60.0;
    public static readonly Vector3 CameraAt = new(21.5f, 1.19f, -50f);
    public const float CameraSize = 11f;

    /// <summary>Where the pointer rests: auto fire aims at it, and the archers stop about here.</summary>
    public static readonly Vector3 Aim = new(27f, -2.5f, 0f);

    /// <summary>A roster of <paramref name="members"/> dinosaurs of <paramref name="level"/>, each the first form of
    /// its own line.</summary>
    public static SaveData Save(int members, int level)
    {
        var save = Kelbrin.Bench.Play.PlayBench.BusySave();
        save.publicAutoLv = 1;
        for (var i = 0; i < members; i++)
        {
            save.thereIsMonster![i] = true;
            save.dinosSpecies![i] = i * 5;
            save.dinosName![i] = "Bench" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            save.dinosLevel![i] = level;
            save.dinosMaxExp![i] = 100f * level;
        }

        save.childCount = members;
        return save;
    }

    public static HeadlessHost Open(int map, int stage, int members, int level)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { FrameTime = Frame, ExceptionPolicy = ExceptionPolicy.LogAndContinue });
        host.Random.RecordDraws = false;
        host.Audio.KeepsRecords = false;
        GameContent.Install(host.World, drawPixels: false);
        Rendering.ScreenBenchRun.PutSave(host.World, Save(members, level));
        host.Boot();
        host.RunFrames(2);
        Choose(map, stage, members);
        SceneManager.LoadScene(BattleSceneBuilder.Name);
        host.RunFrames(3);
        Complete(host.World);
        host.RunFrames(1);
        return host;
    }

    /// <summary>The battle as the selector and the camp screen would choose it, auto fire on.</summary>
    public static void Choose(int map, int stage, int members)
    {
        var state = ControlTowerScript.instance!;
        state.battleType = BattleType.Defence;
        state.mapImg = map;
        state.battleStageLevel = stage;
        state.battleInv = Enumerable.Range(0, 6).Select(i => i < members ? i : ControlTowerScript.EmptyTeamEntry).ToArray();
        state.autoOn = true;
    }

    /// <summary>Adds what the battle's other parts will build while the scene lacks it, and rests the pointer.</summary>
    public static void Complete(World world)
    {
        var state = ControlTowerScript.instance!;
        state.SceneNumber = Dino_Individual.BattleScene;
        var camera = Camera.main!;
        if (camera.orthographicSize < CameraSize - 0.01f)
        {
            if (camera.GetComponent<Kelbrin.Shell.CameraScaler>() is { } scaler)
            {
                scaler.enabled = false;
            }

            camera.transform.position = CameraAt;
            camera.orthographicSize = CameraSize;
        }

        if (Object.FindObjectsOfType<Dino_Individual>().Length == 0)
        {
            Team(state);
        }

        if (GameObject.Find("BenchWalls") is null)
        {
            Walls();
        }

        var aim = camera.WorldToScreenPoint(Aim);
        world.Input.Enqueue(InputEvent.PointerMove(new Vector2(aim.x, aim.y)));
    }

    private static void Team(ControlTowerScript state)
    {
        var formations = GameObject.FindWithTag("Player") ?? new GameObject("Player") { tag = "Player" };
        if (formations.transform.childCount == 0)
        {
            foreach (var spots in BattleFormations.Spots)
            {
                var formation = new GameObject("Formation");
                formation.transform.SetParent(formations.transform, false);
                foreach (var spot in spots)
                {
                    var place = new GameObject("Place");
                    place.transform.SetParent(formation.transform, false);
                    place.transform.position = new Vector3(spot.x, spot.y, 0f);
                }
            }
        }

        _ = GameObject.FindWithTag("Nest") ?? new GameObject("Nest") { tag = "Nest" };
        for (var place = 0; place < state.battleInv.Length; place++)
        {
            CharacterInstantiating.instance!.InsOfBattle_New(state.campNumber, place, state.battleInv[place]);
        }
    }

    /// <summary>Trigger walls round the field, as the battle field has them, so missed shots go back to their pools.</summary>
    private static void Walls()
    {
        var root = new GameObject("BenchWalls");
        (Vector2 At, Vector2 Size)[] walls = [(new(46f, 0f), new(2f, 40f)), (new(-4f, 0f), new(2f, 40f)), (new(21f, 14f), new(60f, 2f)), (new(21f, -10f), new(60f, 2f))];
        foreach (var (at, size) in walls)
        {
            var wall = new GameObject("Wall");
            wall.transform.SetParent(root.transform, false);
            wall.transform.position = new Vector3(at.x, at.y, 0f);
            wall.AddComponent<BoxCollider2D>().size = size;
            wall.GetComponent<BoxCollider2D>()!.isTrigger = true;
            wall.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        }
    }

    /// <summary>Every wave of entry stage + 10 × map on the field at once, none of them able to fall, nor the team or
    /// the tower: the busiest the stage gets.</summary>
    public static int FillField(int map, int stage)
    {
        var spawner = Object.FindObjectsOfType<enemyspawner1>()[0];

        // The whole stage is on the field at once, so its timed waves must not bring it a second time.
        spawner.StopAllCoroutines();
        var entry = spawner.stage_enemy_info[enemyspawner1.EntryOf(map, stage)];
        for (var i = 0; i < entry.Count; i++)
        {
            spawner.SpawnEnemy_XS(entry.enemySpec_accTurn[i], entry.enemy_number[i]);
        }

        return entry.enemy_number.Sum();
    }

    /// <summary>Makes everything on the field last: archers, dinosaurs and the tower.</summary>
    public static void Endure()
    {
        foreach (var archer in Object.FindObjectsOfType<Enemy_Archer>())
        {
            archer.Hp_Bar.MaxHp = 1e12f;
            archer.Hp_Bar.CurrentHp = 1e12f;
        }

        foreach (var dino in Object.FindObjectsOfType<Dino_Individual>())
        {
            dino.hpGage = dino.maxHp = 1e12f;
        }

        foreach (var tower in Object.FindObjectsOfType<CristalTower>())
        {
            tower.hpGage = tower.maxHp = 1e12f;
        }
    }

    /// <summary>The screen point of the archer nearest the tower, or null when none is in the view.</summary>
    public static Vector2? Nearest()
    {
        Enemy_Archer? nearest = null;
        foreach (var archer in Object.FindObjectsOfType<Enemy_Archer>())
        {
            if (archer.transform.position.x < 41f && (nearest is null || archer.transform.position.x < nearest.transform.position.x))
            {
                nearest = archer;
            }
        }

        if (nearest is null)
        {
            return null;
        }

        var p = Camera.main!.WorldToScreenPoint(nearest.transform.position);
        return new Vector2(p.x, p.y);
    }
}
