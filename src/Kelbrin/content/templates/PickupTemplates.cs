using Kelbrin.Content.Tables;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>What a broken target throws out, and the helper dinosaurs a helper box calls down. The object names
/// select what a pickup pays; the amounts come from "pickups.csv", the helpers' firing and life from "helpers.csv".</summary>
public static class PickupTemplates
{
    public const string Herb = "Items/Hurb";
    public const string Meat = "Items/Meat";
    public const string Potion = "Items/Potion";
    public const string Crystal = "Items/Cristal";
    public const string Coins = "Items/Coins";

    /// <summary>The special target's coin: named "Coins" like the plain one, paying a jackpot roll.</summary>
    public const string JackpotCoins = "Items/Coins_Jackpot";
    public const string HelperTeamBox = "Items/HelperBox_HelperTeam";
    public const string HelperSuperBox = "Items/HelperBox_SuperPower";
    public const string Egg = "Items/Item_Egg";
    public const string HelperSuper = "Helpers/HelperSuperPower";
    public const string HelperTeam = "Helpers/HelperTeam";

    public const string PickupTable = "pickups.csv";
    public const string HelperTable = "helpers.csv";

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var folder = Path.Combine(GameContent.Folder, "tables");
        foreach (var row in TableBinder.Bind<PickupRow>(CsvTable.Load(Path.Combine(folder, PickupTable))))
        {
            var r = row;
            templates.Register(r.template, () => PickupTemplate.Build(r));
        }

        foreach (var row in TableBinder.Bind<HelperRow>(CsvTable.Load(Path.Combine(folder, HelperTable))))
        {
            var r = row;
            templates.Register(r.template, () => HelperTemplate.Build(r));
        }
    }
}
