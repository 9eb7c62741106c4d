using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>Everything on the main screen's play field besides the dinosaurs, under "Art/Play/…": targets, pickups,
/// the flying herb, helpers, fairies and their shots, jewel ornaments, item icons and particle looks.</summary>
internal static class PlayArt
{
    public const string Folder = "Art/Play";

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        PlayTargetArt.Register(registry);
        PickupArt.Register(registry);
        FlyingHerbArt.Register(registry);
        HelperArt.Register(registry);
        FairyArt.Register(registry);
        JewelArt.Register(registry);
        UpgradeCardArt.Register(registry);
        PlayItemIconArt.Register(registry);
        PlayEffectArt.Register(registry);
    }
}
