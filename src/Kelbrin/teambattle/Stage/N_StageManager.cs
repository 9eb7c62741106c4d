using System.Globalization;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.TeamBattle;

/// <summary>
/// Runs the endless chain of team-battle stages: a random enemy layout, the team walking in, the fight until the
/// last registered enemy falls, the team walking out and the camera rig panning 30 units right to the next stage.
/// Units find each other in <see cref="colliders"/>, the snapshot of the last circle query, never by querying the
/// physics themselves.
/// </summary>
public sealed partial class N_StageManager : Behaviour
{
    public const float QueryRadius = 20f;
    public const float PanDistance = 30f;

    public static N_StageManager? instance;

    public StageStae stageState;
    public N_EnemySpawnerManager? EnemySpawnerManager;
    public int StageNumber;
    public Transform? myCam;
    public Text? StageHeadline_t;
    public Transform? StageStartPos_tf;
    public Transform? StageEndPos_tf;
    public Transform[] AlliesStartPos = [];
    public Transform[] AllyDinosStartPos = [];
    public List<MonsterFSM> AllyDinos = new();
    public List<MonsterFSM> Allies = new();
    public List<MonsterFSM> Enemies = new();
    public Collider2D[] colliders = [];

    /// <summary>The unit of each entry of <see cref="colliders"/> (null where there is none), taken with the
    /// snapshot so that every unit's search reads a plain array.</summary>
    public MonsterFSM?[] SnapshotUnits { get; private set; } = [];

    protected override void Awake()
    {
        instance = this;
        TeamBattleLayers.Apply();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Start()
    {
        if (Camera.main is { } cam && cam && cam.transform.parent is { } rig)
        {
            myCam = rig;
        }

        StartCoroutine(BattleRoutine());
    }

    public void CheckAllies()
    {
        Query();
        foreach (var unit in SnapshotUnits)
        {
            if (unit is null || unit.teamNumber != 0)
            {
                continue;
            }

            unit.enabled = false;
            (unit.monsterType == MonsterType.tower ? AllyDinos : Allies).Add(unit);
        }
    }

    public void CheckEnemies()
    {
        Query();
        foreach (var unit in SnapshotUnits)
        {
            if (unit is null || unit.teamNumber != 1)
            {
                continue;
            }

            Enemies.Add(unit);
            unit.FullHP();
            unit.enabled = false;
        }
    }

    private void Query()
    {
        var centre = Camera.main is { } cam && cam ? (Vector2)cam.transform.position : Vector2.zero;
        SetSnapshot(Physics2D.OverlapCircleAll(centre, QueryRadius, 1 << TeamBattleLayers.Unit));
    }

    /// <summary>Replaces the snapshot the units search in.</summary>
    public void SetSnapshot(Collider2D[] hits)
    {
        ArgumentNullException.ThrowIfNull(hits);
        colliders = hits;
        var units = new MonsterFSM?[hits.Length];
        for (var i = 0; i < hits.Length; i++)
        {
            units[i] = hits[i] ? hits[i].GetComponent<MonsterFSM>() : null;
        }

        SnapshotUnits = units;
    }

    public void Setting_StageStartPos()
    {
        foreach (var marker in AlliesStartPos)
        {
            if (marker)
            {
                UsefulManager.ZposByYpos(marker.gameObject);
            }
        }

        foreach (var marker in AllyDinosStartPos)
        {
            if (marker)
            {
                UsefulManager.ZposByYpos(marker.gameObject);
            }
        }
    }

    /// <summary>A unit's death: a dead enemy leaves <see cref="Enemies"/> (the last one sets Victory); a dead ally
    /// leaves <see cref="Allies"/>. A report for a unit no longer listed changes nothing.</summary>
    public void Discard_Dead(MonsterFSM _monsterFSM, int _teamNumber)
    {
        if (_teamNumber == 1)
        {
            Debug.Log(Enemies.Count.ToString(CultureInfo.InvariantCulture));
            for (var i = 0; i < Enemies.Count; i++)
            {
                if (Enemies[i] == _monsterFSM)
                {
                    Debug.Log("enemynumber : " + i.ToString(CultureInfo.InvariantCulture));
                    Enemies[i].enabled = false;
                }
            }

            var at = Enemies.IndexOf(_monsterFSM);
            if (at >= 0)
            {
                Enemies.RemoveAt(at);
            }

            if (Enemies.Count == 0)
            {
                stageState = StageStae.Victory;
            }
        }
        else if (_teamNumber == 0)
        {
            var at = Allies.LastIndexOf(_monsterFSM);
            if (at >= 0)
            {
                Allies.RemoveAt(at);
            }
        }
    }

    public void EndStage()
    {
        stageState = StageStae.Victory;
        MoveTo_Next_Stage();
    }

    public void Victory()
    {
        stageState = StageStae.Victory;
        MoveTo_Next_Stage();
    }

    public void CameraMove() => StartCoroutine(CameraMove_IE());

    public void Defeated() => stageState = StageStae.Defeat;

    public void Finish_Stage()
    {
    }

    public void DebugLog(string _x) => Debug.Log(_x);
}
