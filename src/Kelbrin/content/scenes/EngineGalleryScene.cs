/*
 * Builds a demonstration scene in two halves: sprites, colliders and a dropper in world space,
 * then a canvas of labels and controls. BuildWorld runs first and returns the hopping dinosaur and
 * the trigger watcher, because both report to labels that exist only once BuildInterface has made
 * the canvas. The small helpers at the end create one object each and fill in the shared colours.
 * Positions are world units in the first half and canvas units in the second, so numbers can't be
 * carried over from one to the other unconverted.
 */
using Kelbrin.Content.Scenes.Gallery;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// A review scene ("--scene EngineGallery") that shows the engine's pieces working together: sprites in three
/// evolution stages, texts in five scripts, a filling gauge, a button with a sound and a particle burst, an input
/// field, a scroll list, an animation with an event, and bodies falling onto a floor through a trigger.
/// </summary>
public static class EngineGalleryScene
{
    public const string Name = "EngineGallery";

    private static readonly Color Ink = new(0.17f, 0.11f, 0.18f, 1f);
    private static readonly Color Panel = new(1f, 0.98f, 0.93f, 0.92f);

    public static void Build()
    {
        SceneKit.MainCamera(new Color(0.55f, 0.8f, 0.93f, 1f));

        var (dino, trigger) = BuildWorld();
        BuildInterface(dino, trigger);
    }

    private static (GalleryDino Dino, GalleryTrigger Trigger) BuildWorld()
    {
        // The white sprite is one unit square, so a scale is a size in world units.
        var ground = Sprite("Ground", GameContent.WhiteSprite, new Vector3(0f, -4.4f, 1f), new Vector3(18f, 1.6f, 1f), new Color(0.45f, 0.72f, 0.38f, 1f));
        // The collider keeps the unit size of the white sprite, so the transform's scale sets
        // both. The floor's top edge is -4.4 + 0.8 = -3.6, the height at which the dinosaurs are
        // placed.
        var floor = ground.gameObject.AddComponent<BoxCollider2D>();
        floor.size = Vector2.one;

        // Filled in the first pass of the loop below; the null-forgiving start value relies on the
        // stage list not being empty.
        GalleryDino hopper = null!;
        var stages = new[] { "Art/Dino/spikes_0", "Art/Dino/spikes_1", "Art/Dino/spikes_2" };
        for (var i = 0; i < stages.Length; i++)
        {
            var scale = new Vector3(0.75f, 0.75f, 1f);
            var dino = Sprite("Dino" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), stages[i], new Vector3(-3.3f + (i * 2.6f), -3.6f, 0f), scale, Color.white);
            if (i == 0)
            {
                var animator = dino.gameObject.AddComponent<Animator>();
                // The controller is built from the same scale the sprite was given, so a new size
                // has to be set in that one variable to reach both.
                animator.runtimeAnimatorController = GalleryDino.Controller(scale);
                hopper = dino.gameObject.AddComponent<GalleryDino>();
            }
        }

        Sprite("Egg", "Art/eggs", new Vector3(-3.6f, 1.2f, 0f), new Vector3(0.6f, 0.6f, 1f), Color.white);
        Sprite("Target", "Art/Target/stone_1", new Vector3(3.6f, 1.1f, 0f), new Vector3(0.6f, 0.6f, 1f), Color.white);

        var zone = Sprite("TriggerZone", GameContent.WhiteSprite, new Vector3(0f, 0.2f, 0.5f), new Vector3(4f, 0.5f, 1f), new Color(0.4f, 0.8f, 1f, 0.35f));
        var trigger = zone.gameObject.AddComponent<BoxCollider2D>();
        trigger.size = Vector2.one;
        // As a trigger the zone notices bodies without stopping them, so they fall on to the
        // floor. It lies at y 0.2, between the dropper at 4.2 and the floor's top at -3.6.
        trigger.isTrigger = true;
        var watcher = zone.gameObject.AddComponent<GalleryTrigger>();
        watcher.zone = zone;

        var dropper = new GameObject("Dropper");
        dropper.transform.position = new Vector3(0f, 4.2f, 0f);
        dropper.AddComponent<GalleryDropper>().spread = 1.6f;
        return (hopper, watcher);
    }

    private static void BuildInterface(GalleryDino dino, GalleryTrigger trigger)
    {
        var canvas = SceneKit.ScreenCanvas();

        Label(canvas, "Title", new Vector2(0f, 320f), new Vector2(600f, 60f), "Kelbrin engine gallery", 40, TextAnchor.MiddleCenter);

        // Left: texts in five scripts.
        Box(canvas, "ScriptsPanel", new Vector2(-470f, 135f), new Vector2(300f, 330f));
        var lines = new[] { "Hatch the egg!", "알을 부화시키세요", "卵をかえそう", "孵化恐龙蛋", "ฟักไข่ไดโนเสาร์" };
        for (var i = 0; i < lines.Length; i++)
        {
            // Rows are 52 apart, from y 260 down to 52 for the fifth, which keeps them inside the
            // panel's span of -30 to 300. A longer list needs a taller panel.
            Label(canvas, "Script" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-470f, 260f - (i * 52f)), new Vector2(280f, 48f), lines[i], 28, TextAnchor.MiddleCenter);
        }

        // Right: gauge, button, input field, scroll list.
        Box(canvas, "ControlsPanel", new Vector2(470f, 60f), new Vector2(300f, 520f));
        var back = Picture(canvas, "GaugeBack", new Vector2(470f, 270f), new Vector2(260f, 36f), "Art/UI/gauge_back");
        var fill = Picture(back, "GaugeFill", Vector2.zero, new Vector2(260f, 36f), "Art/UI/gauge_fill");
        // The fill method has an effect only on an image of type Filled. The fill has the same
        // size as its background, so the fill amount alone decides how much of the bar shows.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // Created after the fill, so it is the later sibling and is drawn over the bar.
        var gaugeLabel = Label(back, "GaugeLabel", Vector2.zero, new Vector2(260f, 36f), "0 %", 20, TextAnchor.MiddleCenter);
        gaugeLabel.color = Color.white;
        var gauge = back.gameObject.AddComponent<GalleryGauge>();
        gauge.fill = fill;
        gauge.label = gaugeLabel;

        var buttonImage = Picture(canvas, "Button", new Vector2(470f, 195f), new Vector2(220f, 70f), "Art/UI/button_normal");
        buttonImage.gameObject.AddComponent<Button>().targetGraphic = buttonImage;
        Label(buttonImage, "ButtonText", new Vector2(0f, 4f), new Vector2(220f, 60f), "Tap me", 28, TextAnchor.MiddleCenter).color = Color.white;
        var counter = Label(canvas, "ClickCounter", new Vector2(470f, 140f), new Vector2(260f, 30f), "Clicks: 0", 20, TextAnchor.MiddleCenter);
        var burstObject = new GameObject("Burst");
        // A world position chosen to match the button's canvas position: 470 / 72 is about 6.5 and
        // 195 / 72 about 2.7. If the button moves, this has to move with it.
        burstObject.transform.position = new Vector3(6.5f, 2.7f, -1f);
        var burst = burstObject.AddComponent<ParticleSystem>();
        // With no automatic start, no loop and a rate of zero, nothing is emitted until the system
        // is played. One play then gives a single puff of 24 particles, all gone within 0.9
        // seconds and so inside the duration of 1.
        burst.playOnAwake = false;
        burst.looping = false;
        burst.duration = 1f;
        burst.rateOverTime = 0f;
        burst.bursts.Add(new ParticleBurst(0f, 24));
        burst.startLifetime = new ParticleRange(0.5f, 0.9f);
        burst.startSpeed = 4f;
        burst.spreadAngle = 360f;
        burst.startSize = 0.22f;
        burst.endSize = 0.05f;
        burst.startColor = new Color(1f, 0.83f, 0.25f, 1f);
        burst.endColor = new Color(1f, 0.45f, 0.2f, 0f);
        burst.gravityModifier = 0.6f;
        burst.sortingOrder = 50;
        var reaction = buttonImage.gameObject.AddComponent<GalleryButton>();
        reaction.counter = counter;
        reaction.burst = burst;

        var field = Box(canvas, "NameField", new Vector2(470f, 90f), new Vector2(260f, 44f));
        field.color = Color.white;
        var fieldText = Label(field, "Text", Vector2.zero, new Vector2(240f, 40f), string.Empty, 22, TextAnchor.MiddleLeft);
        // Same place and size as the text label: the input field shows this one only while the
        // text is empty, so the two don't overlap.
        var placeholder = Label(field, "Placeholder", Vector2.zero, new Vector2(240f, 40f), "Name your dino…", 22, TextAnchor.MiddleLeft);
        placeholder.color = new Color(0.5f, 0.45f, 0.5f, 1f);
        var input = field.gameObject.AddComponent<InputField>();
        input.textComponent = fieldText;
        input.placeholder = placeholder;
        input.characterLimit = 12;

        var view = Box(canvas, "ScrollView", new Vector2(470f, -80f), new Vector2(260f, 220f));
        view.color = new Color(0.93f, 0.9f, 0.84f, 1f);
        view.gameObject.AddComponent<RectMask2D>();
        // The height is worked out by hand as 20 rows of 40 plus a gap of 4 each, 880 in all. The
        // row count, row height and spacing below must change together with it.
        var content = Element(view, "Content", new Vector2(0f, 110f), new Vector2(260f, 20 * 44f));
        // With the pivot on the top edge, the y of 110 puts that edge at the top of the 220-high
        // view, and the rows hang down from there. The mask on the view hides what reaches past
        // it.
        content.pivot = new Vector2(0.5f, 1f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4f;
        layout.padding = new RectOffset(6, 6, 6, 6);
        for (var i = 0; i < 20; i++)
        {
            // The position stays zero because the layout group on the content places the rows.
            var row = Box(content, "Row" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.zero, new Vector2(248f, 40f));
            row.color = i % 2 == 0 ? new Color(1f, 0.93f, 0.75f, 1f) : new Color(0.85f, 0.95f, 0.8f, 1f);
            Label(row, "Text", Vector2.zero, new Vector2(240f, 40f), string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Dinosaur no. {i + 1}"), 20, TextAnchor.MiddleCenter);
        }

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;

        // Completes the two components made in BuildWorld, which have no label until this point.
        dino.label = Label(canvas, "HopLabel", new Vector2(-470f, -10f), new Vector2(260f, 30f), "Hop event: 0", 20, TextAnchor.MiddleCenter);
        trigger.label = Label(canvas, "TriggerLabel", new Vector2(0f, 40f), new Vector2(240f, 30f), "Trigger: 0", 20, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// The colour tints the sprite: white shows the art as it was drawn, while the plain white
    /// square takes on whatever colour is passed.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string path, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.Load<Sprite>(path);
        r.color = color;
        return r;
    }

    private static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size) =>
        SceneKit.Element(parent, name, position, size);

    /// <summary>
    /// Gives the box the shared panel colour; callers that want another, such as the name field and
    /// the list rows, overwrite it on the returned image.
    /// </summary>
    private static Image Box(Component parent, string name, Vector2 position, Vector2 size) =>
        SceneKit.Box(parent, name, position, size, Panel);

    private static Image Picture(Component parent, string name, Vector2 position, Vector2 size, string sprite) =>
        SceneKit.Picture(parent, name, position, size, sprite);

    private static UIText Label(Component parent, string name, Vector2 position, Vector2 size, string text, int fontSize, TextAnchor alignment) =>
        SceneKit.Label(parent, name, position, size, text, fontSize, alignment, Ink);
}
