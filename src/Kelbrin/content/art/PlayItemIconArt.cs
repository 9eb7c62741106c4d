using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Content.Art;

/// <summary>The consumables that have no icon of their own yet, under "Art/Play/item_…", drawn like "Art/Icon/potion"
/// and "Art/Icon/herb" in other colours: the blue, green and gold potions and the golden herb. The red potion and
/// the soul are "Art/Icon/potion" and "Art/Icon/soul". Also the cover a consumable button shows while its effect
/// runs ("item_cooldown"): a dim disc over the face of "Art/UI/round_button", for a radial fill.</summary>
internal static class PlayItemIconArt
{
    public const string Prefix = "Art/Play/item_";
    public const string Cooldown = "Art/Play/item_cooldown";

    /// <summary>Every item icon by name, with its drawing.</summary>
    public static IReadOnlyList<(string Name, Action<Canvas> Draw)> Icons { get; } =
    [
        ("potion_blue", c => CurrencyIconArt.DrawPotion(c, ArtPalette.Hex("#3E8FE6"))),
        ("potion_green", c => CurrencyIconArt.DrawPotion(c, ArtPalette.Hex("#4CC45A"))),
        ("potion_gold", c => CurrencyIconArt.DrawPotion(c, ArtPalette.Gold)),
        ("herb_gold", c => CurrencyIconArt.DrawHerb(c, ArtPalette.Hex("#F2B81E"))),
    ];

    public static void Register(ArtRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, draw) in Icons)
        {
            registry.Add(Prefix + name, new SpriteRecipe("item_" + name, CurrencyIconArt.Size, CurrencyIconArt.Size, draw));
        }

        registry.Add(Cooldown, new SpriteRecipe("item_cooldown", PanelArt.RoundButtonSize, PanelArt.RoundButtonSize, DrawCooldown));
    }

    // Same circle as the round button's face (its lip pushes the face up by half the lip).
    private static void DrawCooldown(Canvas c)
    {
        const float lip = 7f;
        const float cx = PanelArt.RoundButtonSize / 2f;
        const float r = (PanelArt.RoundButtonSize / 2f) - 6f - (lip / 2f);
        c.Fill(ShapePath.Circle(cx, cx - (lip / 2f), r), ArtPalette.WithAlpha(ArtPalette.Outline, 0.55f));
    }
}
