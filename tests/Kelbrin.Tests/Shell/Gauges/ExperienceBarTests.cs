/*
 * Checks the experience bar: its text, its fill, and the particle and caption played when the
 * level changes. Scene writes the level and experience of the selected dinosaur into the central
 * state, then builds camera, canvas and bar, with the bar inactive until its fields are set. The
 * bar reads the state when it starts, so the state must be filled first. Effects are found
 * afterwards as clones of their templates, by name or by component type.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.Shell.Counters;

namespace Kelbrin.Tests.Shell.Gauges;

/// <summary>
/// Object searches and the central state are shared by the whole process; xUnit does not run tests
/// of one collection in parallel with each other, which keeps one test's objects out of another's
/// counts.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ExperienceBarTests
{
    private const string Spark = "Spark";

    /// <summary>The main camera (on the main panel or on the settings panel below it), the main canvas and an
    /// experience bar with the real level-up caption, for the selected dinosaur at the given level and experience.</summary>
    private static (Bar_Exp_Script Bar, Text Text, Image Fill, GameObject Canvas) Scene(UiStateWorld w, int level,
        float exp, bool mainPanel = true)
    {
        // Level and experience are stored per dinosaur, so both go to the index that is selected.
        w.State.invennumberShared = 2;
        w.State.dinosLevel[2] = level;
        w.State.dinosExp[2] = exp;
        var camera = SceneKit.MainCamera(Color.black);
        camera.transform.position = mainPanel ? new Vector3(0f, 0f, -20f) : new Vector3(0f, -30f, -20f);
        var canvas = new GameObject("MainCanvas") { tag = LevelUpEffect.MainCanvasTag };
        // The object stays inactive until the content, texts and templates are assigned, since its
        // first steps already use them.
        var go = UiStateWorld.Inactive("ExpBar");
        var fill = UiStateWorld.Child(go, "Content").AddComponent<Image>();
        fill.fillAmount = 0f;
        var text = UiStateWorld.TextOn(UiStateWorld.Child(go, "Text"), "EXP: 0");
        var bar = go.AddComponent<Bar_Exp_Script>();
        bar.content = fill;
        bar.expText = text;
        bar.levelUpParticle = w.Effects.Template(() => new GameObject(Spark));
        bar.levelUpText = w.Effects.Template(EffectTemplates.LevelUpText);
        go.SetActive(true);
        return (bar, text, fill, canvas);
    }

    /// <summary>
    /// Instantiated copies carry the template's name with \"(Clone)\" added, so the template itself
    /// is not counted.
    /// </summary>
    private static Transform[] Copies(string template) =>
        Object.FindObjectsOfType<Transform>().Where(t => t.name == template + "(Clone)").ToArray();

    [Fact]
    public void It_starts_from_the_selected_dinosaurs_experience_with_an_empty_fill()
    {
        using var w = UiStateWorldWithContent();
        var (bar, text, fill, _) = Scene(w, 4, 30f);
        w.Frames(1);
        Assert.Equal("EXP: 30 / 100", text.text);
        Assert.Equal(4, bar.level);
        Assert.Equal(0f, fill.fillAmount);
        // Starting writes the text only: with 30 of 100 an eased fill would have left 0 within
        // these ten frames.
        w.Frames(10);
        Assert.Equal(0f, fill.fillAmount);
    }

    /// <summary>
    /// The first two rows differ only in the panel the camera is on, which decides the caption but
    /// not the particle. A change to level 1 plays nothing, while a drop from 10 to 5 plays like a
    /// rise.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true, 1, 1)]
    [InlineData(4, 5, false, 1, 0)]
    [InlineData(4, 1, true, 0, 0)]
    [InlineData(10, 5, true, 1, 1)]
    public void A_level_change_plays_the_particle_and_on_the_main_panel_the_caption(int from, int to, bool mainPanel,
        int particles, int captions)
    {
        using var w = UiStateWorldWithContent();
        var (bar, _, _, canvas) = Scene(w, from, 0f, mainPanel);
        // Two frames take the bar past its first one, in which a change would play nothing.
        w.Frames(2);
        bar.Level = to;
        w.Frames(1);

        // The numbers are compared before the positions, because Assert.All passes on an empty
        // list.
        var sparks = Copies(Spark);
        Assert.Equal(particles, sparks.Length);
        Assert.All(sparks, s => Assert.Equal(Bar_Exp_Script.ParticlePosition, s.position));
        var shown = Object.FindObjectsOfType<Text_LevelUp>();
        Assert.Equal(captions, shown.Length);
        Assert.All(shown, c =>
        {
            Assert.Same(canvas.transform, c.transform.parent);
            Assert.Equal(Vector3.zero, c.transform.position);
            Assert.Equal(new Vector3(10f, 10f, 10f), c.transform.localScale);
        });

        // Further frames without a change of level must not play the particle again.
        w.Frames(5);
        Assert.Equal(particles, Copies(Spark).Length);
    }

    [Fact]
    public void A_change_seen_in_the_bars_first_frame_plays_nothing()
    {
        using var w = UiStateWorldWithContent();
        var (bar, _, _, _) = Scene(w, 4, 0f);
        // The extra component is added after the bar, so its Start sets level 5 after the bar's
        // own Start but within the same frame. The bar must take the new level without treating it
        // as a level-up.
        bar.gameObject.AddComponent<LevelOnStart>().bar = bar;
        w.Frames(3);
        Assert.Equal(5, bar.level);
        Assert.Empty(Copies(Spark));
        Assert.Empty(Object.FindObjectsOfType<Text_LevelUp>());
    }

    [Fact]
    public void Experience_set_by_value_rewrites_the_text_and_moves_the_fill()
    {
        using var w = UiStateWorldWithContent();
        var (bar, text, fill, _) = Scene(w, 4, 30f);
        w.Frames(1);
        // Both setters take effect on the text without a frame. The fill needs time: 50 / 200 =
        // 0.25, reached to four decimals within 3 s.
        bar.MaxExpValue = 200f;
        bar.Value = 50f;
        Assert.Equal("EXP: 50 / 200", text.text);
        w.Seconds(3);
        Assert.Equal(0.25f, fill.fillAmount, 4);
    }

    private static UiStateWorld UiStateWorldWithContent() => new(content: true);

    /// <summary>An owner that sets the level in its own first-frame step, after the bar's.</summary>
    private sealed class LevelOnStart : Behaviour
    {
        public Bar_Exp_Script? bar;

        protected override void Start() => bar!.Level = 5;
    }
}
