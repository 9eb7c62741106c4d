using Kelbrin.Content.Scenes.Main;
using Kelbrin.Economy.Upgrades;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>What the fairy and the jewel pages share: a scroll view with as many columns of cards as the page is wide,
/// and the card itself (picture, name, level, effect, and the level-up button with the coin and the price, greyed
/// while the coins fall short). Held presses on the button buy again and again.</summary>
internal static class UpgradePageKit
{
    public static readonly Vector2 CardSize = new(195f, 150f);
    public const float Gap = 10f;

    private static readonly Color s_cover = new(0.05f, 0.03f, 0.08f, 0.55f);

    /// <summary>The scroll view filling <paramref name="page"/>, with room for <paramref name="count"/> cards; the
    /// cards go into the returned content at <see cref="Place"/>.</summary>
    public static (RectTransform Content, int Columns) Scroll(Component page, string name, Vector2 size, int count)
    {
        var view = SceneKit.Box(page, name + "Scroll", Vector2.zero, size, new Color(0.17f, 0.13f, 0.21f, 0.35f));
        view.gameObject.AddComponent<RectMask2D>();
        var step = CardSize + new Vector2(Gap, Gap);
        var columns = Math.Clamp((int)((size.x - Gap) / step.x), 1, count);
        var rows = (count + columns - 1) / columns;
        var content = SceneKit.Element(view, name + "Cards", new Vector2(0f, size.y / 2f), new Vector2(size.x, (rows * step.y) + Gap));
        content.pivot = new Vector2(0.5f, 1f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.scrollSensitivity = step.y / 2f;
        return (content, columns);
    }

    /// <summary>Where card <paramref name="i"/> sits in the content.</summary>
    public static Vector2 Place(int i, int columns)
    {
        var step = CardSize + new Vector2(Gap, Gap);
        var left = -((columns * step.x) - Gap) / 2f;
        return new Vector2(left + (CardSize.x / 2f) + ((i % columns) * step.x), -(Gap + (CardSize.y / 2f) + ((i / columns) * step.y)));
    }

    /// <summary>A card's face and parts, wired into <paramref name="card"/>; the effect label is returned.</summary>
    public static UIText Card(UpgradeCard card, Image face, string picture, string title)
    {
        card.cardColor = face;
        card.cardTint = face.color;
        var icon = SceneKit.Picture(face, "Icon", new Vector2(-56f, 28f), new Vector2(72f, 72f), picture);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var name = Light(face, "Name", new Vector2(38f, 50f), new Vector2(112f, 28f), title, 19);
        MainUi.FitOneLine(name, 12);
        card.LevelTxt = Light(face, "LevelTxt", new Vector2(38f, 22f), new Vector2(112f, 26f), string.Empty, 18);
        Fit(card.LevelTxt, "Lv. 1000 [MAX]");
        var effect = Light(face, "EffectTxt", new Vector2(0f, -12f), new Vector2(184f, 26f), string.Empty, 17);
        MainUi.FitOneLine(effect, 11);

        var button = UiKit.PlainButton(face, "LevelUp", new Vector2(0f, -50f), new Vector2(176f, 38f), string.Empty);
        var price = ScreenFrame.LabelOf(button);
        price.fontSize = 20;
        price.rectTransform.sizeDelta = new Vector2(134f, 30f);
        price.transform.localPosition = new Vector3(20f, 2f, 0f);
        Fit(price, "0,000,000,000,000");
        var coin = SceneKit.Picture(button, "Coin", new Vector2(-62f, 1f), new Vector2(26f, 26f), "Art/Icon/coin");
        coin.preserveAspect = true;
        coin.raycastTarget = false;
        card.myBtn = button;
        card.PriceText = price;
        card.textTint = UiKit.LightInk;
        button.onClick.AddPersistentListener(card, nameof(UpgradeCard.LevelUp_Button));
        button.gameObject.AddComponent<UpgradePress>().card = card;

        // Over the button while the coins fall short; it takes no presses (the button is not pressable then).
        var cover = SceneKit.Picture(face, "cantuse", new Vector2(0f, -50f), new Vector2(176f, 38f), UiKit.ButtonSprite);
        cover.color = s_cover;
        cover.raycastTarget = false;
        cover.gameObject.SetActive(false);
        card.cantuse = cover.gameObject;
        return effect;
    }

    /// <summary>A card's dark face at its place.</summary>
    public static Image Face(RectTransform content, string name, Vector2 position)
    {
        var face = MainUi.DarkPanel(content, name, position, CardSize);
        face.raycastTarget = false;
        return face;
    }

    /// <summary>A card's dark cover over the whole card, in the card's shape.</summary>
    public static Image Cover(Component face, string name)
    {
        var cover = MainUi.DarkPanel(face, name, Vector2.zero, CardSize);
        cover.color = new Color(0.55f, 0.55f, 0.55f, 0.93f);
        cover.raycastTarget = false;
        return cover;
    }

    // The texts change as levels are bought, so they take the size that fits their widest text, and never wrap.
    private static void Fit(UIText text, string widest)
    {
        text.text = widest;
        MainUi.FitOneLine(text, 11);
        text.text = string.Empty;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
    }

    public static UIText Light(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize)
    {
        var label = MainUi.Text(parent, name, position, size, text, fontSize);
        label.color = UiKit.LightInk;
        label.raycastTarget = false;
        return label;
    }
}
