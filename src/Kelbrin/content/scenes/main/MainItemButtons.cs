using Kelbrin.Content.Templates;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The meat, potion and herb buttons at the left edge: each takes one of its item and applies it, shows its
/// count in the child "number", flashes its "Opa" overlay and darkens under "Cooltime_Image" while it cools down.</summary>
internal static class MainItemButtons
{
    private static readonly (string Name, string Icon, string Count, string Effect, string? Particle)[] s_items =
    [
        ("MeatBtn", "Art/Icon/meat", nameof(IfBtnClicked.MeatNumber), nameof(IfBtnClicked.MeatEffect), EffectTemplates.CritBurst),
        ("PotionBtn", "Art/Icon/potion", nameof(IfBtnClicked.PotionNumber), nameof(IfBtnClicked.PotionEffect), null),
        ("HurbBtn", "Art/Icon/herb", nameof(IfBtnClicked.HurbNumber), nameof(IfBtnClicked.HurbEffect), EffectTemplates.LevelUpBurst),
    ];

    public static void Build(Canvas canvas)
    {
        var column = SceneKit.Element(canvas, "ItemButtons", new Vector2(-578f, 40f), new Vector2(100f, 320f));
        for (var i = 0; i < s_items.Length; i++)
        {
            var (name, icon, count, effect, particle) = s_items[i];
            var face = MainUi.Face(column, name, new Vector2(0f, 105f - (i * 105f)));
            SceneKit.Picture(face, "Icon", new Vector2(0f, 4f), new Vector2(60f, 60f), icon).preserveAspect = true;
            var opa = SceneKit.Box(face, "Opa", Vector2.zero, new Vector2(88f, 88f), new Color(1f, 1f, 1f, 0f));
            opa.raycastTarget = false;
            var badge = SceneKit.Picture(face, "NumberBack", new Vector2(26f, -30f), new Vector2(48f, 30f), UiKit.PanelSprite);
            badge.type = Image.Type.Sliced;
            badge.color = badge.sprite is null ? UiKit.PanelColor : Color.white;
            var number = MainUi.Text(face, "number", new Vector2(26f, -30f), new Vector2(46f, 28f), "0", 18);
            number.raycastTarget = false;
            var cool = SceneKit.Box(face, "Cooltime_Image", Vector2.zero, new Vector2(92f, 92f), new Color(0f, 0f, 0f, 0.55f));
            cool.type = Image.Type.Filled;
            cool.fillMethod = Image.FillMethod.Radial360;
            cool.fillAmount = 1f;
            cool.gameObject.AddComponent<Button_Cooltime>();
            cool.gameObject.SetActive(false);

            var button = face.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            var clicks = face.gameObject.AddComponent<IfBtnClicked>();
            if (particle is not null)
            {
                clicks.thisParticle = Resources.Load<GameObject>(particle);
            }

            button.onClick.AddPersistentListener(clicks, count);
            button.onClick.AddPersistentListener(clicks, effect);
            face.gameObject.AddComponent<BtnsNeedUpdate>();
            face.gameObject.AddComponent<Blinking>();
        }
    }
}
