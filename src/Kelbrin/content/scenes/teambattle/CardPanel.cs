/*
 * Lays out the detail panel for one card and stores each part that changes in the
 * Z_InventoryManager placed on the panel. Build creates the sections from top to bottom, using
 * small helpers for stats, passive rows, bars, pictures and labels. Captions are written here in
 * the chosen language, while names, numbers and pictures start empty for the manager to fill.
 * Positions are offsets from the centre of a 560 by 560 panel, so resizing one section means
 * checking its neighbours.
 */
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Platform.UI;
using Kelbrin.TeamBattle.Cards;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>
/// The detail panel, dark so its white texts and bright bars read: book picture and type icon, name and level, the
/// unit's picture on a small stage (drawn in the panel: the engine has no second camera to film a live unit), the
/// faces of three stages, attack, health and critical with their bars, the passive rows (one group for the ancient
/// passives, one for the others) and the upgrade button beside its cost bar.
/// </summary>
internal static class CardPanel
{
    /// <summary>
    /// Row counts for the two passive groups. Together they make six rows, the last centred at
    /// -168. With eight, the last would span -207 to -233 and run into the cost bar, whose top edge
    /// is at -209.
    /// </summary>
    public const int A_Rows = 2;
    public const int B_Rows = 4;

    public static Z_InventoryManager Build(Component parent, Vector2 position)
    {
        var panel = MainUi.DarkPanel(parent, "DinoDesPanel", position, new Vector2(560f, 560f));
        panel.raycastTarget = false;
        var info = panel.gameObject.AddComponent<Z_InventoryManager>();
        // The manager sits on the very object it refers to as its panel, so deactivating that
        // panel deactivates the manager's object too.
        info.DinoDesPanel = panel.gameObject;

        info.MainImg = Picture(panel, "MainImg", new Vector2(-215f, 205f), new Vector2(90f, 90f));
        info.TypeImg = Picture(panel, "TypeImg", new Vector2(-172f, 168f), new Vector2(36f, 36f));
        info.DinoName = ScreenFrame.Title(panel, "DinoName", new Vector2(50f, 222f), new Vector2(400f, 44f), string.Empty);
        info.DinoName.fontSize = 30;
        info.DinoName.raycastTarget = false;
        info.Level_t = Label(panel, "Level_t", new Vector2(50f, 184f), new Vector2(400f, 30f), 22, TextAnchor.MiddleCenter);

        var stage = SceneKit.Box(panel, "PreviewStage", new Vector2(-140f, 52f), new Vector2(250f, 176f), new Color(1f, 1f, 1f, 0.08f));
        stage.raycastTarget = false;
        // Clips whatever is placed under the anchor below to the 250 by 176 stage, so a large unit
        // picture cannot spill over the stats.
        stage.gameObject.AddComponent<RectMask2D>();
        info.SecondCam_Character_tf = SceneKit.Element(stage, "SecondCam_Character_tf", Vector2.zero, new Vector2(10f, 10f)).transform;

        // The manager's own array sets how many faces are made. Three of them land at x -210, -140
        // and -70, each 58 wide with a gap of 12.
        for (var i = 0; i < info.SkinImg.Length; i++)
        {
            info.SkinImg[i] = Picture(panel, "SkinImg" + i, new Vector2(-210f + (70f * i), -72f), new Vector2(58f, 58f));
        }

        (info.Atk_t, info.Atk_Fill) = Stat(panel, "Atk", CardTexts.Attack, 122f);
        (info.HP_t, info.HP_Fill) = Stat(panel, "HP", CardTexts.Health, 82f);
        (info.Crit_t, info.Crit_Fill) = Stat(panel, "Crit", CardTexts.Critical, 42f);

        var heading = Label(panel, "PassivesTitle", new Vector2(128f, -8f), new Vector2(250f, 28f), 20, TextAnchor.MiddleLeft);
        heading.text = ScreenTexts.In(CardTexts.Passives);
        // Runs after the text is set, because the size is fitted to the text the label holds at
        // that moment; fitting an empty label would not allow for a long translation.
        MainUi.FitOneLine(heading, 12);
        var y = -38f;
        // Rows 0 to 3 go to B_passives at y -38 to -116, and rows 4 and 5 become A_passive0 and
        // A_passive1 at -142 and -168. Each list is filled in order, so a list index matches the
        // number in the row's name.
        for (var i = 0; i < A_Rows + B_Rows; i++, y -= 26f)
        {
            // The common passives first, so a card without an ancient one shows no gap.
            var common = i < B_Rows;
            var row = PassiveRow(panel, common ? "B_passive" + i : "A_passive" + (i - B_Rows), y);
            row.type = common ? PassiveType.Using : PassiveType.Possesing;
            (common ? info.B_passives : info.A_passives).Add(row);
        }

        // The click is bound by method name to the manager, so the component must exist before
        // this call.
        var upgrade = ScreenFrame.TextButton(panel, "EnforceBtn", new Vector2(-130f, -228f), new Vector2(220f, 64f),
            ScreenTexts.In(CardTexts.Upgrade), info, nameof(Z_InventoryManager.Upgrade_Selected_Character));
        MainUi.FitOneLine(ScreenFrame.LabelOf(upgrade), 14);
        info.EnforceLabel = ScreenFrame.LabelOf(upgrade);
        // Two label colours for the manager to choose from, depending on whether the upgrade can
        // be paid for.
        info.EnforceLabelEnough = UiKit.LightInk;
        info.EnforceLabelNotEnough = UiKit.Ink;
        info.EnforceBtn = upgrade;
        info.EnforceBtnImage = upgrade.GetComponent<Image>();

        var back = SceneKit.Picture(panel, "EnforceBar", new Vector2(130f, -228f), new Vector2(244f, 38f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        info.EnforceFill = Bar(back, "EnforceFill", new Vector2(234f, 30f));
        // Created after the fill and under the same back, so the number draws over the bar; the
        // outline keeps it legible on both the filled and the empty part.
        info.EnforceNumber_t = Label(back, "EnforceNumber_t", Vector2.zero, new Vector2(228f, 28f), 18, TextAnchor.MiddleCenter);
        info.EnforceNumber_t.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.8f);
        return info;
    }

    /// <summary>
    /// One line of the stat block: caption, right-aligned number and bar side by side at height y.
    /// The number ends at x 151 and the bar's back starts at 156, so a wider number box would cover
    /// the bar.
    /// </summary>
    private static (UIText Value, Image Fill) Stat(Image panel, string name, string[] label, float y)
    {
        var caption = Label(panel, name + "Label", new Vector2(48f, y), new Vector2(110f, 30f), 18, TextAnchor.MiddleLeft);
        caption.text = ScreenTexts.In(label);
        MainUi.FitOneLine(caption, 11);
        var value = Label(panel, name + "_t", new Vector2(126f, y), new Vector2(50f, 30f), 20, TextAnchor.MiddleRight);
        var back = SceneKit.Picture(panel, name + "_Back", new Vector2(204f, y), new Vector2(96f, 22f), "Art/UI/gauge_back");
        back.raycastTarget = false;
        return (value, Bar(back, name + "_Fill", new Vector2(88f, 14f)));
    }

    /// <summary>
    /// The row takes its parts as children, so moving it moves all three. Goal level and contents
    /// align left and the number aligns right, which keeps the columns even from row to row.
    /// </summary>
    private static PassiveDisplay PassiveRow(Image panel, string name, float y)
    {
        var row = SceneKit.Element(panel, name, new Vector2(128f, y), new Vector2(250f, 26f));
        var display = row.gameObject.AddComponent<PassiveDisplay>();
        display.GoalLv_t = Label(row, "GoalLv_t", new Vector2(-95f, 0f), new Vector2(60f, 24f), 16, TextAnchor.MiddleLeft);
        display.Contents_t = Label(row, "Contents_t", new Vector2(5f, 0f), new Vector2(150f, 24f), 16, TextAnchor.MiddleLeft);
        display.Number_t = Label(row, "Number_t", new Vector2(95f, 0f), new Vector2(50f, 24f), 16, TextAnchor.MiddleRight);
        return display;
    }

    /// <summary>
    /// A horizontally filled image shows its value through its fill amount, not its width, so the
    /// size given here is that of a full bar. Callers pass a size slightly smaller than the back,
    /// leaving a rim of 4 or 5 units.
    /// </summary>
    private static Image Bar(Image back, string name, Vector2 size)
    {
        var fill = SceneKit.Picture(back, name, Vector2.zero, size, BookArt.BarFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Makes an image with no sprite yet; preserveAspect lets art of any proportions fit the box
    /// without stretching.
    /// </summary>
    private static Image Picture(Component parent, string name, Vector2 position, Vector2 size)
    {
        var image = SceneKit.Element(parent, name, position, size).gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    private static UIText Label(Component parent, string name, Vector2 position, Vector2 size, int fontSize, TextAnchor alignment)
    {
        var text = MainUi.Text(parent, name, position, size, string.Empty, fontSize, alignment);
        text.color = UiKit.LightInk;
        text.raycastTarget = false;
        return text;
    }
}
