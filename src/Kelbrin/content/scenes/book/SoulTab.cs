/*
 * Builds the shop's soul page out of scene objects and wires each one to the component that fills
 * it. Build works on a page it has switched off: it lays out the total strip, sizes a scrolling
 * grid from the given size, and calls Card once per egg line. Card puts together one cell and
 * hands its pictures, texts and button to an A_percent_Cost, while Light makes the pale,
 * click-through texts for both. Changing texts start empty here, since only layout and references
 * are set.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Book;

/// <summary>The shop's soul page: the total soul bonus along the top, then the 29 soul cards in egg-line order in a
/// scroll view. A card shows the line's picture, its soul level, the bonus now ▶ after the next level, and its
/// button with the soul icon and the cost in souls.</summary>
internal static class SoulTab
{
    public const int LineCount = 29;
    public static readonly Vector2 CardSize = new(195f, 150f);
    /// <summary>
    /// Serves both as the space between cards and as the margin at the grid's top and bottom.
    /// </summary>
    public const float Gap = 10f;

    public static void Build(Component page, Vector2 size)
    {
        // Built switched off, so the cards refresh once they are wired, when the page first shows.
        var shown = page.gameObject.activeSelf;
        page.gameObject.SetActive(false);
        var header = MainUi.DarkPanel(page, "SoulTotal", new Vector2(0f, (size.y / 2f) - 24f), new Vector2(size.x - 8f, 44f));
        var caption = Light(header, "Caption", new Vector2(-90f, 0f), new Vector2(size.x - 220f, 36f), MainUi.In(BookTexts.SoulBonus), 20, TextAnchor.MiddleLeft);
        MainUi.FitOneLine(caption, 14);
        var total = header.gameObject.AddComponent<ShopDinoUpgradeManager>();
        total.t_UpgradeValue = Light(header, "t_UpgradeValue", new Vector2((size.x / 2f) - 90f, 0f), new Vector2(160f, 36f), string.Empty, 22, TextAnchor.MiddleRight);

        // The header ends 46 units below the page's top. Taking 56 off the height and moving the
        // view down 28 puts its top 56 below the page's top, leaving 10 units between them, with
        // its bottom on the page's edge.
        var viewSize = new Vector2(size.x, size.y - 56f);
        var view = SceneKit.Box(page, "SoulScroll", new Vector2(0f, -28f), viewSize, new Color(0.17f, 0.13f, 0.21f, 0.35f));
        view.gameObject.AddComponent<RectMask2D>();
        // Never below 1, because the row count and the cell positions divide by it. A width of 830
        // gives 820 / 205 = 4 columns, and 29 lines then round up to 8 rows.
        var columns = Math.Max(1, (int)((viewSize.x - Gap) / (CardSize.x + Gap)));
        var rows = (LineCount + columns - 1) / columns;
        var step = CardSize + new Vector2(Gap, Gap);
        var content = SceneKit.Element(view, "SoulCards", new Vector2(0f, viewSize.y / 2f), new Vector2(viewSize.x, (rows * step.y) + Gap));
        // With the pivot on the top edge, card heights count downwards from 0 as negative numbers.
        content.pivot = new Vector2(0.5f, 1f);
        content.gameObject.AddComponent<A_percent_Cost_Manager>();
        var left = -((columns * step.x) - Gap) / 2f;
        for (var line = 0; line < LineCount; line++)
        {
            var x = left + (CardSize.x / 2f) + ((line % columns) * step.x);
            var y = -(Gap + (CardSize.y / 2f) + ((line / columns) * step.y));
            Card(content, line, new Vector2(x, y));
        }

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = step.y / 2f;
        // Puts back the state found at the start, so a page that came in hidden stays hidden.
        page.gameObject.SetActive(shown);
    }

    private static void Card(RectTransform content, int line, Vector2 position)
    {
        // The line number isn't passed to the card's component; it shows only in this name, the
        // position and the order of creation.
        var face = MainUi.DarkPanel(content, "Soul" + line.ToString(CultureInfo.InvariantCulture), position, CardSize);
        face.raycastTarget = false;
        var picture = SceneKit.Element(face, "dinoImg", new Vector2(-52f, 26f), new Vector2(80f, 80f)).gameObject.AddComponent<Image>();
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var currentLv = Light(face, "currentLv_t", new Vector2(45f, 46f), new Vector2(100f, 28f), string.Empty, 20, TextAnchor.MiddleCenter);
        var totalValue = Light(face, "totalValueChange_t", new Vector2(45f, 16f), new Vector2(100f, 26f), string.Empty, 16, TextAnchor.MiddleCenter);
        var valueChange = Light(face, "valueChange_t", new Vector2(0f, -19f), new Vector2(188f, 26f), string.Empty, 17, TextAnchor.MiddleCenter);

        var button = UiKit.PlainButton(face, "EFbtn", new Vector2(0f, -52f), new Vector2(176f, 36f), string.Empty);
        var label = ScreenFrame.LabelOf(button);
        label.fontSize = 20;
        label.rectTransform.sizeDelta = new Vector2(110f, 30f);
        // Shifted right to clear the soul icon: the icon ends at x -45 and the 110-wide label
        // begins at -39.
        label.transform.localPosition = new Vector3(16f, 2f, 0f);
        label.alignment = TextAnchor.MiddleLeft;
        var coin = SceneKit.Picture(button, "EFcoin", new Vector2(-58f, 1f), new Vector2(26f, 26f), "Art/Icon/soul");
        coin.preserveAspect = true;
        coin.raycastTarget = false;

        var card = face.gameObject.AddComponent<A_percent_Cost>();
        card.EFbtn = button;
        card.EFcoin = coin.gameObject;
        card.dinoImg = picture;
        card.currentLv_t = currentLv;
        card.totalValueChange_t = totalValue;
        card.valueChange_t = valueChange;
        card.cost_t = label;
        var press = button.gameObject.AddComponent<A_percent_Enforce_OnMouse>();
        press.thePercentCost = card;
        press.myBtn = button;
        // The listener is bound to this card's own press component, so each button acts on its own
        // card.
        button.onClick.AddPersistentListener(press, nameof(A_percent_Enforce_OnMouse.Enforce));
    }

    private static UIText Light(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize, TextAnchor alignment)
    {
        var label = MainUi.Text(parent, name, position, size, text, fontSize, alignment);
        label.color = UiKit.LightInk;
        label.raycastTarget = false;
        return label;
    }
}
