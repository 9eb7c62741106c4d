using Kelbrin.Content.Art;
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Templates;

/// <summary>The level-up caption "LEVEL UP!": gold bold letters with the plum outline and a soft drop shadow, on a
/// weightless body that the caption's own push lifts. The gauges create it at scale 10; it shrinks into place.</summary>
internal static class LevelUpTextTemplate
{
    public const string Caption = "LEVEL UP!";

    public static GameObject Build()
    {
        var go = new GameObject("LevelUpText");
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(360f, 80f);
        var text = go.AddComponent<UIText>();
        text.font = Resources.Load<Font>(FontLibrary.ResourceFolder + "/BoldFont");
        text.text = Caption;
        text.fontSize = 40;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;
        text.color = ArtPalette.GoldLight;
        var shadow = go.AddComponent<Shadow>();
        shadow.effectColor = ArtPalette.Shadow;
        shadow.effectDistance = new Vector2(0f, -5f);
        var outline = go.AddComponent<Outline>();
        outline.effectColor = ArtPalette.Outline;
        outline.effectDistance = new Vector2(2.5f, -2.5f);

        var body = go.AddComponent<Rigidbody2D>();
        body.mass = 8f;
        body.gravityScale = 0f;
        body.drag = 1.5f;
        go.AddComponent<Text_LevelUp>();
        return go;
    }
}
