using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The reward panel's exits: continue (the next stage, or the main screen after the last one) and home. Both
/// pay the pending rewards and save. After a boss only home is offered: the continue control hides itself.</summary>
public sealed class BattleSceneContinue : Behaviour
{
    protected override void Start()
    {
        if (ControlTowerScript.instance is { battleType: BattleType.Boss } state && state)
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Continue: pays, saves, then the next stage, or the main screen through the loading screen after the
    /// tenth.</summary>
    public void ToMain()
    {
        if (!Leave(out var state))
        {
            return;
        }

        if (state.battleStageLevel > MapProgress.StagesPerMap)
        {
            UsefulManager.instance?.SceneLoad(SceneName.MainScene);
        }
        else
        {
            SubTowerScript.subTowerScript?.LoadBattleStage();
        }
    }

    /// <summary>Home: pays, saves, the loading overlay and the main screen.</summary>
    public void HomeBtn()
    {
        if (!Leave(out _))
        {
            return;
        }

        SpawnLoadingScript.instance?.Loading();
        UsefulManager.instance?.SceneLoad(SceneName.MainScene);
    }

    private static bool Leave(out ControlTowerScript state)
    {
        state = ControlTowerScript.instance!;
        return BattleScnee_CT.battleCT is { } battle && battle && state && battle.PayAndSave();
    }
}
