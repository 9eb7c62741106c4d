using Kelbrin.Platform.UI;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The support screen ("--scene SaveDiagnostics") that shows the central state's figures and array sizes in two
/// columns, with buttons to refresh them, open the support and main screens, and restore the backup save set. The
/// figures are shown as soon as it opens.
/// </summary>
public static class SaveDiagnosticsScene
{
    public const string Name = "SaveDiagnostics";

    private static readonly Color Ink = new(0.12f, 0.1f, 0.14f, 1f);
    private static readonly Color Panel = new(1f, 0.98f, 0.93f, 0.95f);

    public static void Build()
    {
        SceneKit.MainCamera(new Color(0.28f, 0.33f, 0.4f, 1f));
        var canvas = SceneKit.ScreenCanvas();

        var title = Label(canvas, "Title", new Vector2(0f, 318f), new Vector2(800f, 56f), "Save diagnostics", 36, TextAnchor.MiddleCenter);
        title.color = Color.white;

        var info = canvas.gameObject.AddComponent<DinoInfoTest>();
        info.thisText = Column(canvas, "LeftColumn", -305f);
        info.thisText2 = Column(canvas, "RightColumn", 305f);

        AddButton(canvas, "ShowButton", -465f, "Show", info.txtOutput);
        AddButton(canvas, "ErrorTestButton", -155f, "Error test", info.moveSceneTo);
        AddButton(canvas, "MainButton", 155f, "Main screen", info.moveToMain);
        AddButton(canvas, "RestoreButton", 465f, "Restore backup", info.Load2nd);

        // Comes after the diagnostics component, so its start runs once the copies are taken.
        canvas.gameObject.AddComponent<ShowOnOpen>().info = info;
    }

    private static UIText Column(Canvas canvas, string name, float x)
    {
        var box = SceneKit.Box(canvas, name, new Vector2(x, 10f), new Vector2(580f, 540f), Panel);
        return Label(box, "Text", Vector2.zero, new Vector2(540f, 510f), string.Empty, 23, TextAnchor.UpperLeft);
    }

    private static void AddButton(Canvas canvas, string name, float x, string caption, Action onClick)
    {
        var image = SceneKit.Picture(canvas, name, new Vector2(x, -312f), new Vector2(290f, 64f), "Art/UI/button_normal");
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        Label(image, "Caption", new Vector2(0f, 3f), new Vector2(280f, 56f), caption, 26, TextAnchor.MiddleCenter).color = Color.white;
    }

    private static UIText Label(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize, TextAnchor alignment) =>
        SceneKit.Label(parent, name, position, size, text, fontSize, alignment, Ink);

    /// <summary>Fills the texts in the first frame, so a support person sees the figures without pressing a button.</summary>
    private sealed class ShowOnOpen : Behaviour
    {
        public DinoInfoTest? info;

        protected override void Start() => info?.txtOutput();
    }
}
