/*
 * Covers the tutorial's dialogue, its firing dinosaur and the hint script on the main screen.
 * Tutorial boots straight into the scene and waits until the dialogue button is there; TapAndWait
 * then calls skipChats and runs frames until the line is typed. A tap starts the next line, or
 * completes the one still being typed, so tests must wait between taps if they want to count
 * lines. The same TutorialBtnScript also removes children from the nest hint, depending on the
 * eggs in the central state.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Flow;

/// <summary>The tutorial: typed lines one per tap, the tap hint and the firing dinosaur after the fifth line, the main
/// screen after the eighth; where the shots fly and what the sound switch silences.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialTests
{
    // taps → line shown (text number), hint and dinosaur on, main screen on its way
    public static TheoryData<int, int, bool, bool> Taps() => new()
    {
        { 1, 306, false, false },
        { 4, 309, false, false },
        { 5, 310, true, false },
        { 6, 311, true, false },
        { 7, 312, true, false },
        { 8, 313, true, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Each_tap_types_the_next_line_and_the_fifth_and_eighth_lines_end_with_their_step(int taps, int textNumber,
        bool hint, bool main)
    {
        // Text numbers run 305 + taps, so five taps end on 310. The hint and the dinosaur come
        // with the end of the fifth line and stay on for the later ones.
        using var w = Tutorial();
        var dialogue = Dialogue();
        for (var i = 0; i < taps; i++)
        {
            TapAndWait(w, dialogue);
        }

        Assert.Equal(taps, dialogue.plus_dialogue_number);
        Assert.Equal(w.State.TranslateFunc(textNumber), dialogue.thisTxt[0]!.text);
        Assert.Equal(hint ? 1 : 0, HintCount());
        Assert.Equal(hint, dialogue.tutDin!.enabled);
        // Finished is set as soon as the eighth line ends, with the tutorial still active; the
        // scene changes in the frame run after it.
        Assert.Equal(main, dialogue.Finished);
        w.Host.RunFrames(1);
        Assert.Equal(main ? FlowWorld.Main : "Tutorial", w.Scene);
    }

    [Fact]
    public void The_dialogue_button_waits_a_second_and_a_half_and_lines_type_at_25_characters_a_second()
    {
        using var w = new FlowWorld().Boot("Tutorial");
        var dialogue = Dialogue();
        Assert.False(dialogue.SkipBtn!.activeSelf);
        // 1.45 s and then 1.55 s lie on either side of the 1.5 s wait.
        w.Host.Advance(1.45);
        Assert.False(dialogue.SkipBtn.activeSelf);
        w.Host.Advance(0.1);
        Assert.True(dialogue.SkipBtn.activeSelf);
        Assert.True(dialogue.thisTxt[0]!.gameObject.activeSelf);

        // Frames of 10 ms, so every 40 ms wait ends on a frame.
        w.Host.FrameTime = 0.01;
        dialogue.skipChats();
        var line = w.State.TranslateFunc(306);
        // Each character takes 0.04 s, so a line of 20 would take 0.8 s. The margin of 0.011 s is
        // one 10 ms frame and a little for rounding.
        var start = w.Host.World.Time.time;
        Assert.True(w.Host.RunUntil(() => !dialogue.typingNow, 10.0));
        var took = w.Host.World.Time.time - start;
        Assert.InRange(took, (line.Length * 0.04f) - 0.011f, (line.Length * 0.04f) + 0.011f);
    }

    [Fact]
    public void A_tap_during_the_fifth_line_completes_it_and_makes_one_hint()
    {
        using var w = Tutorial();
        var dialogue = Dialogue();
        for (var i = 0; i < 4; i++)
        {
            TapAndWait(w, dialogue);
        }

        // This tap starts the fifth line, and after three frames it is still being typed. The next
        // tap must show the whole line at once and not move on to the sixth.
        dialogue.skipChats();
        w.Host.RunFrames(3);
        Assert.True(dialogue.typingNow);
        dialogue.skipChats();
        Assert.False(dialogue.typingNow);
        Assert.Equal(w.State.TranslateFunc(310), dialogue.thisTxt[0]!.text);
        // Five seconds would let a typing routine left over from the cut line reach its end, where
        // it would make a second hint.
        w.Host.Advance(5.0);
        Assert.Equal(1, HintCount());
        Assert.Equal(5, dialogue.plus_dialogue_number);
    }

    [Fact]
    public void Taps_after_the_last_line_ended_are_ignored_and_the_main_screen_loads_once()
    {
        using var w = Tutorial();
        var dialogue = Dialogue();
        for (var i = 0; i < 8; i++)
        {
            TapAndWait(w, dialogue);
        }

        // Both taps come before another frame runs, while the tutorial is still active and the
        // move to the main screen is pending. They must add neither a line nor a second overlay.
        dialogue.skipChats();
        dialogue.skipChats();
        Assert.Equal(8, dialogue.plus_dialogue_number);
        Assert.Equal(1, Count("loading(Clone)"));
        w.Host.RunFrames(3);
        Assert.Equal(1, w.Loads(FlowWorld.Main));
    }

    // mouth, pointer → force
    public static TheoryData<float, float, float, float, float, float> Aims() => new()
    {
        { 0f, 0f, 5f, 0f, 750f, 0f },
        { 0f, 0f, -5f, 2f, 750f, 300f }, // behind: mirrored to the right
        { 0f, 0f, 0f, 3f, 150f, 450f }, // straight up: at least one unit to the right
        { 0f, 0f, 0.5f, -1f, 150f, -150f },
        { -5f, 0f, -8.9f, 0f, 585f, 0f }, // the screen's left edge
        { 0f, 0f, 99f, 0f, 14_850f, 0f },
        { 0f, 0f, 100f, 0f, 150f, 0f }, // a long aim is cut to one unit first
        { 0f, 0f, 0f, 200f, 0.75f, 149.998123f },
    };

    /// <summary>
    /// The force is 150 per unit of aim, after x is made positive and raised to at least 1. From
    /// mouth -5 to pointer -8.9 the distance is 3.9, giving 585. An aim of 99 is kept (14,850),
    /// while 100 is cut to length 1 (150). In the last row x is raised to 1 before the cut: (1,
    /// 200) divided by 200.0025 and multiplied by 150 gives 0.75 and about 149.998.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aims))]
    public void A_shot_always_flies_right_with_a_push_that_grows_with_the_aim(float mx, float my, float px, float py,
        float fx, float fy)
    {
        var force = Tutorial_Dino.ShotForce(new Vector2(mx, my), new Vector2(px, py));
        Assert.Equal(fx, force.x, 3);
        Assert.Equal(fy, force.y, 3);
    }

    [Fact]
    public void The_dinosaur_fires_at_a_press_on_the_left_edge_to_the_right_and_the_stone_stops_the_shot()
    {
        using var w = Tutorial();
        var dino = Dialogue().tutDin!;
        // Switches the dinosaur on directly, which otherwise takes five typed lines.
        dino.enabled = true;
        // Pixel x = 0 is the left edge of the screen at half its height, so the press lies behind
        // the dinosaur and the shot has to be mirrored to the right.
        w.Host.Click(new Vector2(0f, 360f));
        w.Host.RunFrames(2);
        var shot = Object.FindObjectsOfType<TutorialShot>().Single();
        Assert.True(shot.GetComponent<Rigidbody2D>()!.velocity.x > 0f);

        w.Host.Advance(2.0);
        // The shot converts to false once it is destroyed, which must happen within 2 s.
        Assert.False(shot);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void The_sound_switch_silences_the_firing_sounds(bool soundOff, int sounds)
    {
        using var w = Tutorial();
        w.State.SoundOff = soundOff;
        // Sounds played earlier stay in the list, so only the difference belongs to this call.
        var before = w.Host.Audio.OneShots.Count;
        Dialogue().tutDin!.FireSoundSet();
        w.Host.RunFrames(1);
        Assert.Equal(sounds, w.Host.Audio.OneShots.Count - before);
    }

    [Theory]
    [InlineData("NestTxt", true, 1)]
    [InlineData("NestTxt", false, 3)]
    [InlineData("Hint", true, 3)]
    public void On_the_nest_hint_an_egg_in_the_nest_removes_its_first_two_children(string name, bool egg, int left)
    {
        // The script is put on an object with three children. Only the name \"NestTxt\" together
        // with an egg may remove A and B.
        using var w = new FlowWorld(() =>
        {
            Kelbrin.Content.Scenes.SceneKit.MainCamera(Color.black);
            var hint = new GameObject(name);
            foreach (var child in (string[])["A", "B", "C"])
            {
                new GameObject(child).transform.SetParent(hint.transform, false);
            }

            hint.AddComponent<TutorialBtnScript>();
        }).Boot();
        // The egg is set before the main screen loads, so the script finds it when it starts. The
        // three frames cover the load, the start and the removal of the children.
        w.State.eggSpot[3] = egg;
        SubTowerScript.subTowerScript!.LoadMain();
        w.Host.RunFrames(3);

        var hint = GameObject.Find(name)!;
        Assert.Equal(left, hint.transform.childCount);
        // C is last in either case: at index 0 when it is alone, at index 2 when nothing was
        // removed.
        Assert.Equal("C", hint.transform.GetChild(left - 1).gameObject.name);
    }

    /// <summary>
    /// Returns the world 1.6 s in, just past the 1.5 s wait for the dialogue button.
    /// </summary>
    private static FlowWorld Tutorial()
    {
        var w = new FlowWorld().Boot("Tutorial");
        w.Host.Advance(1.6);
        return w;
    }

    private static TutorialBtnScript Dialogue() => Object.FindObjectOfType<TutorialBtnScript>()!;

    private static int HintCount() => Count("TutClick(Clone)");

    /// <summary>
    /// Counts through Transform because every object has one, whatever other components it carries.
    /// </summary>
    private static int Count(string name) => Object.FindObjectsOfType<Transform>().Count(t => t.gameObject.name == name);

    /// <summary>
    /// The dialogue can be destroyed with its scene while the frames run, so that is tested before
    /// typingNow is read. A line not finished within 10 s fails the test here.
    /// </summary>
    private static void TapAndWait(FlowWorld w, TutorialBtnScript dialogue)
    {
        dialogue.skipChats();
        Assert.True(w.Host.RunUntil(() => !dialogue || !dialogue.typingNow, 10.0));
    }
}
