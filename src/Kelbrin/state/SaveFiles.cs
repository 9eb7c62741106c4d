namespace Kelbrin.State;

/// <summary>
/// Every save file of the game, as game paths inside the private data folder (the save layer joins them to it). Each
/// primary file has a backup written by the backup save; the boss backup lies beside the main boss file in
/// "/savefolder", every other backup in a folder of its own ending in "_2nd".
/// </summary>
public static class SaveFiles
{
    /// <summary>The main record <c>SaveData</c>.</summary>
    public const string Main = "/savefolder/SaveData.dat";

    public const string MainBackup = "/savefolder_2nd/SaveData.dat";

    /// <summary>The companion record <c>JewelryData</c>.</summary>
    public const string Jewelry = "/savefolderExtra/JewelryData.dat";

    public const string JewelryBackup = "/savefolderExtra_2nd/JewelryData.dat";

    /// <summary>The gift-egg and boost timers, <c>EggSpawnData</c>.</summary>
    public const string EggSpawn = "/savefolderEgg/EggDataSave.dat";

    public const string EggSpawnBackup = "/savefolderEgg_2nd/EggDataSave.dat";

    /// <summary>Boss progress, <c>SaveData_Boss</c>.</summary>
    public const string Boss = "/savefolder/SaveData_Boss.dat";

    public const string BossBackup = "/savefolder/SaveData_Boss_2nd.dat";

    /// <summary>Hidden-reward and event flags, <c>rewardData</c>.</summary>
    public const string Reward = "/savefolderRD/rewardDataSave.dat";

    public const string RewardBackup = "/savefolderRD_2nd/rewardDataSave.dat";

    /// <summary>The folder of the card layer's three files; they have no backups.</summary>
    public const string CardFolder = "/savefolder";

    public const string CardBasic = CardFolder + "/SVData_Basic.dat";

    public const string CardDino = CardFolder + "/SVData_Dino.dat";

    public const string CardRune = CardFolder + "/SVData_Rune.dat";
}
