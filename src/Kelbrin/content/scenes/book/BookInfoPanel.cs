using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Book;

/// <summary>The book's large panel, drawn at <see cref="Size"/> and scaled to its screen: the species' picture with
/// its type icon, the name, the two descriptions, then attack, health and critical, each with its number and a pair
/// of bars (the second, gold, shows what goes past the first), and the rage gauge size. Dark, so the white
/// description and the bright bar colour read well.</summary>
internal static class BookInfoPanel
{
    public static readonly Vector2 Size = new(520f, 480f);

    /// <summary>The colour of the second bars, which show the part of a number beyond its divider.</summary>
    public static readonly Color ExcessColor = new(1f, 0.79f, 0.24f, 1f);

    private const float BarWidth = 290f;
    private const float BarHeight = 22f;

    public static Z_BookBigInfo Build(Component parent, Vector2 position, float scale)
    {
        var panel = MainUi.DarkPanel(parent, "BookBigInfo", position, Size);
        panel.transform.localScale = new Vector3(scale, scale, 1f);
        var info = panel.gameObject.AddComponent<Z_BookBigInfo>();
        info.MainImg = Picture(panel, "MainImg", new Vector2(-150f, 125f), new Vector2(180f, 180f));
        info.TypeImg = Picture(panel, "TypeImg", new Vector2(-70f, 45f), new Vector2(48f, 48f));
        info.DinoName = ScreenFrame.Title(panel, "DinoName", new Vector2(100f, 190f), new Vector2(280f, 44f), string.Empty);
        info.DinoName.fontSize = 28;
        info.DinoName.alignment = TextAnchor.MiddleLeft;
        info.DinoName.raycastTarget = false;
        info.Explain_base = Label(panel, "Explain_base", new Vector2(100f, 118f), new Vector2(280f, 90f), 18, TextAnchor.UpperLeft);
        info.Explain_spe = Label(panel, "Explain_spe", new Vector2(100f, 50f), new Vector2(280f, 30f), 18, TextAnchor.MiddleLeft);
        info.Explain_spe.color = Z_BookBigInfo.UnseenTextColor;

        (info.Atk_t, info.Atk_Fill, info.Atk_Fill_2) = Row(panel, "Atk", MainUi.In(BookTexts.Attack), -20f);
        (info.HP_t, info.HP_Fill, info.HP_Fill_2) = Row(panel, "HP", MainUi.In(BookTexts.Health), -85f);
        (info.Crit_t, info.Crit_Fill, info.Crit_Fill_2) = Row(panel, "Crit", MainUi.In(BookTexts.Critical), -150f);
        info.RageCount = Label(panel, "RageCount", new Vector2(0f, -205f), new Vector2(460f, 32f), 20, TextAnchor.MiddleCenter);
        return info;
    }

    private static (UIText Value, Image First, Image Second) Row(Image panel, string name, string label, float y)
    {
        var caption = Label(panel, name + "Label", new Vector2(-200f, y), new Vector2(96f, 30f), 18, TextAnchor.MiddleLeft);
        caption.text = label;
        MainUi.FitOneLine(caption, 12);
        var value = Label(panel, name + "_t", new Vector2(-105f, y), new Vector2(90f, 30f), 20, TextAnchor.MiddleLeft);
        var back = SceneKit.Picture(panel, name + "_Back", new Vector2(95f, y), new Vector2(BarWidth + 12f, BarHeight + 12f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        var first = Bar(back, name + "_Fill", Z_BookBigInfo.OffColor);
        var second = Bar(back, name + "_Fill_2", ExcessColor);
        second.fillAmount = 0f;
        return (value, first, second);
    }

    private static Image Bar(Image back, string name, Color color)
    {
        var fill = SceneKit.Picture(back, name, Vector2.zero, new Vector2(BarWidth, BarHeight), BookArt.BarFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.color = color;
        fill.raycastTarget = false;
        return fill;
    }

    private static Image Picture(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = SceneKit.Element(parent, name, position, size).gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    private static UIText Label(Component parent, string name, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment)
    {
        var text = MainUi.Text(parent, name, position, size, string.Empty, fontSize, alignment);
        text.color = UiKit.LightInk;
        text.raycastTarget = false;
        return text;
    }
}
