using Kelbrin.Battle;

namespace Kelbrin.Collection;

/// <summary>The static instance fields of the eggs, nest, roster and book, reset when a host starts a new world.</summary>
public static class CollectionStatics
{
    public static void Reset()
    {
        BuyEgg.instance = null;
        BattleSceneEggSpawn.instance = null;
        Bar_EggTimeScript.instance = null;
        Egg_SideImgScript.instance = null;
        EggSpawnSprites.instance = null;
        InventoryManager.instance = null;
        CharacterBook.instance = null;
        DinoBookManager.instance = null;
        Z_BookBigInfo.instance = null;
        ShopDinoUpgradeManager.instance = null;
        BattleScnee_CT.battleCT = null;
    }
}
