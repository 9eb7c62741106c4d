/*
 * Puts process-wide static state back to a starting value by dropping held instances, restoring
 * plain numbers and calling the resets of classes that clear their own statics. It only assigns
 * fields and destroys no objects, so a component that has already copied a reference, as
 * BattleScnee_CT does with theCT in Awake, keeps the old one. Call it before the new world's
 * components wake, because a later call would also erase what they registered.
 */
using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Effects;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin;

/// <summary>The game's static instance fields. A host that starts a new world in the same process (tests, benchmarks)
/// resets them first, so no instance of an earlier world is found.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        ExtraSaveFileManager.instance = null;
        EggSpawnManager.Instances = null;
        // BossCard falls back to this store; with none, wins and rest both read 0, so boss 0 is
        // open and later bosses are locked.
        BossSave.instance = null;
        BattleScnee_CT.battleCT = null;
        BattleRewardButton.instance = null;
        PauseBtn.instance = null;
        RewardMeatButton.instance = null;
        SelectSceneManager.instance = null;
        hiddenRewardsManager.instance = null;
        CharacterInstantiating.instance = null;
        // These are numbers, not instances, so clearing the manager above leaves them as they
        // were; without this, a new world would start with the previous one's times.
        ExtraSaveFileManager.redTime = ExtraSaveFileManager.PotionSeconds;
        ExtraSaveFileManager.blueTime = ExtraSaveFileManager.PotionSeconds;
        ExtraSaveFileManager.greenTime = ExtraSaveFileManager.PotionSeconds;
        ExtraSaveFileManager.goldTime = ExtraSaveFileManager.PotionSeconds;
        // While this is null, UiDumpValues.Read returns null and BossCard.SelectBoss does nothing.
        ControlTowerScript.instance = null;
        ControlTowerScript.inventoryNumber = ControlTowerScript.RosterSize;
        AlarmManager.instance = null;
        BtnSounds.instance = null;
        AudioManager.audioManager = null;
        CamshakeManager.instance = null;
        UsefulManager.instance = null;
        SubTowerScript.subTowerScript = null;
        SpawnLoadingScript.instance = null;
        UsefulCanvas.instance = null;
        AdManager.instance = null;
        BackKey.current = null;
        DontDestroyThis.instance = null;
        Z_DontDestroy.Instance = null;
        AlarmManager.ResetNotices();
        StatCalculator.instance = null;
        Z_StatCalculator.instance = null;
        Z_DataBase.instance = null;
        Z_SpeciesManager.instance = null;
        CombatTextManager.ResetStatics();
        ObjectPooler.instance = null;
        ObjectPooler_Effect.instance = null;
        ObjectPooler_Enemy.instance = null;
        TeamBattle.InventoryManager_Rune.instance = null;
        GenericStatics.ResetAll();
        Play.PlayStatics.Reset();
        CollectionStatics.Reset();
        ShopFairiesManager.instance = null;
        ShopJewrlys.instance = null;
        ShopCard_PURCHASING.instance = null;
        GooglePlayExtraManager.Instance = null;
        GeneralShare.IS_ANDROID = 1;
        TeamBattle.Z_SaveNLoad.instance = null;
        TeamBattle.N_StageManager.instance = null;
        TeamBattle.Cards.Z_InventoryManager.instance = null;
        TeamBattle.Cards.Z_CharacterSpawnManager.instance = null;
        TeamBattle.Cards.Z_AlarmManager.instance = null;
    }
}
