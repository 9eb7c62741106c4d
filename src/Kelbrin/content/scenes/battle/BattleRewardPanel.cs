/*
 * Builds the reward panel while the scene is put together and leaves it hidden. Build hangs the
 * panel under an alarm holder, lays the three amount rows through Row, the video bonus through
 * Bonus and the two exits below, then switches the panel off. The controller receives only the
 * amount texts; the bonus and the exits act through components on their own buttons. The holder
 * itself is not switched off, so turning on the panel is enough to show everything in it.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The reward panel "BattleAlarm/RewardPanel" of the battle canvas: the ribbon, the crystals, coins and
/// experience won, the video bonus with its factor, and the continue and home exits.</summary>
internal static class BattleRewardPanel
{
    public static readonly Vector2 PanelSize = new(640f, 440f);
    /// <summary>
    /// The exits are centred at x -150 and 150: 300 apart, less this width of 240, leaves a gap of
    /// 60 between them.
    /// </summary>
    public static readonly Vector2 ExitSize = new(240f, 64f);
    public static readonly Vector2 BonusSize = new(360f, 66f);

    public const int AmountSize = 34;

    public static void Build(Canvas canvas, BattleScnee_CT controller)
    {
        // Holder and panel take their names from the controller's constants, so a rename there
        // carries over to the objects built here.
        var alarm = SceneKit.Element(canvas, BattleScnee_CT.AlarmName, Vector2.zero, Vector2.zero);
        var panel = UiKit.Panel(alarm, BattleScnee_CT.RewardPanelName, new Vector2(0f, -20f), PanelSize);
        var ribbon = SceneKit.Picture(panel, "Ribbon", new Vector2(0f, 214f), new Vector2(460f, 124f), BattleArt.RewardRibbon);
        ribbon.raycastTarget = false;
        var title = ScreenFrame.Title(ribbon, "Title", new Vector2(0f, -8f), new Vector2(320f, 56f), ScreenTexts.In(BattleTexts.Rewards));
        title.color = UiKit.LightInk;
        title.raycastTarget = false;

        // Rows step down by 60: 112, 52, -8. A fourth at -68 would run into the bonus button,
        // which is centred at -84 and 66 high.
        controller.crystalText = Row(panel, "Crystal", 112f, "Art/Icon/crystal", null);
        controller.coinText = Row(panel, "Coin", 52f, "Art/Icon/coin", null);
        controller.ExpText = Row(panel, "Exp", -8f, null, "EXP");

        Bonus(panel);

        var exits = SceneKit.Element(panel, "Exits", Vector2.zero, Vector2.zero);
        var next = UiKit.PlainButton(exits, "ContinueBtn", new Vector2(150f, -166f), ExitSize, ScreenTexts.In(BattleTexts.Continue));
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(next));
        // Both exits call this one component. Hiding the continue button leaves it in place for
        // Home, but destroying the button would take Home's target with it.
        var continues = next.gameObject.AddComponent<BattleSceneContinue>();
        next.onClick.AddPersistentListener(continues, nameof(BattleSceneContinue.ToMain));

        // The home exit calls the same component: it works while continue is hidden after a boss.
        ScreenFrame.TextButton(exits, "HomeBtn", new Vector2(-150f, -166f), ExitSize, ScreenTexts.In(BattleTexts.Home),
            continues, nameof(BattleSceneContinue.HomeBtn));
        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// Give either an icon path or a badge text. With both the icon wins and the badge is ignored;
    /// with neither the mark is an empty label. The returned text reads "+0" until something writes
    /// an amount to it.
    /// </summary>
    private static UIText Row(Component panel, string name, float y, string? icon, string? badge)
    {
        var row = SceneKit.Element(panel, name, new Vector2(0f, y), new Vector2(420f, 56f));
        if (icon is not null)
        {
            SceneKit.Picture(row, "Icon", new Vector2(-110f, 0f), new Vector2(50f, 50f), icon).raycastTarget = false;
        }
        else
        {
            var mark = SceneKit.Label(row, "Icon", new Vector2(-110f, 0f), new Vector2(90f, 50f), badge ?? string.Empty, 28,
                TextAnchor.MiddleCenter, ArtPalette.GoldDark);
            mark.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
            mark.raycastTarget = false;
        }

        var amount = SceneKit.Label(row, "Amount", new Vector2(60f, 0f), new Vector2(250f, 52f), "+0", AmountSize,
            TextAnchor.MiddleLeft, UiKit.Ink);
        amount.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        amount.raycastTarget = false;
        return amount;
    }

    private static void Bonus(Component panel)
    {
        var button = UiKit.PlainButton(panel, "RewardBtn", new Vector2(0f, -84f), BonusSize, ScreenTexts.In(BattleTexts.VideoBonus));
        var label = ScreenFrame.LabelOf(button);
        ScreenFrame.UseBodyFont(label);
        label.alignment = TextAnchor.MiddleLeft;
        // The words are narrowed to make room on both sides. Centred at -20 and 196 wide, they run
        // from -118 to 78, between the video icon ending at -126 and the "x" starting at 81. Widen
        // the label only together with those positions.
        label.rectTransform.sizeDelta = new Vector2(196f, BonusSize.y - 10f);
        label.transform.localPosition = new Vector3(-20f, 3f, 0f);
        SceneKit.Picture(button, "AdIcon", new Vector2(-146f, 2f), new Vector2(40f, 40f), "Art/Icon/ad").raycastTarget = false;
        var times = SceneKit.Label(button, "Times", new Vector2(96f, 3f), new Vector2(30f, 50f), "x", 30, TextAnchor.MiddleRight, ArtPalette.GoldDark);
        times.raycastTarget = false;
        var factor = SceneKit.Label(button, "MultText", new Vector2(138f, 3f), new Vector2(54f, 56f), "2", 42, TextAnchor.MiddleLeft, ArtPalette.GoldDark);
        factor.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        factor.raycastTarget = false;
        var multiplier = button.gameObject.AddComponent<BattleRewardButton>();
        multiplier.Reward_MultText = factor;
        button.onClick.AddPersistentListener(multiplier, nameof(BattleRewardButton.ReWardType));
    }
}
