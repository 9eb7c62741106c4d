/*
 * Builds what the battle canvas shows of the fight's progress and outcome, and wires it to the
 * controller. Build makes the damage counter, then the two outcome banners, then the start banner
 * on two canvases of its own, then the egg with its notices, and last the reward panel. The
 * controller is the shared state: each step stores its objects there or reads what an earlier step
 * stored. The order therefore matters, above all for the outcome banners, which StartBanner passes
 * on to its timeline component.
 */
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle scene's the damage counter, the banners, the start banner, the reward panel and the battle egg.</summary>
internal static class BattleRewardParts
{
    public static readonly Vector2 CounterAt = new(0f, 318f);
    public static readonly Vector2 CounterSize = new(300f, 56f);
    public static readonly Vector2 EggAt = new(560f, 200f);
    /// <summary>
    /// Taken from the ribbon art's own measures, so the banner keeps the picture's proportions if
    /// the art changes size.
    /// </summary>
    public static readonly Vector2 RibbonSize = new(BattleArt.RibbonWidth, BattleArt.RibbonHeight);

    /// <summary>Banners start at twice their size and shrink to it.</summary>
    public const float BannerStartScale = 2f;

    public const int BannerTextSize = 52;

    public static void Build(BattleSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var controller = parts.Controller;
        var canvas = parts.Canvas;
        controller.theDamageCounting = DamageCounter(canvas);

        // The parent is off and each banner is off as well, so switching on the parent alone shows
        // neither of them.
        var templates = SceneKit.Element(canvas, "BannerTemplates", Vector2.zero, Vector2.zero);
        templates.gameObject.SetActive(false);
        controller.VictoryText = Banner(templates, "VictoryText", BattleArt.VictoryRibbon, BattleTexts.Victory);
        controller.DefeatedText = Banner(templates, "DefeatedText", BattleArt.DefeatRibbon, BattleTexts.Defeat);

        // Must follow the two banners above: it copies VictoryText and DefeatedText from the
        // controller as they are at this moment, and would otherwise hand on unset references.
        StartBanner(controller);

        // The egg's notice stands in for the reward panel; closing it brings the panel.
        var egg = BattleEggParts.Build(canvas, EggAt);
        foreach (var notice in new[] { egg.Alarms_get, egg.Alarms_full })
        {
            // The button is found by its object name, "CloseBtn", directly under the notice. A
            // notice without one is skipped silently, so renaming the button in BattleEggParts
            // would leave the notice closing without bringing up the rewards. The listener is
            // added to the one that already hides the notice.
            if (notice?.transform.Find("CloseBtn")?.GetComponent<Button>() is { } close)
            {
                close.onClick.AddPersistentListener(controller, nameof(BattleScnee_CT.VictoryAlarm));
            }
        }

        BattleRewardPanel.Build(canvas, controller);
    }

    private static DamageCounting DamageCounter(Canvas canvas)
    {
        var plate = SceneKit.Picture(canvas, "DamageCounter", CounterAt, CounterSize, BattleArt.StartPlate);
        plate.raycastTarget = false;
        var caption = ScreenFrame.Body(plate, "Caption", new Vector2(-78f, 2f), new Vector2(130f, 40f), ScreenTexts.In(BattleTexts.Damage),
            TextAnchor.MiddleCenter, 20);
        caption.color = UiKit.LightInk;
        caption.raycastTarget = false;
        var number = SceneKit.Label(plate, "DamageText", new Vector2(58f, 2f), new Vector2(160f, 44f), "0", 28,
            TextAnchor.MiddleCenter, ArtPalette.GoldLight);
        number.raycastTarget = false;
        // The component sits on the plate and is given only the number's label; the translated
        // caption beside it stays as built.
        var counting = plate.gameObject.AddComponent<DamageCounting>();
        counting.displayDamage_t = number;
        return counting;
    }

    private static GameObject Banner(Component parent, string name, string ribbon, string[] words)
    {
        var image = SceneKit.Picture(parent, name, Vector2.zero, RibbonSize, ribbon);
        image.raycastTarget = false;
        var text = ScreenFrame.Title(image, "Text", new Vector2(0f, -10f), new Vector2(400f, 70f), ScreenTexts.In(words));
        text.fontSize = BannerTextSize;
        text.color = UiKit.LightInk;
        text.raycastTarget = false;
        Outline(text);
        // Scaling the image scales its child text and outline too: letters of size 52 start out
        // looking like 104.
        image.transform.localScale = Vector3.one * BannerStartScale;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    private static void Outline(UIText text)
    {
        var outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = ArtPalette.Outline;
        outline.effectDistance = new Vector2(2f, -2f);
    }

    // The start banner's canvases and its timeline, on the controller's first child's first child.
    private static void StartBanner(BattleScnee_CT controller)
    {
        var main = SceneKit.ScreenCanvas("MainCanvas", 12);
        main.gameObject.tag = "MainCanvas";
        var text = SceneKit.ScreenCanvas("TextCanvas", 13);
        text.gameObject.tag = "TextCanvas";

        var intro = new GameObject("Intro");
        intro.transform.SetParent(controller.transform, false);
        // Keeps Intro at child index 0 of the controller, whatever other children it has. Anything
        // later put before it would break a lookup by position.
        intro.transform.SetAsFirstSibling();
        var banner = new GameObject("StartBanner");
        banner.transform.SetParent(intro.transform, false);
        // Switched off before the component is added, so the component does not start running
        // until the banner is turned on, by which time the references set below are in place.
        banner.SetActive(false);
        var starts = banner.AddComponent<TextController>();

        var bar = SceneKit.Picture(main, "WhiteBar", Vector2.zero, new Vector2(1280f, 120f), BattleArt.WhiteBar);
        bar.raycastTarget = false;
        bar.gameObject.SetActive(false);
        starts.WhiteBar = bar.gameObject;

        var templates = SceneKit.Element(main, "StartTemplates", Vector2.zero, Vector2.zero);
        // Only this parent hides the start plate; the plate is not switched off itself, unlike the
        // outcome banners.
        templates.gameObject.SetActive(false);
        var plate = SceneKit.Picture(templates, "StartText", Vector2.zero, TextController.StartTextSize, BattleArt.StartPlate);
        plate.raycastTarget = false;
        var words = SceneKit.Label(plate, "Text", new Vector2(0f, 2f), new Vector2(280f, 80f), TextController.StagePrefix, 48,
            TextAnchor.MiddleCenter, UiKit.LightInk);
        words.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        words.raycastTarget = false;
        Outline(words);
        starts.StartText = plate.gameObject;
        // The same banner objects the controller holds, not copies, so a change to one is seen
        // through both.
        starts.VictoryText = controller.VictoryText;
        starts.DefeatedText = controller.DefeatedText;
    }
}
