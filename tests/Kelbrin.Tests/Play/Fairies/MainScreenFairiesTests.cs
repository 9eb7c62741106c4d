/*
 * Runs the real main screen with chosen fairy and jewel levels, then checks what is shown, how
 * strongly the fairies fire, how many shots stay in the air and whether anything overlaps. Each
 * test boots a MainWorld, writes the levels into ExtraSaveFileManager.instance and only then calls
 * Enter, so the scene starts with those levels. The layout test turns sprites, texts and world
 * areas into screen rectangles through the helpers at the end, which share one top-left origin
 * with the button rectangles so that Overlaps compares like with like.
 */
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Fairies;

/// <summary>The fairies and jewels of the real main screen.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenFairiesTests
{
    private static readonly string[] s_fairies =
        ["fireSpirit", "waterSpirit", "earthSpirit", "forestSpirit", "iceSpirit", "snowSpirit", "windSpirit", "darkSpirit", "lightSpirit"];

    [Fact]
    public void Owned_fairies_and_jewels_show_and_the_fairies_fire_with_the_tables_values()
    {
        using var w = new MainWorld(withContent: true).Boot();
        // The levels go in after Boot, which provides the saved state, and before Enter, so the
        // fairies and jewels find them as the scene opens. Only fire and light are owned here.
        var save = ExtraSaveFileManager.instance!;
        (save.fireLv, save.waterLv, save.earthLv, save.forestLv, save.iceLv, save.snowLv, save.windLv, save.darkLv, save.lightLv) =
            (5, 0, 0, 0, 0, 0, 0, 0, 40);
        (save.stoneLv, save.aquamarineLv, save.crstLv, save.rubyLv, save.sapphireLv, save.emeraldLv, save.diaLv, save.angelStoneLv, save.pearlLv) =
            (0, 0, 0, 10, 0, 0, 0, 1, 3);
        w.Enter();

        Assert.Equal(s_fairies.Select(n => n is "fireSpirit" or "lightSpirit").ToArray(),
            s_fairies.Select(n => MainWorld.Find("Spirits/" + n).activeSelf).ToArray());
        var fire = MainWorld.Find("Spirits/fireSpirit").GetComponent<Spirit_Individual>()!;
        Assert.Equal((5, 3f, 10, 2f), (fire.level, fire.initial_Attack_speed, fire.Power_Per_Level, fire.Power_gain));
        // Ruby level 10 gives a factor of 1 + 0.04 × 10 = 1.4, and the level part is 2 × 5 + 10 =
        // 20, so the power is 28.
        Assert.Equal(28, fire.Power);
        var light = MainWorld.Find("Spirits/lightSpirit").GetComponent<Spirit_Individual>()!;
        // The level part is 18 × 40 + 90 = 810, and 1.4 × 810 gives 1134.
        Assert.Equal((int)(1.4f * ((18f * 40) + 90)), light.Power);

        var jewels = MainWorld.Find("Jewelry").GetComponent<JewerlyManager>()!.jewrly;
        // Index 3 is the ruby and index 7 the angel stone, the same order as the saved levels
        // above. The pearl has a level too, but the array holds eight entries and none of them
        // stands for it.
        Assert.Equal([false, false, false, true, false, false, false, true], jewels.Select(j => j!.activeSelf).ToArray());

        var shots = Object.FindObjectsOfType<Fairy_bullet>();
        Assert.NotEmpty(shots);
        Assert.All(shots, s => Assert.Equal("Bullet", s.tag));
    }

    [Fact]
    public void Over_three_minutes_nine_fairies_keep_few_shots_in_the_air_and_smash_stones()
    {
        using var w = new MainWorld(frameTime: 0.02, withContent: true).Boot();
        w.Host.Random.RecordDraws = false;
        var save = ExtraSaveFileManager.instance!;
        (save.fireLv, save.waterLv, save.earthLv, save.forestLv, save.iceLv, save.snowLv, save.windLv, save.darkLv, save.lightLv) =
            (30, 30, 30, 30, 30, 30, 30, 30, 30);
        w.State.autoOn = false;
        w.Enter();
        var smashed = w.State.smashed;

        // At level 30 each interval is 0.9 s below the fairy's initial value: 3 − 0.9 = 2.1 s for
        // fire and 1.5 − 0.9 = 0.6 s for light. The count is sampled once a second, and steady
        // growth would show that landed shots are not being taken out of play.
        var most = 0;
        for (var minute = 0; minute < 3; minute++)
        {
            for (var s = 0; s < 60; s++)
            {
                w.Host.Advance(1.0);
                most = Math.Max(most, Object.FindObjectsOfType<Fairy_bullet>().Length);
            }
        }

        // Every 0.4 s nine shots, each about a second in the air.
        Assert.InRange(most, 9, 40);
        Assert.True(w.State.smashed > smashed + 10, $"smashed {w.State.smashed - smashed} stones");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)] // the largest stage
    public void No_fairy_or_jewel_covers_a_button_the_target_or_the_dinosaur_and_all_stay_on_screen(int species)
    {
        // Every entry gets the same species, so the dinosaur in play has the wanted stage
        // whichever entry it is read from.
        using var w = new MainWorld(withContent: true).Boot(r => Array.Fill(r.dinosSpecies!, species));
        var save = ExtraSaveFileManager.instance!;
        (save.fireLv, save.waterLv, save.earthLv, save.forestLv, save.iceLv, save.snowLv, save.windLv, save.darkLv, save.lightLv) =
            (1, 1, 1, 1, 1, 1, 1, 1, 1);
        (save.stoneLv, save.aquamarineLv, save.crstLv, save.rubyLv, save.sapphireLv, save.emeraldLv, save.diaLv, save.angelStoneLv) =
            (1, 1, 1, 1, 1, 1, 1, 1);
        w.Enter();

        var camera = MainWorld.MainCamera;
        var shown = Object.FindObjectsOfType<SpriteRenderer>()
            .Where(r => r.gameObject.activeInHierarchy && (r.transform.root.name is "Spirits" or "Jewelry"))
            .Select(r => (r.name, Rect: ScreenRect(camera, r))).ToList();
        // Nine fairies and eight jewels make 17. The exact count keeps the overlap checks below
        // from passing merely because something was not drawn.
        Assert.Equal(17, shown.Count);

        var screen = new Rect(0f, 0f, Screen.width, Screen.height);

        // Every standing text of the screen (floating numbers come and go, the tap hint sits on the ground, and the
        // starter-help pop-up, which opens by itself for this player, is drawn over the field until it is closed).
        var texts = Object.FindObjectsOfType<Kelbrin.Platform.UI.Text>()
            .Where(t => t.text.Length > 0 && !t.name.Contains("(Clone)", StringComparison.Ordinal) && t.transform.root.name != "BGText"
                && !InStarterHelp(t.transform))
            .Select(t => (t.name + " \"" + t.text + "\"", TextRect(camera, t))).ToList();
        // An empty list would make the loop over the texts prove nothing; the same goes for the
        // buttons below.
        Assert.NotEmpty(texts);
        var buttons = UiTargetCollector.Collect(w.Host.World).Where(t => t.Kind == UiTargetKind.Button).ToList();
        Assert.NotEmpty(buttons);
        // The dinosaur's head, the lane its shots take from the mouth to the target, and the target's resting place
        // (it lands at x 4.8 on the ground at y −2.5).
        var dino = GameObject.FindWithTag("Dino")!.transform;
        var head = (Vector2)dino.Find("Head")!.position;
        var mouth = (Vector2)dino.Find("Mouth")!.position;
        // The face is a square of 1.4 units around the head. The lane is 0.7 units high and ends
        // at x 3.9, where the target's box begins; that box is 1.8 units wide, centred on x 4.8,
        // and stands on the ground.
        var face = WorldRect(camera, head - new Vector2(0.7f, 0.7f), head + new Vector2(0.7f, 0.7f));
        var lane = WorldRect(camera, new Vector2(mouth.x, mouth.y - 0.35f), new Vector2(3.9f, mouth.y + 0.35f));
        var target = WorldRect(camera, new Vector2(3.9f, -2.5f), new Vector2(5.7f, -0.7f));
        foreach (var (name, rect) in shown)
        {
            Assert.True(screen.xMin <= rect.xMin && rect.xMax <= screen.xMax && screen.yMin <= rect.yMin && rect.yMax <= screen.yMax, name + " is off the screen");
            Assert.False(rect.Overlaps(face), name + " covers the dinosaur's head");
            Assert.False(rect.Overlaps(lane), name + " sits in the dinosaur's line of fire");
            Assert.False(rect.Overlaps(target), name + " covers the target");
            foreach (var b in buttons)
            {
                Assert.False(rect.Overlaps(b.Rect), name + " covers " + b.Path);
            }

            foreach (var (label, at) in texts)
            {
                Assert.False(rect.Overlaps(at), name + " covers the text " + label);
            }
        }
    }

    // Top-left origin, y down, as the UI dump gives its rectangles.
    private static Rect ScreenRect(Camera camera, SpriteRenderer r)
    {
        // The pivot is a fraction of the sprite's size, so pivot × size is the distance from the
        // lower left corner to the transform's position. Absolute scales keep the width and height
        // positive for a mirrored sprite. Rotation is not taken into account.
        var sprite = r.sprite!;
        var p = r.transform.position;
        var s = r.transform.lossyScale;
        var min = new Vector2(p.x - (sprite.pivot.x * sprite.size.x * Math.Abs(s.x)), p.y - (sprite.pivot.y * sprite.size.y * Math.Abs(s.y)));
        var max = new Vector2(min.x + (sprite.size.x * Math.Abs(s.x)), min.y + (sprite.size.y * Math.Abs(s.y)));
        return WorldRect(camera, min, max);
    }

    private static Rect TextRect(Camera camera, Kelbrin.Platform.UI.Text text)
    {
        // The box is taken as centred on the text's transform, with half of sizeDelta on each
        // side. Both corners go through TransformPoint, so parent scales count, and the Min and
        // Max put them back in order if a scale is negative.
        var half = text.rectTransform.sizeDelta * 0.5f;
        var a = text.transform.TransformPoint(new Vector3(-half.x, -half.y, 0f));
        var b = text.transform.TransformPoint(new Vector3(half.x, half.y, 0f));
        return WorldRect(camera, new Vector2(Math.Min(a.x, b.x), Math.Min(a.y, b.y)), new Vector2(Math.Max(a.x, b.x), Math.Max(a.y, b.y)));
    }

    private static Rect WorldRect(Camera camera, Vector2 min, Vector2 max)
    {
        // Screen points have y going up, so each y is subtracted from the screen height and the
        // higher point becomes yMin. On a screen 1000 high, points at y 200 and 300 give yMin 700
        // and yMax 800.
        var a = camera.WorldToScreenPoint(new Vector3(min.x, min.y, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(max.x, max.y, 0f));
        return Rect.MinMaxRect(Math.Min(a.x, b.x), Screen.height - Math.Max(a.y, b.y), Math.Max(a.x, b.x), Screen.height - Math.Min(a.y, b.y));
    }

    private static bool InStarterHelp(Transform t)
    {
        // The walk starts at the object itself and ends after the root, whose parent is null, so
        // the pop-up's own object counts as inside it.
        for (var p = t; p is not null; p = p.parent)
        {
            if (p.name == Kelbrin.Content.Scenes.Main.MainPickupsAndItems.StarterName)
            {
                return true;
            }
        }

        return false;
    }
}
