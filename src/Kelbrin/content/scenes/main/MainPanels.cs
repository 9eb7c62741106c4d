using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main panel's pop-ups: the save box under the save button, the naming panel, the tap hint that shows
/// once per run, the confirmation box, and the holders of the book and roster windows.</summary>
internal static class MainPanels
{
    public const string NamePanelName = "NameInputPanel";

    public static readonly Vector2 PopupSize = new(560f, 300f);

    /// <summary>The save box: "Alarm" under the save button, with the two save orders and a close button.</summary>
    public static void BuildSaveBox(Button saveButton)
    {
        var clicks = saveButton.gameObject.AddComponent<IfBtnClicked>();
        saveButton.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.SaveAlarm));

        // The box hangs below the upper row's right end and stays inside the screen.
        var box = UiKit.Panel(saveButton, "Alarm", new Vector2(-130f, -200f), new Vector2(400f, 270f));
        UiKit.Title(box, "Title", new Vector2(0f, 90f), new Vector2(360f, 50f), MainUi.In(MainTexts.Save), UiKit.Ink);
        var save = UiKit.TextButton(box, "SaveNowBtn", new Vector2(0f, 25f), new Vector2(340f, 60f), MainUi.In(MainTexts.SaveNow), clicks,
            nameof(IfBtnClicked.GoSave));
        save.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
        var backup = UiKit.TextButton(box, "SaveBackupFirstBtn", new Vector2(0f, -45f), new Vector2(340f, 60f), MainUi.In(MainTexts.BackupFirst),
            clicks, nameof(IfBtnClicked.GoSave2ND));
        backup.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
        CloseButton(box, new Vector2(0f, -105f), new Vector2(200f, 44f));
        box.gameObject.SetActive(false);
    }

    /// <summary>The naming panel, hidden until a dinosaur has hatched.</summary>
    public static GameObject BuildNamingPanel(Canvas canvas)
    {
        var panel = UiKit.Panel(canvas, NamePanelName, new Vector2(0f, 20f), PopupSize);
        MainUi.FitOneLine(UiKit.Title(panel, "Title", new Vector2(0f, 100f), new Vector2(500f, 56f), MainUi.In(MainTexts.NameTitle), UiKit.Ink), 24);
        NameField.Build(panel, new Vector2(0f, 15f), 440f);

        var ok = UiKit.PlainButton(panel, "NameEnterBtn", new Vector2(0f, -85f), new Vector2(220f, 64f), "OK");
        var clicks = ok.gameObject.AddComponent<IfBtnClicked>();
        ok.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.NameToDino));
        ok.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.setactiveFalse));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>"BGText" with its first child, the tap hint, shown at the first visit of each run and closed by a tap.</summary>
    public static void BuildHint(Canvas canvas)
    {
        var holder = SceneKit.Element(canvas, "BGText", new Vector2(60f, -195f), new Vector2(600f, 70f));
        holder.gameObject.tag = "BGText";
        var hint = UiKit.Panel(holder, "Hint", Vector2.zero, new Vector2(600f, 70f));
        MainUi.Text(hint, "Text", Vector2.zero, new Vector2(570f, 62f), MainUi.Translated(310, "Tap the screen to make me fire. Try it!"), 22);
        var button = hint.gameObject.AddComponent<Button>();
        button.targetGraphic = hint;
        var clicks = hint.gameObject.AddComponent<IfBtnClicked>();
        button.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.BelowTextSetFalse));
        hint.gameObject.SetActive(false);
        holder.gameObject.AddComponent<DelayActiveOn>().obj = hint.gameObject;
    }

    /// <summary>The confirmation box: its text is tagged "AlarmText"; the close button hides the box.</summary>
    public static void BuildAlarmBox(Canvas canvas)
    {
        var box = UiKit.Panel(canvas, "AlarmBox", new Vector2(0f, 20f), PopupSize);
        var text = MainUi.Text(box, "AlarmText", new Vector2(0f, 40f), new Vector2(500f, 150f), string.Empty, 24);
        text.gameObject.tag = "AlarmText";
        var close = UiKit.PlainButton(box, "CloseBtn", new Vector2(0f, -95f), new Vector2(200f, 56f), "OK");
        var clicks = close.gameObject.AddComponent<IfBtnClicked>();
        close.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.Alarm_X));
        box.gameObject.SetActive(false);
    }

    /// <summary>"BookAll" holds "active", the parent of the book and roster windows; last, so windows draw on top.</summary>
    public static void BuildWindowHolders(Canvas canvas)
    {
        var all = SceneKit.Element(canvas, "BookAll", Vector2.zero, new Vector2(1280f, 720f));
        all.gameObject.tag = "BookAll";
        var active = SceneKit.Element(all, "active", Vector2.zero, new Vector2(1280f, 720f));
        active.gameObject.tag = CreateManagers.ActiveTag;
    }

    /// <summary>A button that closes its parent.</summary>
    public static Button CloseButton(Component parent, Vector2 position, Vector2 size)
    {
        var close = UiKit.PlainButton(parent, "CloseBtn", position, size, ScreenTexts.In(ScreenTexts.Close));
        close.transform.Find("Text")!.GetComponent<Text>()!.fontSize = 22;
        var clicks = close.gameObject.AddComponent<IfBtnClicked>();
        close.onClick.AddPersistentListener(clicks, nameof(IfBtnClicked.setactiveFalse));
        return close;
    }
}
