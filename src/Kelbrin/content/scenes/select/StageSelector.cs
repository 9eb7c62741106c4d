using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Select;

/// <summary>
/// The stage selector's contents, the same on the main screen's panel and on the scene: the tabs (stages, bosses),
/// the map list (six maps with their progress), the chosen map's stages 1 to 10 and the boss list. Positions are
/// canvas units from the centre of a 1280 × 720 area. The lists are horizontal fish-eye lists: an entry near the
/// middle of the screen is drawn larger, so entries stand far enough apart that enlarged ones never touch.
/// </summary>
internal static class StageSelector
{
    public const string MapView = "ScrollView_Map";
    public const string StageView = "ScrollView_StageLv";
    public const string BossView = "ScrollView_Boss";
    public const string BossListName = "BossList";

    /// <summary>The boss list's visible area and the height its content starts with; the cards widen it to hold all
    /// 21 and it scrolls sideways.</summary>
    public static readonly Vector2 BossViewSize = new(1240f, 440f);
    public const float BossListHeight = 400f;

    private const float ListY = -80f;
    private const float TabY = 222f;
    private const float MapSpacing = 300f;
    private const float StageSpacing = 170f;
    private static readonly Vector2 s_mapButton = new(240f, 300f);
    private static readonly Vector2 s_stageButton = new(100f, 100f);
    private static readonly Color s_plate = new(0.1f, 0.07f, 0.13f, 0.62f);
    private static readonly Color s_lockShade = new(0.05f, 0.04f, 0.08f, 0.55f);

    public static void Build(RectTransform root, SelectSceneManager manager, MainSceneManager? main)
    {
        Tab(root, "StagesTab", -130f, SelectTexts.Stages, manager, nameof(SelectSceneManager.SelectMap));
        Tab(root, "BossTab", 130f, SelectTexts.Bosses, manager, nameof(SelectSceneManager.SelectBoss));

        var chosen = SceneKit.Picture(root, "SelectedMapImg", new Vector2(0f, 145f), new Vector2(240f, 80f), "Art/Map/bg_0");
        chosen.raycastTarget = false;
        manager.ScrollView_Map = MapList(root, chosen, main);
        var stages = StageList(root, chosen);
        manager.ScrollView_StageLv = stages;
        manager.ScrollView_Boss = BossList(root);
        stages.SetActive(false);
        manager.ScrollView_Boss.SetActive(false);
    }

    private static void Tab(RectTransform root, string name, float x, string[] label, Object target, string method)
    {
        var tab = ScreenFrame.TextButton(root, name, new Vector2(x, TabY), new Vector2(220f, 52f), ScreenTexts.In(label), target, method);
        MainUi.FitOneLine(ScreenFrame.LabelOf(tab), 14);
    }

    /// <summary>A clipped horizontal list with the fish-eye: the view, its content <paramref name="contentName"/>.</summary>
    private static (GameObject View, RectTransform Content) List(Component root, string viewName, string contentName,
        Vector2 size, float contentWidth)
    {
        var view = SceneKit.Box(root, viewName, new Vector2(0f, ListY), size, new Color(1f, 1f, 1f, 0f));
        view.gameObject.AddComponent<RectMask2D>();
        // The list starts at the view's left edge and scrolls to the left.
        var content = SceneKit.Element(view, contentName, new Vector2(-size.x / 2f, 0f), new Vector2(contentWidth, size.y));
        content.pivot = new Vector2(0f, 0.5f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.vertical = false;
        scroll.scrollSensitivity = 60f;
        view.gameObject.AddComponent<FishEyeView>();
        return (view.gameObject, content);
    }

    private static GameObject MapList(RectTransform root, Image chosen, MainSceneManager? main)
    {
        var count = MapTheme.All.Count;
        var (view, content) = List(root, MapView, SelectLevel_BattleScene.MapList, new Vector2(1240f, 420f), count * MapSpacing);
        for (var m = 0; m < count; m++)
        {
            var x = (m + 0.5f) * MapSpacing;
            MapButton(content, m, x, chosen, main);
        }

        return view;
    }

    private static void MapButton(RectTransform content, int map, float x, Image chosen, MainSceneManager? main)
    {
        var face = SceneKit.Picture(content, "Map" + map.ToString(CultureInfo.InvariantCulture), new Vector2(x, 0f), s_mapButton,
            "Art/Map/bg_" + map.ToString(CultureInfo.InvariantCulture));
        if (face.sprite is null)
        {
            face.color = MapTheme.All[map].SkyMiddle;
        }

        face.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;

        var plate = SceneKit.Box(face, "Plate", new Vector2(0f, -92f), new Vector2(230f, 96f), s_plate);
        plate.raycastTarget = false;
        var name = Light(face, "Text", new Vector2(0f, -70f), new Vector2(220f, 40f), ScreenTexts.In(SelectTexts.MapNames[map]), 28);
        MainUi.FitOneLine(name, 14);
        var mark = SceneKit.Box(name, "Opa", new Vector2(0f, 34f), new Vector2(180f, 6f), Color.white);
        mark.raycastTarget = false;
        var progress = Light(face, "Text_Achiv", new Vector2(0f, -114f), new Vector2(220f, 36f), "0/ 10", 24);
        progress.gameObject.AddComponent<StageAchievement>();

        var shade = SceneKit.Box(face, "opacity", Vector2.zero, s_mapButton, s_lockShade);
        shade.raycastTarget = false;
        shade.gameObject.SetActive(false);

        var select = face.gameObject.AddComponent<SelectLevel_BattleScene>();
        select.mapNumber = map;
        select.MainText = name;
        select.SelectedMapImg = chosen;
        select.theMainSceneManager = main;
        button.onClick.AddPersistentListener(select, nameof(SelectLevel_BattleScene.Send_BattleLevel));
        if (main)
        {
            // On the main screen the backdrop and the music follow the map the player looks at.
            button.onClick.AddPersistentListener(select, nameof(SelectLevel_BattleScene.selectMap));
        }
    }

    /// <summary>The stages of the chosen map, with the chosen map's picture above them and the way back to the maps.</summary>
    private static GameObject StageList(RectTransform root, Image chosen)
    {
        const int stages = StageAchievement.Stages;
        var panel = SceneKit.Element(root, "StageLevelPanel", Vector2.zero, new Vector2(1280f, 720f));
        var (view, content) = List(panel, StageView, SelectLevel_BattleScene.StageList, new Vector2(1240f, 300f), stages * StageSpacing);
        view.transform.localPosition = new Vector3(0f, -110f, 0f);
        for (var s = 1; s <= stages; s++)
        {
            var x = (s - 0.5f) * StageSpacing;
            StageButton(content, s, x, chosen);
        }

        var back = UiKit.PlainButton(panel, "ToMapBtn", new Vector2(-480f, 145f), new Vector2(200f, 56f), ScreenTexts.In(SelectTexts.Maps));
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(back));
        MainUi.FitOneLine(ScreenFrame.LabelOf(back), 14);
        var toMap = back.gameObject.AddComponent<SelectLevel_BattleScene>();
        back.onClick.AddPersistentListener(toMap, nameof(SelectLevel_BattleScene.ToMap));
        chosen.transform.SetParent(panel.transform, false);
        return panel.gameObject;
    }

    private static void StageButton(RectTransform content, int stage, float x, Image chosen)
    {
        var label = stage.ToString(CultureInfo.InvariantCulture);
        var face = SceneKit.Picture(content, "Stage" + label, new Vector2(x, 0f), s_stageButton, PanelArt.RoundButton);
        face.color = new Color(0.93f, 0.55f, 0.22f, 1f);

        face.transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        face.gameObject.AddComponent<Animator>();
        var number = Light(face, "Text", new Vector2(0f, 4f), new Vector2(80f, 56f), label, 36);
        var mark = SceneKit.Box(number, "Opa", new Vector2(0f, -36f), new Vector2(44f, 5f), Color.white);
        mark.raycastTarget = false;

        var select = face.gameObject.AddComponent<SelectLevel_BattleScene>();
        select.stageLevel = stage;
        select.MainText = number;
        select.SelectedMapImg = chosen;
        button.onClick.AddPersistentListener(select, nameof(SelectLevel_BattleScene.Send_StageLevel));
    }

    /// <summary>The boss list: a clipped view scrolling sideways, like the maps, its content
    /// <see cref="BossListName"/> starting at the view's left edge and centred in height, sized by the boss cards.</summary>
    private static GameObject BossList(RectTransform root)
    {
        var view = SceneKit.Box(root, BossView, new Vector2(0f, ListY), BossViewSize, new Color(1f, 1f, 1f, 0f));
        view.gameObject.AddComponent<RectMask2D>();
        var list = SceneKit.Element(view, BossListName, new Vector2(-BossViewSize.x / 2f, 0f), new Vector2(BossViewSize.x, BossListHeight));
        list.pivot = new Vector2(0f, 0.5f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = view.rectTransform;
        scroll.vertical = false;
        scroll.scrollSensitivity = 60f;
        BossListParts.Build(list);
        return view.gameObject;
    }

    /// <summary>Light text with a dark outline, readable on the map pictures.</summary>
    private static UIText Light(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize)
    {
        var t = MainUi.Text(parent, name, position, size, text, fontSize);
        t.color = Color.white;
        t.raycastTarget = false;
        t.gameObject.AddComponent<Outline>().effectColor = new Color(0.1f, 0.07f, 0.13f, 1f);
        return t;
    }
}
