using Kelbrin.Content.Art;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// What the first scene shows: a warm dawn with the title, Gino and his egg; after a short intro either the language
/// choice (a new player) or the welcome-back panel (a returning player), each with the start button.
/// </summary>
public static class FirstScreen
{
    /// <summary>Every sprite the start screen, a toast and the exit dialog draw: the art draws them before the rest,
    /// so a start without the art cache does not wait for pictures it does not show yet.</summary>
    public static IReadOnlyList<string> Sprites { get; } =
    [
        TrailerArt.TitleSky, TrailerArt.Gino, TrailerArt.Egg, UiKit.ButtonSprite, "Art/UI/button_pressed",
        UiKit.PanelSprite, "Art/UI/panel_dark", "Art/UI/toast", GameContent.WhiteSprite, EffectArt.Glow,
    ];

    /// <summary>Seconds of the intro before a panel shows.</summary>
    public const float IntroSeconds = 1.5f;

    /// <summary>The offered languages: number and name in its own script. Number 8 reads the Thai texts in another
    /// font and is not offered separately.</summary>
    public static IReadOnlyList<(int Number, string Name)> Languages { get; } =
    [
        (0, "English"), (1, "한국어"), (2, "日本語"),
        (3, "中文"), (4, "Português"), (5, "ไทย"),
        (6, "Français"), (7, "Español"), (9, "Deutsch"),
    ];

    /// <summary>The start button's label per language number.</summary>
    public static readonly string[] StartTexts =
        ["Play", "플레이", "スタート", "出发吧！", "Jogar", "เล่น", "Jouer", "Jugar", "เล่น", "Spielen"];

    /// <summary>The returning player's greeting per language number.</summary>
    public static readonly string[] WelcomeTexts =
    [
        "Welcome back!", "Kelbrin에 다시 온 걸 환영해!", "ようこそ、また来たね！", "欢迎回来！", "Bem-vindo de volta!",
        "ยินดีต้อนรับกลับมา", "Content de te revoir !", "¡Bienvenido de nuevo!", "ยินดีต้อนรับกลับมา", "Willkommen zurück!",
    ];

    private static readonly Color SkyFallback = new(1f, 0.83f, 0.6f, 1f);

    public static void Build()
    {
        SceneKit.MainCamera(SkyFallback);
        var canvas = SceneKit.ScreenCanvas();
        BuildBackdrop(canvas);

        var preLoad = new GameObject("PreLoad").AddComponent<PreLoad>();
        preLoad.LanguageCanvas = BuildLanguagePanel(canvas, preLoad);
        preLoad.LoadCanvas = BuildWelcomePanel(canvas, preLoad);
        preLoad.MainCanvas = canvas.gameObject;
        preLoad.gameObject.AddComponent<Animator>().runtimeAnimatorController = IntroController();
    }

    private static void BuildBackdrop(Canvas canvas)
    {
        var sky = SceneKit.Picture(canvas, "Sky", Vector2.zero, new Vector2(1280f, 720f), TrailerArt.TitleSky);
        if (sky.sprite is null)
        {
            sky.color = SkyFallback;
        }

        sky.raycastTarget = false;
        var title = UiKit.Title(canvas, "Title", new Vector2(0f, 262f), new Vector2(900f, 110f), "Kelbrin", UiKit.Ink);
        title.fontSize = 92;
        var gino = SceneKit.Picture(canvas, "Gino", new Vector2(-530f, -218f), new Vector2(190f, 190f), TrailerArt.Gino);
        gino.preserveAspect = true;
        gino.raycastTarget = false;
        var egg = SceneKit.Picture(canvas, "Egg", new Vector2(535f, -236f), new Vector2(110f, 132f), TrailerArt.Egg);
        egg.raycastTarget = false;
    }

    private static GameObject BuildLanguagePanel(Canvas canvas, PreLoad preLoad)
    {
        var panel = UiKit.Panel(canvas, "LanguageCanvas", new Vector2(0f, -52f), new Vector2(780f, 400f));
        for (var i = 0; i < Languages.Count; i++)
        {
            var (number, name) = Languages[i];
            var at = new Vector2(-244f + ((i % 3) * 244f), 120f - ((i / 3) * 82f));
            var button = UiKit.PlainButton(panel, "Lang" + number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                at, new Vector2(228f, 68f), name);
            button.onClick.AddPersistentListener(preLoad, nameof(PreLoad.Translate), number);
            var mark = button.gameObject.AddComponent<LanguageChoiceMark>();
            mark.languageNumber = number;
            mark.normal = Resources.Load<Sprite>(UiKit.ButtonSprite);
            mark.chosen = Resources.Load<Sprite>("Art/UI/button_pressed");
        }

        StartButton(panel, preLoad, new Vector2(0f, -140f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static GameObject BuildWelcomePanel(Canvas canvas, PreLoad preLoad)
    {
        var panel = UiKit.Panel(canvas, "LoadCanvas", new Vector2(0f, -40f), new Vector2(680f, 250f));
        var greeting = UiKit.Body(panel, "Welcome", new Vector2(0f, 50f), new Vector2(620f, 70f), WelcomeTexts[0],
            fontSize: 36);
        greeting.gameObject.AddComponent<LanguageLabel>().texts = WelcomeTexts;
        StartButton(panel, preLoad, new Vector2(0f, -52f));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static void StartButton(Image panel, PreLoad preLoad, Vector2 at)
    {
        var button = UiKit.TextButton(panel, "StartButton", at, new Vector2(300f, 84f), StartTexts[0], preLoad,
            nameof(PreLoad.CT_MoveToMain));
        var label = button.transform.Find("Text")!.GetComponent<UIText>()!;
        label.fontSize = 34;
        label.gameObject.AddComponent<LanguageLabel>().texts = StartTexts;
    }

    // The title settles in, then the event picks the panel.
    private static AnimatorController IntroController()
    {
        var intro = new AnimationClip("Intro").AddEvent(IntroSeconds, nameof(PreLoad.LoadMainAlarm));
        var controller = new AnimatorController("FirstScreenIntro");
        controller.AddLayer().AddState("Intro", intro);
        return controller;
    }
}
