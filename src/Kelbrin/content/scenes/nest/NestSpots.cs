using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Nest;

/// <summary>The woven nest on the left with its five spots: a straw hollow each, and over it the spot's egg picture,
/// pressed over its collider. Spots 0 and 1 stand at the back, 2 to 4 in front (and nearer the camera, so where two
/// eggs overlap the front one takes the press).</summary>
internal static class NestSpots
{
    public const float ShakeSeconds = 0.3f;

    public static readonly Vector2 NestAt = new(-290f, -30f);
    public static readonly Vector2 EggSize = new(110f, 132f);

    /// <summary>The centre of each spot's egg, by spot number.</summary>
    public static readonly Vector2[] SpotAt =
    [
        new(-380f, 40f), new(-200f, 40f), new(-470f, -50f), new(-290f, -50f), new(-110f, -50f),
    ];

    public static Transform Build(Canvas canvas, GameObject sideEgg)
    {
        var bed = SceneKit.Picture(canvas, "NestBed", NestAt, new Vector2(620f, 407f), NestArt.Nest);
        bed.raycastTarget = false;
        if (bed.sprite is null)
        {
            bed.color = new Color(0.79f, 0.54f, 0.31f, 1f);
        }

        var rings = SceneKit.Element(canvas, "SpotRings", Vector2.zero, new Vector2(1280f, 720f));
        for (var i = 0; i < SpotAt.Length; i++)
        {
            var ring = SceneKit.Picture(rings, "Ring" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                SpotAt[i] + new Vector2(0f, -(EggSize.y / 2f) + 8f), new Vector2(150f, 70f), NestArt.SpotRing);
            ring.raycastTarget = false;
        }

        var circle = SceneKit.Element(canvas, "NestCircle", Vector2.zero, new Vector2(1280f, 720f));
        var tap = Resources.Load<GameObject>(NestTemplates.NestTap);
        var shake = ShakeController();
        for (var i = 0; i < SpotAt.Length; i++)
        {
            Spot(circle, i, tap, sideEgg, shake);
        }

        return circle.transform;
    }

    private static void Spot(RectTransform circle, int i, GameObject? tap, GameObject sideEgg, AnimatorController shake)
    {
        var number = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var picture = SceneKit.Element(circle, "Egg" + number, SpotAt[i], EggSize).gameObject.AddComponent<Image>();

        // A spot without an egg has no picture at all; the egg is put in when the screen starts.
        picture.color = new Color(1f, 1f, 1f, 0f);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var go = picture.gameObject;
        if (i >= 2)
        {
            go.transform.localPosition = new Vector3(SpotAt[i].x, SpotAt[i].y, -10f);
        }

        go.AddComponent<BoxCollider2D>().size = EggSize;
        go.AddComponent<Animator>().runtimeAnimatorController = shake;
        var spot = go.AddComponent<Egg_Mine>();
        spot.thisEggNumb = i;
        spot.thisParticle = tap;
        spot.EggSideImg = sideEgg;
        HiddenLabel(go, ScreenTexts.In(NestTexts.Egg) + " " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A name for tools on a spot, which has no text of its own. The spot is inside a canvas, where any text
    /// would be drawn, so the text sits under an empty mask: the UI dump reads it, the screen never shows it.</summary>
    private static void HiddenLabel(GameObject go, string label)
    {
        var mask = SceneKit.Element(go.GetComponent<RectTransform>()!, ToolLabel.ChildName, Vector2.zero, Vector2.zero);
        mask.gameObject.AddComponent<RectMask2D>();
        var text = SceneKit.Label(mask, "Text", Vector2.zero, new Vector2(100f, 30f), label, 16, TextAnchor.MiddleCenter, UiKit.LightInk);
        text.raycastTarget = false;
    }

    /// <summary>A quick rock of the egg, left and right about its centre.</summary>
    private static AnimatorController ShakeController()
    {
        var clip = new AnimationClip("EggShake").SetCurve("", "Transform", "localEulerAngles",
            Keyframe.At(0f, Vector3.zero), Keyframe.At(0.06f, new Vector3(0f, 0f, 12f)), Keyframe.At(0.14f, new Vector3(0f, 0f, -10f)),
            Keyframe.At(0.22f, new Vector3(0f, 0f, 6f)), Keyframe.At(ShakeSeconds, Vector3.zero));
        var controller = new AnimatorController("NestSpot").AddTrigger(Egg_Mine.ShakeTrigger);
        var layer = controller.AddLayer();
        var still = layer.AddState("still");
        var rock = layer.AddState("shake", clip);
        layer.defaultState = still;
        still.AddTransition(rock).If(Egg_Mine.ShakeTrigger);
        rock.AddTransition(rock).If(Egg_Mine.ShakeTrigger);
        rock.AddTransition(still).WithExitTime();
        controller.Validate();
        return controller;
    }
}
