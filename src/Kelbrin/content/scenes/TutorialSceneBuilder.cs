/*
 * Builds the tutorial's world objects and, over them, a dialogue box that is one large button.
 * Gino is built first because the dialogue script is handed his component. That component also
 * receives the mouth, bullet and sounds it works with, while its Animator plays a short squash on
 * the "Fire" trigger. The stone and walls carry the colliders; the box's click goes to the script
 * on the canvas.
 */
using Kelbrin.Content.Art;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "Tutorial": Gino on the left, a stone on the right, walls round the view that stop his shots, and the
/// dialogue box along the bottom; tapping the box types the next line.
/// </summary>
public static class TutorialSceneBuilder
{
    public const string Name = "Tutorial";

    /// <summary>Where Gino stands and where his shots start, in world units.</summary>
    public static readonly Vector3 DinoAt = new(-5.4f, -1f, 0f);

    /// <summary>
    /// Local to Gino, which puts the mouth at (-4.5, -0.65) in the world; as his child it also
    /// moves with the firing squash.
    /// </summary>
    public static readonly Vector3 MouthOffset = new(0.9f, 0.35f, 0f);
    public static readonly Vector3 StoneAt = new(5.2f, -0.8f, 0f);

    /// <summary>Half the size of the walled area (a little outside the 16:9 view).</summary>
    public static readonly Vector2 WallHalfSize = new(9.6f, 5.6f);

    public const float FireSeconds = 0.15f;
    /// <summary>
    /// Must lie within FireSeconds, or the clip ends before the sound event is reached.
    /// </summary>
    public const float FireSoundAt = 0.05f;

    public static void Build()
    {
        SceneKit.MainCamera(new Color(1f, 0.83f, 0.6f, 1f));
        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.sprite = Resources.Load<Sprite>(TrailerArt.TitleSky);
        sky.transform.localScale = new Vector3(5.6f, 5.6f, 1f);
        sky.sortingOrder = -10;

        var dino = BuildDino();
        BuildStone();
        BuildWalls();
        BuildDialogue(dino);
    }

    private static Tutorial_Dino BuildDino()
    {
        var go = new GameObject("TutorialDino");
        go.transform.position = DinoAt;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(TrailerArt.Gino);
        sprite.sortingOrder = 5;
        var mouth = new GameObject("Mouth");
        mouth.transform.SetParent(go.transform, false);
        mouth.transform.localPosition = MouthOffset;

        var fire = new AnimationClip("Fire").SetCurve("", "Transform", "localScale", Keyframe.At(0f, Vector3.one),
            Keyframe.At(FireSeconds * 0.4f, new Vector3(1.12f, 0.9f, 1f)), Keyframe.At(FireSeconds, Vector3.one));
        fire.AddEvent(FireSoundAt, nameof(Tutorial_Dino.FireSoundSet));
        var controller = new AnimatorController("TutorialDino").AddTrigger("Fire");
        var layer = controller.AddLayer();
        var idle = layer.AddState("Idle");
        var firing = layer.AddState("Fire", fire);
        // The trigger starts the squash, and exit time 1 returns to idle once the clip has played
        // through. Fire has no transition to itself, so a new trigger cannot restart it halfway.
        idle.AddTransition(firing).If("Fire");
        firing.AddTransition(idle).WithExitTime(1f);
        go.AddComponent<Animator>().runtimeAnimatorController = controller;

        var dino = go.AddComponent<Tutorial_Dino>();
        dino.Mouth = mouth.transform;
        dino.bullet = Resources.Load<GameObject>(FlowTemplates.Bullet);
        dino.dinoSound = Resources.Load<AudioClip>("Sound/" + Sound.SoundLibrary.DinoCryName(0, 0, false));
        dino.fireSound = Resources.Load<AudioClip>("Sound/" + Sound.SoundLibrary.ShotName(0));
        // Built switched off, so its per-frame code waits until the component is enabled; the
        // dialogue script holds the reference as tutDin.
        dino.enabled = false;
        return dino;
    }

    private static void BuildStone()
    {
        var go = new GameObject("Stone");
        go.transform.position = StoneAt;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(TrailerArt.Stone);
        sprite.sortingOrder = 4;
        // Covers y = -1.7 to 0.1 around the stone, so a level shot from the mouth at -0.65 meets
        // it.
        go.AddComponent<CircleCollider2D>().radius = 0.9f;
        go.AddComponent<Tutorial_Target>();
    }

    private static void BuildWalls()
    {
        // Walls are centred on the half-size lines, so their inner faces lie 0.2 further in: 5.4
        // for top and bottom, 9.4 on the right. The side behind Gino has none.
        Wall("WallTop", new Vector2(0f, WallHalfSize.y), new Vector2(WallHalfSize.x * 2f, 0.4f));
        Wall("WallBottom", new Vector2(0f, -WallHalfSize.y), new Vector2(WallHalfSize.x * 2f, 0.4f));
        Wall("WallRight", new Vector2(WallHalfSize.x, 0f), new Vector2(0.4f, WallHalfSize.y * 2f));
    }

    private static void Wall(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at.x, at.y, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
    }

    private static void BuildDialogue(Tutorial_Dino dino)
    {
        var canvas = SceneKit.ScreenCanvas("TutorialCanvas");
        var box = UiKit.PlainButton(canvas, "SkipBtn", new Vector2(0f, -262f), new Vector2(1120f, 160f), string.Empty);
        if (box.targetGraphic is Image face)
        {
            // Swaps the button face for the panel picture, or for the plain panel colour when that
            // picture is missing.
            face.sprite = Resources.Load<Sprite>(UiKit.PanelSprite);
            face.color = face.sprite is null ? UiKit.PanelColor : Color.white;
            face.type = Image.Type.Sliced;
        }

        // The button's own centred label gives way to the left-aligned line below. The search
        // relies on the name "Text" that PlainButton gives it.
        Object.Destroy(box.transform.Find("Text")!.gameObject);
        var line = UiKit.Body(box, "Line", new Vector2(-20f, 4f), new Vector2(1000f, 120f), string.Empty,
            TextAnchor.MiddleLeft, 30);
        // The text takes no pointer hits, so a tap on the words lands on the box behind them.
        line.raycastTarget = false;
        line.gameObject.SetActive(false);
        // Starts at x = 502, clear of the line's right edge at 480, and ends at 542, inside the
        // box's edge at 560.
        var more = UiKit.Body(box, "More", new Vector2(522f, -52f), new Vector2(40f, 40f), "▶", fontSize: 24);
        more.raycastTarget = false;

        var script = canvas.gameObject.AddComponent<TutorialBtnScript>();
        script.thisTxt.Add(line);
        script.SkipBtn = box.gameObject;
        script.tutDin = dino;
        script.TutClick = Resources.Load<GameObject>(FlowTemplates.TutClick);
        box.onClick.AddPersistentListener(script, nameof(TutorialBtnScript.skipChats));
    }
}
