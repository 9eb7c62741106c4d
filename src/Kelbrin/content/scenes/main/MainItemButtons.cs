using Kelbrin.Content.Templates;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>
/// The item bar at the left edge, in two columns below the counters, left of the fairies and above the jewels. The outer column holds
/// the four potions (red, blue, green, gold), each with its count, its cool-time cover and, for red and green, the
/// mark of the unlimited potion, and the soul offer. The inner column holds the herb, the meat, the gold herb and the
/// haste potion (the old potions that pickups give, drunk through the menu hub). <see cref="ItemManagerMain"/> on the
/// bar drives the potions and counts.
/// </summary>
internal static class MainItemButtons
{
    public const string BarName = "ItemButtons";
    public const float ButtonSize = 56f;
    public const float Pitch = 62f;

    /// <summary>Bar-local x of the outer and the inner column.</summary>
    public const float OuterX = -29f;
    public const float InnerX = 28f;

    /// <summary>Where the bar stands on the main panel.</summary>
    public static readonly Vector2 BarAt = new(-581f, 131f);

    public const string RedName = "RedPotionBtn";
    public const string BlueName = "BluePotionBtn";
    public const string GreenName = "GreenPotionBtn";
    public const string GoldName = "GoldPotionBtn";
    public const string GoldHerbName = "GoldHurbBtn";
    public const string SoulName = "SoulPlusBtn";
    public const string CoolChild = "Cooltime_Image";
    public const string UnlimitedChild = "Unlimited";

    public static readonly Color HasteTint = new(0.8f, 0.45f, 1f, 1f);

    private static readonly (string Name, string Icon, ItemName Potion, bool Unlimited)[] s_potions =
    [
        (RedName, "Art/Icon/potion", ItemName.RedPotion, true),
        (BlueName, "Art/Play/item_potion_blue", ItemName.BluePotion, false),
        (GreenName, "Art/Play/item_potion_green", ItemName.GreenPotion, true),
        (GoldName, "Art/Play/item_potion_gold", ItemName.GoldPotion, false),
    ];

    public static void Build(Canvas canvas)
    {
        var bar = SceneKit.Element(canvas, BarName, BarAt, new Vector2(2f * Pitch, 5f * Pitch));
        var items = bar.gameObject.AddComponent<ItemManagerMain>();
        items.hurbPaticle = Resources.Load<GameObject>(EffectTemplates.LevelUpBurst);

        for (var i = 0; i < s_potions.Length; i++)
        {
            var (name, icon, potion, unlimited) = s_potions[i];
            var face = Face(bar, name, new Vector2(OuterX, Row(i)), icon, out var number);
            var cool = Cover(face);
            cool.gameObject.SetActive(false);
            var button = Press(face, items, PressOf(potion));
            var potionButton = face.gameObject.AddComponent<MainItemBtn>();
            potionButton.ItemName = potion;
            potionButton.NUMBER = number;
            potionButton.Cooltime_Img = cool;
            potionButton.myButton = button;
            Assign(items, potion, potionButton);
            if (unlimited)
            {
                var mark = UnlimitedMark(face);
                if (potion == ItemName.RedPotion)
                {
                    items.InfRedImg = mark;
                    items.redPotionNumber = number;
                }
                else
                {
                    items.InfGreenImg = mark;
                    items.greenPotionNumber = number;
                }
            }
        }

        BuildHerb(bar, items);
        BuildMeat(bar, items);
        BuildGoldHerb(bar);
        BuildHaste(bar);
    }

    /// <summary>The soul offer button, under the potions; it opens the missing-item panel of the item dropper.</summary>
    public static Button BuildSoulOffer(Component bar, ItemDropper dropper)
    {
        var face = MainUi.Face(bar, SoulName, new Vector2(OuterX, Row(4)), ButtonSize);
        SceneKit.Picture(face, "Icon", new Vector2(0f, 2f), new Vector2(34f, 34f), "Art/Icon/soul").preserveAspect = true;
        Badge(face, "+10");
        return Press(face, dropper, nameof(ItemDropper.SoulPlus));
    }

    /// <summary>Bar-local height of row <paramref name="row"/>, counted from the top.</summary>
    public static float Row(int row) => (2f * Pitch) - (row * Pitch);

    // The herb button is also the hub's "HurbBtn": the hub keeps its count and takes its presses away at 0.
    private static void BuildHerb(RectTransform bar, ItemManagerMain items)
    {
        var face = Face(bar, BtnsNeedUpdate.HurbBtn, new Vector2(InnerX, Row(1)), "Art/Icon/herb", out var number);
        Press(face, items, nameof(ItemManagerMain.HurbNumber));
        items.hurbNumber_t = number;
        HubCount(face);
    }

    private static void BuildMeat(RectTransform bar, ItemManagerMain items)
    {
        var face = Face(bar, BtnsNeedUpdate.MeatBtn, new Vector2(InnerX, Row(2)), "Art/Icon/meat", out var number);
        var meat = face.gameObject.AddComponent<MeatBtn>();
        meat.meatNumber = number;
        meat.meatParticle = Resources.Load<GameObject>(EffectTemplates.CritBurst);
        Press(face, meat, nameof(MeatBtn.MeatNumber));
        items.meatText = number;
        HubCount(face);
    }

    private static void BuildGoldHerb(RectTransform bar)
    {
        var face = Face(bar, GoldHerbName, new Vector2(InnerX, Row(3)), "Art/Play/item_herb_gold", out var number);
        var cool = Cover(face);
        cool.gameObject.AddComponent<Button_Cooltime>().initTime = 1f;
        cool.gameObject.SetActive(false);
        var gold = face.gameObject.AddComponent<NewBtnCorou1109>();
        gold.number = number;
        gold.EffectOfPotion = Resources.Load<GameObject>(EffectTemplates.LevelUpBurst);
        var button = Press(face, null, null);
        button.onClick.AddPersistentListener(gold, nameof(NewBtnCorou1109.Effect), NewBtnCorou1109.GoldHerbItem);
    }

    // The old potion count that pickups raise (every load turns what is left into souls): drinking one hurries the
    // dinosaur through the menu hub.
    private static void BuildHaste(RectTransform bar)
    {
        var face = Face(bar, BtnsNeedUpdate.PotionBtn, new Vector2(InnerX, Row(4)), "Art/Icon/potion", out _);

        // Purple, like the text of the pickup that gives it, so it is not taken for the red potion above.
        face.transform.Find("Icon")!.GetComponent<Image>()!.color = HasteTint;
        SceneKit.Box(face, "Opa", Vector2.zero, new Vector2(ButtonSize - 8f, ButtonSize - 8f), new Color(1f, 1f, 1f, 0f)).raycastTarget = false;
        var cool = Cover(face);
        cool.gameObject.AddComponent<Button_Cooltime>();
        cool.gameObject.SetActive(false);
        var button = Press(face, null, null);
        var clicks = face.gameObject.AddComponent<IfBtnClicked>();
        button.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.PotionNumber));
        button.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.PotionEffect));
        HubCount(face);
        face.gameObject.AddComponent<Blinking>();
    }

    private static Image Face(RectTransform bar, string name, Vector2 at, string icon, out UIText number)
    {
        var face = MainUi.Face(bar, name, at, ButtonSize);
        SceneKit.Picture(face, "Icon", new Vector2(0f, 2f), new Vector2(36f, 36f), icon).preserveAspect = true;
        number = Badge(face, "0");
        return face;
    }

    /// <summary>The count badge at the lower right, its text named "number" as the hub's counts look it up.</summary>
    private static UIText Badge(Image face, string text)
    {
        var back = SceneKit.Picture(face, "NumberBack", new Vector2(15f, -19f), new Vector2(38f, 20f), UiKit.PanelSprite);
        back.type = Image.Type.Sliced;
        back.color = back.sprite is null ? UiKit.PanelColor : Color.white;
        back.raycastTarget = false;
        var number = MainUi.Text(face, BtnsNeedUpdate.NumberChild, new Vector2(15f, -19f), new Vector2(36f, 18f), text, 13);
        number.raycastTarget = false;
        return number;
    }

    /// <summary>The dim radial cover of a cooling button.</summary>
    private static Image Cover(Image face)
    {
        var cool = SceneKit.Picture(face, CoolChild, Vector2.zero, new Vector2(ButtonSize, ButtonSize), "Art/Play/item_cooldown");
        if (cool.sprite is null)
        {
            cool.color = new Color(0f, 0f, 0f, 0.55f);
        }

        cool.type = Image.Type.Filled;
        cool.fillMethod = Image.FillMethod.Radial360;
        cool.fillAmount = 1f;
        cool.raycastTarget = false;
        return cool;
    }

    /// <summary>The mark of an unlimited potion, where the count would be.</summary>
    private static GameObject UnlimitedMark(Image face)
    {
        var mark = SceneKit.Box(face, UnlimitedChild, new Vector2(15f, -19f), new Vector2(38f, 20f), new Color(1f, 0.84f, 0.3f, 1f));
        mark.raycastTarget = false;
        MainUi.Text(mark, "Text", Vector2.zero, new Vector2(36f, 18f), "MAX", 12).raycastTarget = false;
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    private static Button Press(Image face, Object? target, string? method)
    {
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        if (target && method is not null)
        {
            button.onClick.AddPersistentListener(target!, method);
        }

        return button;
    }

    private static void HubCount(Image face) => face.gameObject.AddComponent<BtnsNeedUpdate>();

    private static string PressOf(ItemName potion) => potion switch
    {
        ItemName.RedPotion => nameof(ItemManagerMain.RedPotion),
        ItemName.BluePotion => nameof(ItemManagerMain.BluePotion),
        ItemName.GreenPotion => nameof(ItemManagerMain.GreenPotion),
        _ => nameof(ItemManagerMain.GoldPotion),
    };

    private static void Assign(ItemManagerMain items, ItemName potion, MainItemBtn button)
    {
        switch (potion)
        {
            case ItemName.RedPotion:
                items.Red = button;
                break;
            case ItemName.BluePotion:
                items.Blue = button;
                break;
            case ItemName.GreenPotion:
                items.Green = button;
                break;
            default:
                items.Gold = button;
                break;
        }
    }
}
