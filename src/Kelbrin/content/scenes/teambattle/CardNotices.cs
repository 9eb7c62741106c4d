/*
 * Builds the notices under one holder on the canvas and wires them into the Z_AlarmManager that
 * Build returns. The manager is created first because the dialogs' confirm buttons bind to it.
 * Dialog makes the three panels from one layout and hands back their parts, which Build stores in
 * the A, B and D fields. All texts start empty, to be filled when a notice is shown.
 */
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The card screen's notices: the rising notice over the detail panel (a dark strip whose first child is its
/// text, in the font that has every script, since the upgrade notices are Korean) and the three dialogs, hidden until
/// something calls them.</summary>
internal static class CardNotices
{
    public static Z_AlarmManager Build(Canvas canvas)
    {
        var holder = SceneKit.Element(canvas, "Z_AlarmManager", Vector2.zero, new Vector2(10f, 10f));
        var alarms = holder.gameObject.AddComponent<Z_AlarmManager>();

        var pool = SceneKit.Element(holder, "InstanceAlarmManager", Vector2.zero, new Vector2(10f, 10f));
        // The rising notices need three things set here: a start position, the strip to use as
        // pool child, and the link from the manager.
        var rising = pool.gameObject.AddComponent<InstanceAlarmManager>();
        var start = SceneKit.Element(holder, "PopUpStart", new Vector2(330f, 40f), new Vector2(10f, 10f));
        rising.popUp_Positions.Add(start.transform);
        var notice = MainUi.DarkPanel(pool, "InstanceAlarm", Vector2.zero, new Vector2(420f, 60f));
        notice.raycastTarget = false;
        var text = SceneKit.Label(notice, "Text", Vector2.zero, new Vector2(400f, 50f), string.Empty, 26, TextAnchor.MiddleCenter,
            UiKit.LightInk);
        text.font = ScreenFrame.AllScriptsFont();
        text.raycastTarget = false;
        notice.gameObject.AddComponent<InstanceAlarm_Each>();
        rising.poolChild = notice.gameObject;
        alarms.InstanceAlarm = rising;

        (alarms.A_Panel, alarms.A_Name, alarms.A_Contents, alarms.A_Confirm, _) = Dialog(holder, alarms, "A_Alarm", false);
        (alarms.B_Panel, alarms.B_Name, alarms.B_Contents, alarms.B_Confirm, alarms.B_Image) = Dialog(holder, alarms, "B_Alarm", true);
        (alarms.D_Panel, alarms.D_Name, alarms.D_Contents, alarms.D_Confirm, alarms.D_Image) = Dialog(holder, alarms, "D_Alarm", true);
        return alarms;
    }

    /// <summary>
    /// Returns a null image when picture is false, which is why the A dialog discards that part.
    /// With a picture, the contents move down from y 20 to -10 to make room for it.
    /// </summary>
    private static (GameObject, Text, Text, Text, Image?) Dialog(Component parent, Z_AlarmManager alarms, string name, bool picture)
    {
        var panel = UiKit.Panel(parent, name, Vector2.zero, new Vector2(520f, 340f));
        var title = ScreenFrame.Title(panel, "Name", new Vector2(0f, 130f), new Vector2(480f, 48f), string.Empty);
        var contents = ScreenFrame.Body(panel, "Contents", new Vector2(0f, picture ? -10f : 20f), new Vector2(480f, 90f), string.Empty);
        Image? image = null;
        if (picture)
        {
            image = SceneKit.Element(panel, "Picture", new Vector2(0f, 65f), new Vector2(72f, 72f)).gameObject.AddComponent<Image>();
            image.preserveAspect = true;
            image.raycastTarget = false;
        }

        var ok = UiKit.PlainButton(panel, "ConfirmBtn", new Vector2(0f, -120f), new Vector2(200f, 60f), string.Empty);
        // The panel is passed as the argument, so one AlarmOff method serves all three dialogs and
        // each button closes its own.
        ok.onClick.AddPersistentListener(alarms, nameof(Z_AlarmManager.AlarmOff), panel.gameObject);
        var confirm = ScreenFrame.LabelOf(ok);
        ScreenFrame.UseBodyFont(confirm);
        // Hidden only after the parts are built and collected; the returned references stay valid
        // while the panel is inactive.
        panel.gameObject.SetActive(false);
        return (panel.gameObject, title, contents, confirm, image);
    }
}
