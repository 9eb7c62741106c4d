using Kelbrin.Content.Tables;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Content.Templates;

/// <summary>
/// One helper dinosaur: its picture standing on its feet, a body that falls from the helper box, a box collider round
/// its body, the "Mouth" its shots leave from (in front of that collider, so a shot does not start inside it), the
/// landing burst, the firing values and the life of its row in "helpers.csv". Tagged "Item" so that the player's
/// shots fly past it.
/// </summary>
internal static class HelperTemplate
{
    public const int SortingOrder = 4;

    /// <summary>The collider round the body, world units above the feet.</summary>
    public static readonly Vector2 BodySize = new(0.9f, 0.9f);

    public static readonly Vector3 MouthAt = new(0.85f, 0.6f, 0f);

    /// <summary>Seconds of the "Fire" pulse the helper gives as it starts firing.</summary>
    public const float FireSeconds = 0.2f;

    public static GameObject Build(HelperRow row)
    {
        var go = new GameObject(row.objectName) { tag = "Item" };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>("Art/Play/" + row.sprite);
        sprite.sortingOrder = SortingOrder;
        go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.size = BodySize;
        box.offset = new Vector2(0f, BodySize.y / 2f);

        var mouth = new GameObject(HelperScript.MouthChild);
        mouth.transform.SetParent(go.transform, false);
        mouth.transform.localPosition = MouthAt;

        go.AddComponent<Animator>().runtimeAnimatorController = FireController();
        var helper = go.AddComponent<HelperScript>();
        helper.Fire = Resources.Load<GameObject>(ShotTemplates.HelperShot);
        helper.StartPang = Resources.Load<GameObject>(EffectTemplates.CritBurst);
        helper.fireMaxSpeed = row.fireMaxSpeed;
        helper.fireTerm = row.fireTerm;
        go.AddComponent<DecalDestroyer>().lifeTime = row.lifeTime;
        return go;
    }

    private static AnimatorController FireController()
    {
        var pulse = new AnimationClip("HelperFire")
            .SetCurve("", "Transform", "localScale",
                Keyframe.At(0f, Vector3.one), Keyframe.At(FireSeconds * 0.4f, new Vector3(1.12f, 0.92f, 1f)), Keyframe.At(FireSeconds, Vector3.one));
        var controller = new AnimatorController("Helper").AddTrigger("Fire");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle");
        var fire = layer.AddState("Fire", pulse);
        idle.AddTransition(fire).If("Fire");
        fire.AddTransition(idle).WithExitTime(1f);
        return controller;
    }
}
