using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>What a broken target throws out, and the helper dinosaurs a helper box calls down. The object names
/// select what a pickup pays.</summary>
public static class PickupTemplates
{
    public const string Herb = "Items/Hurb";
    public const string Meat = "Items/Meat";
    public const string Potion = "Items/Potion";
    public const string Crystal = "Items/Cristal";
    public const string Coins = "Items/Coins";
    public const string HelperTeamBox = "Items/HelperBox_HelperTeam";
    public const string HelperSuperBox = "Items/HelperBox_SuperPower";
    public const string Egg = "Items/Item_Egg";
    public const string HelperSuper = "Helpers/HelperSuperPower";
    public const string HelperTeam = "Helpers/HelperTeam";

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
    }
}
