using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The health and rage gauges over the dinosaur in play, one canvas per stage: a world canvas that the dinosaur puts
/// at its feet at scale 0.01, so one world unit is 100 canvas units and the gauges are laid out that far above the
/// feet that they clear the head of a dinosaur of that stage. "HpBar" (<see cref="Bar_HP"/>, "v / max" on it) over
/// "RageBar" (<see cref="Bar_Rage_Scr"/>, whose own text shows "MAX"), each a track holding "Mask" with the fill
/// "Content". The dinosaur's own scale multiplies the canvas's 0.01, so the layout is drawn that much smaller.
/// </summary>
internal static class StatCanvasTemplate
{
    public const float UnitsPerWorldUnit = 100f;

    /// <summary>Canvas units between the top of the head and the bottom of the rage bar.</summary>
    public const float HeadRoom = 18f;

    /// <summary>World units from the gauges' start to the level text over them.</summary>
    public const float LabelsAbove = 0.85f;

    public static readonly Vector2 HpSize = new(180f, 26f);
    public static readonly Vector2 RageSize = new(180f, 14f);

    public static readonly Color HpFull = new(0.36f, 0.85f, 0.35f, 1f);
    public static readonly Color HpLow = new(0.93f, 0.26f, 0.2f, 1f);
    public static readonly Color RageFill = new(1f, 0.55f, 0.15f, 1f);

    /// <summary>A plain health gauge on its own small world canvas (a tower's, a team-battle monster's):
    /// <paramref name="holder"/> becomes the canvas at 1 / <paramref name="unitsPerWorldUnit"/> scale, holding the track
    /// "HpBar" with its horizontal fill "Content".</summary>
    public static (Image Track, Image Fill) HpGauge(GameObject holder, Vector2 size, float unitsPerWorldUnit, float margin)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.transform.localScale = new Vector3(1f / unitsPerWorldUnit, 1f / unitsPerWorldUnit, 1f);
        holder.AddComponent<RectTransform>().sizeDelta = size + new Vector2(margin, margin);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 30;
        var track = SceneKit.Picture(canvas, "HpBar", Vector2.zero, size, "Art/UI/gauge_back");
        track.type = Image.Type.Sliced;
        track.raycastTarget = false;
        var fill = SceneKit.Picture(track, "Content", Vector2.zero, size - new Vector2(4f, 4f), "Art/UI/gauge_fill");
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.raycastTarget = false;
        return (track, fill);
    }

    /// <param name="headHeight">How tall a dinosaur of this stage stands in play, world units.</param>
    public static GameObject Build(int stage, float headHeight)
    {
        var k = 1f / DinoTemplate.PlayScale.y;
        var go = new GameObject("Char_StatCanvas_" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(HpSize.x + 20f, 200f) * k;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 30;

        var rageY = ((headHeight * UnitsPerWorldUnit) + HeadRoom + (RageSize.y / 2f)) * k;
        var hpY = rageY + (((RageSize.y / 2f) + 4f + (HpSize.y / 2f)) * k);

        var (hpBar, hpFill) = Bar(canvas, "HpBar", hpY, HpSize * k, HpFull, k);
        var hp = hpBar.gameObject.AddComponent<Bar_HP>();
        hp.content = hpFill;
        hp.lerpColors = true;
        hp.fullColor = HpFull;
        hp.lowColor = HpLow;
        hp.hpText = SceneKit.Label(hpBar, "HpText", Vector2.zero, HpSize * k, string.Empty, Mathf.RoundToInt(18 * k), TextAnchor.MiddleCenter, Color.white);

        var (rageBar, rageFill) = Bar(canvas, "RageBar", rageY, RageSize * k, RageFill, k);
        var rage = rageBar.gameObject.AddComponent<Bar_Rage_Scr>();
        rage.content = rageFill;
        var max = rageBar.gameObject.AddComponent<Text>();
        max.fontSize = Mathf.RoundToInt(13 * k);
        max.alignment = TextAnchor.MiddleCenter;
        max.color = Color.white;
        max.text = string.Empty;
        return go;
    }

    private static (RectTransform Bar, Image Fill) Bar(Canvas canvas, string name, float y, Vector2 size, Color colour, float k)
    {
        // The track is the bar's own picture, so a text on the bar itself ("MAX") draws over it.
        var bar = SceneKit.Element(canvas, name, new Vector2(0f, y), size);
        bar.gameObject.AddComponent<Image>().sprite = Resources.Load<Sprite>("Art/UI/gauge_back");
        var inner = size - (new Vector2(6f, 6f) * k);
        var mask = SceneKit.Element(bar, "Mask", Vector2.zero, inner);
        var fill = SceneKit.Picture(mask, "Content", Vector2.zero, inner, "Art/UI/gauge_fill");
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.color = colour;
        return (bar, fill);
    }
}
