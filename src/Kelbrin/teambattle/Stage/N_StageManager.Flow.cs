/*
 * Drives the stages through one coroutine, BattleRoutine, which calls the steps in order and waits
 * between them. Fixed times cover the walks, while stageState ends the fight and the pan:
 * Discard_Dead sets Victory once the enemy list is empty, and CameraMove_IE sets Enterance when
 * the rig has arrived. The steps act on Allies, AllyDinos and Enemies, so CheckAllies and
 * CheckEnemies have to fill those lists first.
 */
using System.Collections;
using System.Globalization;

namespace Kelbrin.TeamBattle;

public sealed partial class N_StageManager
{
    private readonly WaitForSeconds _settle = new(0.1f);
    private readonly WaitForSeconds _walkIn = new(4f);
    private readonly WaitForSeconds _afterVictory = new(1f);
    private readonly WaitForSeconds _walkOut = new(2f);
    private WaitUntil? _untilVictory;
    private WaitUntil? _untilEnterance;

    /// <summary>The stage loop, for as long as the scene lives.</summary>
    public IEnumerator BattleRoutine()
    {
        // Built here because a field initializer cannot read the instance's stageState.
        _untilVictory ??= new WaitUntil(() => stageState == StageStae.Victory);
        _untilEnterance ??= new WaitUntil(() => stageState == StageStae.Enterance);
        yield return _settle;
        // Runs once, outside the loop, because it appends to the ally lists; a second run would
        // list the survivors twice.
        CheckAllies();
        while (true)
        {
            RespawnEnemies();
            // Has to follow RespawnEnemies: it lists the enemies its circle query finds and renews
            // the snapshot that units search in.
            CheckEnemies();
            Setting_StageStartPos();
            yield return _settle;
            StartStage();
            yield return _walkIn;
            BattleStart();
            yield return _untilVictory;
            yield return _afterVictory;
            stageState = StageStae.Victory;
            MoveTo_Next_Stage();
            yield return _walkOut;
            StartCoroutine(CameraMove_IE());
            yield return _untilEnterance;
        }
    }

    public void RespawnEnemies()
    {
        if (EnemySpawnerManager)
        {
            EnemySpawnerManager!.SpawnRandom(1);
        }
    }

    public void StartStage()
    {
        DebugLog("Start");
        stageState = StageStae.Enterance;
        Enterance();
        StageNumber += 1;
        if (StageHeadline_t)
        {
            StageHeadline_t!.text = StageNumber.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Enterance()
    {
        DebugLog("Enterance");
        WalkIn(Allies, AlliesStartPos);
        WalkIn(AllyDinos, AllyDinosStartPos);
        foreach (var enemy in Enemies)
        {
            enemy.enabled = false;
            SetSolid(enemy, true);
        }
    }

    private void WalkIn(List<MonsterFSM> team, Transform[] markers)
    {
        // Markers go by list position, so after a death in Allies the later ones move up: if the
        // first of three falls, the second takes marker 0.
        for (var i = 0; i < team.Count; i++)
        {
            var ally = team[i];
            // As a trigger the ally passes through other bodies on its way in.
            SetSolid(ally, false);
            if (StageStartPos_tf)
            {
                ally.transform.position = StageStartPos_tf!.position;
            }

            // Fewer markers than allies is a fault of the scene; the extra allies stay where they were put.
            if (i < markers.Length && markers[i] && ally.myMonsterMove)
            {
                ally.myMonsterMove!.StartCoroutine(ally.myMonsterMove.MoveTo(markers[i]));
            }
        }
    }

    public void BattleStart()
    {
        DebugLog("BattleStart");
        stageState = StageStae.Battle;
        foreach (var ally in Allies)
        {
            StopWalker(ally);
            ally.enabled = true;
            SetSolid(ally, true);
            SwitchWalker(ally, false);
        }

        // Unlike Allies, these stay triggers during the fight, as WalkIn left them.
        foreach (var ally in AllyDinos)
        {
            StopWalker(ally);
            ally.enabled = true;
            SwitchWalker(ally, false);
        }

        foreach (var enemy in Enemies)
        {
            enemy.enabled = true;
            SetSolid(enemy, true);
        }
    }

    public void MoveTo_Next_Stage()
    {
        WalkOut(Allies);
        WalkOut(AllyDinos);
    }

    private void WalkOut(List<MonsterFSM> team)
    {
        foreach (var ally in team)
        {
            ally.enabled = false;
            SetSolid(ally, false);
            SwitchWalker(ally, true);
            // Ends a walk already under way before a new one starts; Victory and EndStage also
            // call MoveTo_Next_Stage, so the loop's own call can be the second.
            StopWalker(ally);
            if (StageEndPos_tf && ally.myMonsterMove)
            {
                ally.myMonsterMove!.StartCoroutine(ally.myMonsterMove.MoveTo(StageEndPos_tf!));
            }

            ally.Rb2DConstraintsFreeze(false);
        }
    }

    /// <summary>The pan to the next stage: the rig eases 30 units right, then the next stage may begin.</summary>
    public IEnumerator CameraMove_IE()
    {
        stageState = StageStae.Moving;
        if (!myCam)
        {
            // With no rig to pan, the state still has to change, or BattleRoutine would wait for
            // ever.
            stageState = StageStae.Enterance;
            yield break;
        }

        var target = myCam!.position + new Vector3(PanDistance, 0f, 0f);
        // Each frame covers a share of what is left, so the rig only nears the target. At 60
        // frames a second the share is 1/12: 30 units left become 27.5, then about 25.2, and fall
        // below 0.1 after some 66 frames.
        while (Vector3.Distance(myCam.position, target) > 0.1f)
        {
            myCam.position = Vector3.Lerp(myCam.position, target, Time.deltaTime * 5f);
            yield return null;
        }

        // Removes the last 0.1, so the error does not add up from stage to stage.
        myCam.position = target;
        stageState = StageStae.Enterance;
    }

    private static void SetSolid(MonsterFSM unit, bool solid)
    {
        if (unit.myBodyCol)
        {
            unit.myBodyCol!.isTrigger = !solid;
        }
    }

    private static void StopWalker(MonsterFSM unit)
    {
        if (unit.myMonsterMove)
        {
            unit.myMonsterMove!.Stop();
        }
    }

    private static void SwitchWalker(MonsterFSM unit, bool on)
    {
        if (unit.myMonsterMove)
        {
            unit.myMonsterMove!.enabled = on;
        }
    }
}
