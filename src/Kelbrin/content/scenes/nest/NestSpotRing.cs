using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content.Scenes.Nest;

/// <summary>The woven nest on the left with its five spots: a straw hollow each, and over it the spot's egg picture,
/// a world sprite pressed over its collider. Spots 0 and 1 stand at the back, 2 to 4 in front (and nearer the camera, so where two
/// eggs overlap the front one takes the press).</summary>
internal static class NestSpotRing
{
    public const float ShakeSeconds = 0.3f;

    public static readonly Vector2 NestAt = new(-290f, -30f);
    public static readonly Vector2 EggSize = new(110f, 132f);

    /// <summary>An egg picture's height in world units (144 pixels at 100 per unit).</summary>
    private const float EggSpriteHeight = 1.44f;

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

        // The eggs are world sprites over the nest canvas, so a spot's name for tools stays out of every canvas.
        var circle = new GameObject("NestCircle");
        var tap = Resources.Load<GameObject>(NestTemplates.NestTap);
        var shake = ShakeController();
        for (var i = 0; i < SpotAt.Length; i++)
        {
            Spot(circle.transform, i, tap, sideEgg, shake);
        }

        return circle.transform;
    }

    private static void Spot(Transform circle, int i, GameObject? tap, GameObject sideEgg, AnimatorController shake)
    {
        var number = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var go = new GameObject("Egg" + number);
        go.transform.SetParent(circle, false);

        // The front row sits nearer the camera: where two eggs overlap, the front one is drawn on top and pressed.
        var at = SpotAt[i] / NestSceneBuilder.UnitsPerWorldUnit;
        go.transform.localPosition = new Vector3(at.x, at.y, i >= 2 ? -0.2f : 0f);
        var scale = EggSize.y / NestSceneBuilder.UnitsPerWorldUnit / EggSpriteHeight;
        go.transform.localScale = new Vector3(scale, scale, 1f);

        // A spot without an egg has no picture at all; the egg is put in when the screen starts.
        var picture = go.AddComponent<SpriteRenderer>();
        picture.color = new Color(1f, 1f, 1f, 0f);
        picture.sortingOrder = NestSceneBuilder.EggOrder;
        go.AddComponent<BoxCollider2D>().size = new Vector2(EggSpriteHeight * EggSize.x / EggSize.y, EggSpriteHeight);
        go.AddComponent<Animator>().runtimeAnimatorController = shake;
        var spot = go.AddComponent<Egg_Mine>();
        spot.thisEggNumb = i;
        spot.thisParticle = tap;
        spot.EggSideImg = sideEgg;
        ToolLabel.Add(go, ScreenTexts.In(NestTexts.Egg) + " " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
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
