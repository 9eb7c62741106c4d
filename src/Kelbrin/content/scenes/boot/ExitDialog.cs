using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>The exit dialog that Escape opens: a question and three buttons (leave, stay, the store page of the next
/// game), over a dim cover that keeps clicks from the screen behind. It is the topmost canvas, drawn one unit in front
/// of the camera.</summary>
public static class ExitDialog
{
    public const int SortingOrder = 1000;

    /// <summary>The store page the third button opens (a setting).</summary>
    public const string NewGameUrl = "https://store.kelbrin.example/kelbrin";

    private static readonly string[] s_question =
    [
        "Leave the game?", "게임을 종료할까요?", "ゲームを終了しますか？", "要退出游戏吗？", "Sair do jogo?", "ออกจากเกมไหม?",
        "Quitter le jeu ?", "¿Salir del juego?", "ออกจากเกมไหม?", "Spiel beenden?",
    ];

    private static readonly string[] s_exit = ["Exit", "종료", "終了", "退出", "Sair", "ออก", "Quitter", "Salir", "ออก", "Beenden"];

    private static readonly string[] s_stay =
        ["Stay", "계속하기", "続ける", "继续", "Ficar", "เล่นต่อ", "Rester", "Quedarse", "เล่นต่อ", "Bleiben"];

    private static readonly string[] s_newGame =
        ["New game", "새 게임", "新作", "新游戏", "Novo jogo", "เกมใหม่", "Nouveau jeu", "Juego nuevo", "เกมใหม่", "Neues Spiel"];

    /// <summary>The question and the three button labels, one entry per language number.</summary>
    public static IReadOnlyList<string[]> AllWords => [s_question, s_exit, s_stay, s_newGame];

    /// <summary>The dialog, hidden, under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent)
    {
        var canvas = new GameObject("ExitCanvas").AddComponent<Canvas>();
        canvas.transform.SetParent(parent, false);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.planeDistance = CamshakeManager.DialogOffset.z;
        canvas.sortingOrder = SortingOrder;

        SceneKit.Box(canvas, "Dim", Vector2.zero, new Vector2(8000f, 8000f), new Color(0f, 0f, 0f, 0.55f));
        var dialog = UiKit.Panel(canvas, "Dialog", Vector2.zero, new Vector2(640f, 330f));
        if (dialog.sprite is null)
        {
            dialog.color = new Color(UiKit.PanelColor.r, UiKit.PanelColor.g, UiKit.PanelColor.b, 1f); // nothing shows through
        }

        var buttons = dialog.gameObject.AddComponent<ExitFunction>();
        buttons.newGameUrl = NewGameUrl;

        var question = UiKit.Title(dialog, "Question", new Vector2(0f, 80f), new Vector2(580f, 70f), s_question[0], UiKit.Ink);
        Words(question, s_question, title: true);
        var size = new Vector2(180f, 80f);
        Words(Label(UiKit.TextButton(dialog, "Exit", new Vector2(-200f, -60f), size, s_exit[0], buttons, nameof(ExitFunction.Exit))), s_exit);
        Words(Label(UiKit.TextButton(dialog, "Stay", new Vector2(0f, -60f), size, s_stay[0], buttons, nameof(ExitFunction.Stay))), s_stay);
        Words(Label(UiKit.TextButton(dialog, "NewGame", new Vector2(200f, -60f), size, s_newGame[0], buttons, nameof(ExitFunction.downloadNewGame))), s_newGame);

        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    private static Text Label(Button button) => button.transform.GetChild(0).GetComponent<Text>()!;

    private static void Words(Text label, string[] texts, bool title = false)
    {
        var words = label.gameObject.AddComponent<LanguageLabel>();
        words.texts = texts;
        words.title = title;
    }
}
