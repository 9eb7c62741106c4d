using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Nest;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The nest button's highlight while eggs wait, and the hint shown while the nest is empty.</summary>
internal static class MainNestHints
{
    private static readonly Color Glow = new(1f, 0.84f, 0.31f, 1f);

    public static void Build(Canvas canvas, MainParts parts)
    {
        _ = canvas;
        if (parts.NestButton is not { } nest)
        {
            return;
        }

        // A gold ring round the button and an egg on its shoulder: the nest has something to hatch.
        var highlight = SceneKit.Element(nest, "EggBtn", Vector2.zero, new Vector2(MainUi.IconButtonSize, MainUi.IconButtonSize));
        var ring = SceneKit.Picture(highlight, "Glow", Vector2.zero, new Vector2(118f, 118f), "Art/Play/fx_ring");
        ring.color = ring.sprite is null ? new Color(Glow.r, Glow.g, Glow.b, 0f) : Glow;
        ring.raycastTarget = false;
        var egg = SceneKit.Picture(highlight, "Egg", new Vector2(36f, 36f), new Vector2(40f, 40f), MainUi.MenuIcon("egg"));
        egg.preserveAspect = true;
        egg.raycastTarget = false;
        nest.gameObject.AddComponent<MainEggBtn>().EggBtn = highlight.gameObject;

        // Beside the button, on its left: the row has nothing there, and the field's hint sits above the row.
        var hint = MainUi.DarkPanel(nest, "NestText", new Vector2(-140f, 0f), new Vector2(160f, 64f));
        hint.raycastTarget = false;
        var text = MainUi.Text(hint, "Text", Vector2.zero, new Vector2(148f, 56f), MainUi.In(NestTexts.EmptyNest), 17);
        text.color = UiKit.LightInk;
        text.raycastTarget = false;
        hint.gameObject.AddComponent<NestText>();
    }
}
