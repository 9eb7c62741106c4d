using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Play;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>On the main screen: the nine fairies on either side of the dinosaur, clear of the item column, the
/// experience bar, the boost button and the target, and the eight jewel ornaments in a row on the ground to its left. All start
/// hidden; the managers show the owned ones.</summary>
internal static class MainFairiesAndJewels
{
    /// <summary>The fairies' places, world units, in element order: three behind the tail, six in front of the head
    /// above the line of fire. The space over the head stays free for the dinosaur's gauges, up to the largest
    /// dinosaur (it stands at (−4, −2.5)); all keep clear of the item column, the experience bar, the boost button and
    /// the target's path.</summary>
    private static readonly Vector3[] s_fairySpots =
    [
        new(-6.75f, 0.5f, 0f), new(-6.45f, 1.4f, 0f), new(-6.6f, 2.25f, 0f),
        new(-0.9f, 2.15f, 0f), new(0.2f, 2.4f, 0f), new(0.75f, 1.45f, 0f), new(-0.15f, 0.85f, 0f), new(1.75f, 1.05f, 0f),
        new(2.75f, 0.65f, 0f),
    ];

    /// <summary>The float: up and down by this much, in a period that differs a little from fairy to fairy.</summary>
    public const float FloatHeight = 0.12f;
    public const float FloatSeconds = 1.6f;
    public const float FireSeconds = 0.2f;

    /// <summary>Where shots leave the fairy, from its centre (its front, facing the target).</summary>
    public static readonly Vector3 MouthOffset = new(0.3f, 0f, 0f);

    public const int FairySortingOrder = 6;

    /// <summary>The jewels' row on the ground: its first place and the step between places.</summary>
    public static readonly Vector2 JewelRowStart = new(-8.2f, -3.05f);
    public const float JewelStep = 0.55f;
    public const float JewelScale = 0.6f;
    public const int JewelSortingOrder = 4;

    public static void Build(Canvas canvas, MainParts parts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(parts);
        BuildFairies();
        BuildJewels();
    }

    /// <summary>The place of fairy <paramref name="i"/> (element order), world units.</summary>
    public static Vector3 FairySpot(int i) => s_fairySpots[i];

    public static Vector3 JewelSpot(int i) => new(JewelRowStart.x + (JewelStep * i), JewelRowStart.y, 0f);

    private static void BuildFairies()
    {
        var root = new GameObject("Spirits");
        var roster = root.AddComponent<spiritManager>();
        var second = root.AddComponent<MainSceneSpiritActive>();
        var rows = FairyTable.Rows;
        var objects = new GameObject[spiritManager.FairyCount];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = BuildFairy(root, i, rows[i]);
        }

        roster.fairies = objects;
        (second.fireSpirit, second.waterSpirit, second.earthSpirit, second.forestSpirit, second.iceSpirit) =
            (objects[0], objects[1], objects[2], objects[3], objects[4]);
        (second.snowSpirit, second.windSpirit, second.darkSpirit, second.lightSpirit) = (objects[5], objects[6], objects[7], objects[8]);
    }

    private static GameObject BuildFairy(GameObject root, int element, FairyRow row)
    {
        var go = new GameObject(FairyArt.Elements[element] + "Spirit");
        go.transform.SetParent(root.transform, false);
        go.transform.position = FairySpot(element);
        go.SetActive(false);

        // The picture and the mouth float together on a child, so the fairy's own place stays where it was put.
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(FairyArt.Path(element));
        sprite.sortingOrder = FairySortingOrder;
        var mouth = new GameObject(Spirit_Individual.MouthName);
        mouth.transform.SetParent(body.transform, false);
        mouth.transform.localPosition = MouthOffset;

        go.AddComponent<Animator>().runtimeAnimatorController = Controller(element);
        var fairy = go.AddComponent<Spirit_Individual>();
        fairy.Fire = Resources.Load<GameObject>(FairyTemplates.Shot(element));
        fairy.initial_Attack_speed = row.InitialAttackSpeed;
        fairy.Power_Per_Level = row.PowerPerLevel;
        fairy.Power_gain = row.PowerGain;
        return go;
    }

    // Layer 0 floats the body for ever; layer 1 gives it a short squash on "Fire" without stopping the float.
    private static AnimatorController Controller(int element)
    {
        var up = new Vector3(0f, FloatHeight, 0f);
        var hover = new AnimationClip("Float").SetCurve("Body", "Transform", "localPosition",
            Keyframe.At(0f, Vector3.zero), Keyframe.At(FloatSeconds * 0.5f, up), Keyframe.At(FloatSeconds, Vector3.zero));
        var puff = new AnimationClip("Fire").SetCurve("Body", "Transform", "localScale",
            Keyframe.At(0f, Vector3.one), Keyframe.At(FireSeconds * 0.4f, new Vector3(1.15f, 0.88f, 1f)), Keyframe.At(FireSeconds, Vector3.one));
        var controller = new AnimatorController("Fairy").AddTrigger(Spirit_Individual.FireTrigger);
        controller.AddLayer().AddState("Float", hover, loop: true, speed: 0.85f + (0.05f * element));
        var shots = controller.AddLayer("Fire");
        var idle = shots.AddState("Idle");
        var firing = shots.AddState("Fire", puff);
        idle.AddTransition(firing).If(Spirit_Individual.FireTrigger);
        firing.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    private static void BuildJewels()
    {
        var root = new GameObject("Jewelry");
        var manager = root.AddComponent<JewerlyManager>();
        var ornaments = new GameObject[JewerlyManager.OrnamentCount];
        for (var i = 0; i < ornaments.Length; i++)
        {
            var go = new GameObject("Jewel_" + JewelArt.Names[i]);
            go.transform.SetParent(root.transform, false);
            go.transform.position = JewelSpot(i);
            go.transform.localScale = new Vector3(JewelScale, JewelScale, 1f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = Resources.Load<Sprite>(JewelArt.Prefix + JewelArt.Names[i]);
            sprite.sortingOrder = JewelSortingOrder;
            go.SetActive(false);
            ornaments[i] = go;
        }

        manager.jewrly = ornaments;
    }
}
