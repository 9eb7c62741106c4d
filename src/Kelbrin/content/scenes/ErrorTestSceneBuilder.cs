/*
 * Lays out a form for typing a code and a second panel that shows the reply. The
 * TestCodeInput_ErrorTest component on the code panel ties them together: it is given the input's
 * text label, the reply's text and the reply panel, and the enter button calls its
 * TestInput_Enter. Buttons are bound by method name through nameof, so the handlers must stay
 * methods of the target component.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>The scene "ErrorTest": the support code panel (a code field, its button, and the answer panel), reached
/// from the save diagnostics screen and leading back there.</summary>
public static class ErrorTestSceneBuilder
{
    public const string Name = "ErrorTest";

    public static void Build()
    {
        var canvas = ScreenFrame.Build(ScreenTexts.In(ScreenTexts.SupportCode));
        var exits = canvas.gameObject.AddComponent<ScreenExits>();
        ScreenFrame.BackButton(canvas, exits, nameof(ScreenExits.ToSaveDiagnostics));

        var panel = UiKit.Panel(canvas, "CodePanel", new Vector2(0f, -20f), new Vector2(720f, 360f));
        var support = panel.gameObject.AddComponent<TestCodeInput_ErrorTest>();
        ScreenFrame.Body(panel, "Hint", new Vector2(0f, 110f), new Vector2(640f, 60f), ScreenTexts.In(ScreenTexts.SupportHint));

        // Drawn first and 8 units larger each way, so it shows as a border of 4 round the field.
        // It takes no pointer hits, which leaves them to the field.
        SceneKit.Box(panel, "InputFrame", new Vector2(0f, 20f), new Vector2(428f, 72f), UiKit.Ink).raycastTarget = false;
        var field = SceneKit.Box(panel, "InputField", new Vector2(0f, 20f), new Vector2(420f, 64f), Color.white);
        var fieldText = SceneKit.Label(field, "Text", Vector2.zero, new Vector2(396f, 56f), string.Empty, 28, TextAnchor.MiddleCenter, UiKit.Ink);
        var input = field.gameObject.AddComponent<InputField>();
        input.textComponent = fieldText;
        input.characterLimit = 32;
        input.caretColor = UiKit.Ink;
        support.coponinputText = fieldText;

        ScreenFrame.TextButton(panel, "EnterBtn", new Vector2(0f, -90f), new Vector2(260f, 64f), ScreenTexts.In(ScreenTexts.Enter),
            support, nameof(TestCodeInput_ErrorTest.TestInput_Enter));

        // The answer: a panel over the code panel, closed by its button (two levels below it).
        var alarm = SceneKit.Element(canvas, "AlarmPanel", new Vector2(0f, -20f), new Vector2(720f, 360f));
        var frame = UiKit.Panel(alarm, "Frame", Vector2.zero, new Vector2(560f, 240f));
        support.alarmText = ScreenFrame.Body(frame, "AlarmText", new Vector2(0f, 40f), new Vector2(500f, 80f), string.Empty, fontSize: 30);
        var close = UiKit.PlainButton(frame, "CloseBtn", new Vector2(0f, -60f), new Vector2(220f, 60f), ScreenTexts.In(ScreenTexts.Close));
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(close));
        close.onClick.AddPersistentListener(close.gameObject.AddComponent<Xbtn>(), nameof(Xbtn.XbtnOn));
        support.AlarmPanel = alarm.gameObject;
        // Hidden last, once its text and close button are wired. The outer element holds the whole
        // reply, so switching it alone shows or hides everything in it.
        alarm.gameObject.SetActive(false);
    }
}
