/*
 * Builds the team area of the camp screen in one pass, mixing canvas elements with world objects
 * that must line up with them. Build makes the dark panel first, because Places and Formations
 * hang their parts on it and Places reads its position to find the matching world points.
 * Formations hands its previews to the component that switches them. No state is kept here once
 * Build returns; later behaviour belongs to the components it adds and wires.
 */
using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Scenes.Select;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Camp;

/// <summary>
/// The team field of the team screen: the six team places (world objects with a marker, the placed dinosaur's picture
/// and a collider, drawn over the canvas), the formation switch with a preview of each formation, the team's power
/// and the start button.
/// </summary>
internal static class CampTeamField
{
    public const string PlacesName = "CampSpots";
    /// <summary>
    /// Markers draw at 20 and placed pictures at 21, both under the dragged copy, which
    /// CampSidePanel draws at DragOrder 40.
    /// </summary>
    public const int MarkerOrder = 20;

    /// <summary>A place's side, canvas units.</summary>
    public const float PlaceSide = 120f;

    /// <summary>
    /// Centres from the field's centre, in canvas units. The leftmost place reaches canvas x 10 -
    /// 150 - 60 = -200, which must stay right of CampLayout.Boundary (-244), or a press there would
    /// count as a press on the roster.
    /// </summary>
    private static readonly float[] s_columns = [-150f, 0f, 150f];
    /// <summary>
    /// The rows are 158 apart, which leaves 38 units between two 120-unit places for the number
    /// under the upper one.
    /// </summary>
    private static readonly float[] s_rows = [140f, -18f];

    public static void Build(Canvas canvas, SelectCampManager manager)
    {
        var field = MainUi.DarkPanel(canvas, "TeamField", new Vector2(10f, -45f), new Vector2(470f, 560f));
        field.raycastTarget = false;
        var hint = Light(field, "Hint", new Vector2(0f, 250f), new Vector2(440f, 40f), ScreenTexts.In(SelectTexts.PlaceHint), 20);
        MainUi.FitOneLine(hint, 12);
        Places(field);
        Formations(field);

        var power = Light(field, "DinoPower_def", new Vector2(-92f, -245f), new Vector2(260f, 44f), DinoPowerInSelectDef.Prefix + "0", 22);
        MainUi.FitOneLine(power, 12);
        field.gameObject.AddComponent<DinoPowerInSelectDef>().DinoPower_def = power;

        var start = ScreenFrame.TextButton(field, "StartBtn", new Vector2(128f, -245f), new Vector2(180f, 60f),
            ScreenTexts.In(SelectTexts.Start), manager, nameof(SelectCampManager.LoadBattleScene));
        MainUi.FitOneLine(ScreenFrame.LabelOf(start), 14);
        // Starts disabled, so a press cannot call LoadBattleScene until other code sets
        // interactable.
        start.interactable = false;
        start.gameObject.AddComponent<DefenseStartBtn>();
    }

    /// <summary>The six places in team order: a socket on the canvas, the pressable place in the world over it.</summary>
    private static void Places(Image field)
    {
        var root = new GameObject(PlacesName);
        var marker = Resources.Load<Sprite>(PanelArt.RoundButton);
        // CampLayout.World takes canvas coordinates, so adding local to this is right only while
        // the field is a direct, unscaled child of the canvas.
        var fieldCentre = (Vector2)field.transform.localPosition;
        for (var p = 0; p < s_columns.Length * s_rows.Length; p++)
        {
            // The remainder picks the column and the quotient the row: p = 4 gives column 1 and
            // row 1, so (0, -18).
            var local = new Vector2(s_columns[p % s_columns.Length], s_rows[p / s_columns.Length]);
            var socket = SceneKit.Picture(field, "Socket" + Number(p), local, new Vector2(PlaceSide, PlaceSide), PanelArt.RoundButton);
            socket.color = new Color(0f, 0f, 0f, 0.3f);
            socket.raycastTarget = false;
            Light(field, "PlaceNumber" + Number(p), local + new Vector2(0f, -(PlaceSide / 2f) - 14f), new Vector2(60f, 26f),
                (p + 1).ToString(CultureInfo.InvariantCulture), 18);

            var spot = new GameObject("Spot" + Number(p));
            spot.transform.SetParent(root.transform, false);
            spot.transform.position = CampLayout.World(fieldCentre + local);
            // 120 / 72, about 1.67 world units, so the collider covers the same square as the
            // socket.
            var side = PlaceSide / CampLayout.UnitsPerWorld;
            var area = spot.AddComponent<BoxCollider2D>();
            area.size = new Vector2(side, side);
            area.isTrigger = true;

            var mark = new GameObject("Marker").AddComponent<SpriteRenderer>();
            mark.transform.SetParent(spot.transform, false);
            mark.sprite = marker;
            mark.sortingOrder = MarkerOrder;
            mark.color = campSpotScript.Marker(campSpotScript.RestAlpha);
            // Fits the sprite to the place's width: one 2 units wide gets a scale of about 0.83.
            // With no sprite or a zero width the scale is left alone, which avoids dividing by
            // zero. Scaling this child leaves the collider and the picture unscaled.
            if (marker is not null && marker.size.x > 0f)
            {
                var scale = side / marker.size.x;
                mark.transform.localScale = new Vector3(scale, scale, 1f);
            }

            var picture = new GameObject("Image").AddComponent<SpriteRenderer>();
            picture.transform.SetParent(spot.transform, false);
            picture.sortingOrder = MarkerOrder + 1;

            // The pictures stand on their feet: lowered, the dinosaur is centred in its place.
            picture.transform.localPosition = new Vector3(0f, -side * 0.35f, 0f);

            var place = spot.AddComponent<campSpotScript>();
            place.thisSpriteRender = mark;
            place.thisImage = picture;
            place.pictureSize = side * 0.85f;
        }
    }

    /// <summary>The formation switch: one preview per formation (its six places, numbered), the first shown.</summary>
    private static void Formations(Image field)
    {
        var frame = SceneKit.Box(field, "FormationPreview", new Vector2(-92f, -170f), new Vector2(200f, 100f), new Color(1f, 1f, 1f, 0.1f));
        frame.raycastTarget = false;
        // Index f means the same formation here and in BattleFormations.Spots, so the order must
        // be kept.
        var modes = new GameObject?[BattleFormations.Count];
        for (var f = 0; f < BattleFormations.Count; f++)
        {
            var mode = SceneKit.Element(frame, "mode" + Number(f), Vector2.zero, new Vector2(200f, 100f));
            var spots = BattleFormations.Spots[f];
            for (var p = 0; p < spots.Length; p++)
            {
                // Battle-field units to the preview: x 5..15 across, y -6.3..0.7 up, 12 preview units each.
                var at = new Vector2((spots[p].x - 10f) * 12f, (spots[p].y + 2.8f) * 12f);
                // A spot at (5, 0.7), for example, lands at (-60, 42) from the frame's centre.
                var dot = SceneKit.Box(mode, "Dot" + Number(p), at, new Vector2(24f, 24f), new Color(0.47f, 0.86f, 0.84f, 1f));
                dot.raycastTarget = false;
                var n = UiKit.Body(dot, "N", Vector2.zero, new Vector2(24f, 24f), (p + 1).ToString(CultureInfo.InvariantCulture), TextAnchor.MiddleCenter, 15);
                n.raycastTarget = false;
            }

            mode.gameObject.SetActive(f == 0);
            modes[f] = mode.gameObject;
        }

        var button = UiKit.PlainButton(field, "FormationBtn", new Vector2(128f, -170f), new Vector2(180f, 60f), ScreenTexts.In(SelectTexts.Formation));
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(button));
        MainUi.FitOneLine(ScreenFrame.LabelOf(button), 12);
        var cycle = button.gameObject.AddComponent<CampSelectBtn>();
        cycle.mode = modes;
        button.onClick.AddPersistentListener(cycle, nameof(CampSelectBtn.changeCamp));
    }

    /// <summary>
    /// Object names count from 0 while the shown numbers are p + 1, so Socket0 carries the number
    /// 1.
    /// </summary>
    private static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);

    private static UIText Light(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize)
    {
        var t = MainUi.Text(parent, name, position, size, text, fontSize);
        t.color = UiKit.LightInk;
        t.raycastTarget = false;
        return t;
    }
}
