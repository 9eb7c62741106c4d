using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The top bar of the main panel: coins, crystals, souls and smashed stones, each an icon and an easing
/// counter on a dark pill (the counters tint their numbers in light currency colours); and the experience bar of the
/// dinosaur in play.</summary>
internal static class MainCounters
{
    public static readonly Vector2 PillSize = new(186f, 50f);

    private static readonly (string Name, string Icon, countType Kind)[] s_counters =
    [
        ("CoinCounter", "Art/Icon/coin", countType.coin),
        ("CrystalCounter", "Art/Icon/crystal", countType.crystal),
        ("SoulCounter", "Art/Icon/soul", countType.soul),
        ("SmashedCounter", "Art/Icon/stone", countType.smashedStone),
    ];

    public static void Build(Canvas canvas)
    {
        var bar = SceneKit.Element(canvas, "Counters", new Vector2(-250f, 318f), new Vector2(780f, 56f));
        for (var i = 0; i < s_counters.Length; i++)
        {
            var (name, icon, kind) = s_counters[i];
            var pill = MainUi.DarkPanel(bar, name, new Vector2(-292f + (i * 195f), 0f), PillSize);
            SceneKit.Picture(pill, "Icon", new Vector2(-66f, 0f), new Vector2(38f, 38f), icon).preserveAspect = true;
            var text = MainUi.Text(pill, "Count", new Vector2(22f, 0f), new Vector2(128f, 40f), "0", 24, TextAnchor.MiddleRight);
            text.color = UiKit.LightInk;
            var counter = text.gameObject.AddComponent<A_CountingUpdate>();
            counter.numberOfCount = text;
            counter.countType = kind;
        }

        BuildExpBar(canvas);
    }

    // The experience bar stands above the dinosaur, left of the screen's centre. Its name and level texts are moved
    // over the dinosaur's head once the dinosaur is in play, so they are centred on their own spot.
    private static void BuildExpBar(Canvas canvas)
    {
        var panel = UiKit.Panel(canvas, "ExpCanvas", new Vector2(-288f, 252f), new Vector2(420f, 44f));
        panel.gameObject.tag = "ExpCanvas";
        var bar = SceneKit.Element(panel, "ExpBar", Vector2.zero, new Vector2(400f, 36f));
        var back = SceneKit.Picture(bar, "Back", Vector2.zero, new Vector2(390f, 22f), "Art/UI/gauge_back");
        var fill = SceneKit.Picture(back, "Fill", Vector2.zero, new Vector2(390f, 22f), "Art/UI/gauge_fill");

        // After the gauge, so that the texts, once moved over the dinosaur's head, are drawn above it; light with a dark
        // edge, since a big dinosaur's head puts them on the bar itself.
        var name = MainUi.Text(bar, "NameText", new Vector2(-70f, 40f), new Vector2(250f, 30f), string.Empty, 22, TextAnchor.MiddleCenter);
        var level = MainUi.Text(bar, "LevelText", new Vector2(125f, 40f), new Vector2(160f, 30f), string.Empty, 22, TextAnchor.MiddleCenter);
        foreach (var label in new[] { name, level })
        {
            label.color = Color.white;
            label.gameObject.AddComponent<Outline>().effectColor = new Color(0.1f, 0.07f, 0.13f, 1f);
        }
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.color = new Color(0.31f, 0.765f, 0.969f, 1f);
        var gauge = bar.gameObject.AddComponent<Bar_Exp_Script>();
        gauge.content = fill;
        gauge.levelText = level;
        gauge.fullColor = fill.color;
        gauge.lowColor = fill.color;
    }
}
