/*
 * Checks the dinosaur templates and stat canvases against the tables and catalog they must agree
 * with, then plays instantiated copies to see their animators work. Tests that need templates open
 * their own EffectsWorld, which hands out templates by path and moves time on through Frames and
 * Seconds. The animation tests instantiate a template, let two frames pass, set triggers and read
 * the state after a chosen time. Species numbers run in fives: dividing by 5 gives the line, the
 * remainder the stage. The collection attribute keeps these tests from running in parallel with
 * others of the same collection.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content;
using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Content.Templates;

/// <summary>The dinosaur templates: one per species in play with the children, tag, body, collider and the values of
/// the tables; their animator (fire, haste, death, the rage layer); the stat canvases by stage.</summary>
[Collection(GameCollection.Name)]
public sealed class DinoTemplatesTests
{
    private static readonly string s_tables = Path.Combine(GameContent.Folder, "tables");

    private static IEnumerable<int> InPlay() =>
        Enumerable.Range(0, DinoEvolutionTable.LineCount).SelectMany(line => Enumerable.Range(line * 5, 3));

    // The species table carries each species' evolution levels too; the templates must agree with it.
    private static Dictionary<int, (int First, int Second)> SpeciesTableLevels()
    {
        var spec = CsvTable.Load(Path.Combine(s_tables, "Dinos_spec.csv"));
        // Columns are found by header name, so their order in the file is free. A renamed column
        // gives -1 and makes the row access below throw.
        var (n, first, second) = (spec.ColumnOf("dino_number_i"), spec.ColumnOf("EvolLv1_i"), spec.ColumnOf("EvolLv2_i"));
        return spec.Rows.ToDictionary(r => int.Parse(r[n], CultureInfo.InvariantCulture),
            r => (int.Parse(r[first], CultureInfo.InvariantCulture), int.Parse(r[second], CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Every_species_in_play_has_a_template_with_its_parts_and_table_values()
    {
        using var w = EffectsWorld.WithContent();
        var levels = SpeciesTableLevels();
        var godLines = new HashSet<int> { 9, 12, 15, 22, 24, 25, 28 };
        Assert.Equal(InPlay(), DinoTemplates.Species);
        foreach (var species in InPlay())
        {
            var (line, stage) = (species / 5, species % 5);
            var t = w.Template(DinoTemplates.PathOf(species));
            var what = "species " + species.ToString(CultureInfo.InvariantCulture);
            Assert.Equal("Dino", t.tag);
            Assert.Equal(DinoPlayArt.PathOf(species), "Art/DinoPlay/" + t.GetComponent<SpriteRenderer>()!.sprite!.name);

            var box = t.GetComponent<BoxCollider2D>()!;
            Assert.True(box.isTrigger && box.size.x > 0.5f && box.size.y > 0.5f, what + ": collider");
            Assert.Equal(RigidbodyType2D.Static, t.GetComponent<Rigidbody2D>()!.bodyType);

            // Throws with the species and child name when a child is missing, which a bare null
            // reference would not tell.
            Vector3 At(string child) => (t.transform.Find(child) ?? throw new InvalidOperationException(what + " lacks " + child)).localPosition;
            var (mouth, head, body, level, shadow) = (At("Mouth"), At("Head"), At("Body"), At("LevelPosition"), At("Shadow"));
            Assert.True(mouth.x > body.x && mouth.y > 0f, what + ": the mouth is in front, off the ground");
            Assert.True(level.y > head.y && head.y > 0f, what + ": the level label is above the head");
            Assert.InRange(shadow.y, -0.05f, 0.05f);

            // A press on the body or the head is over the dinosaur; one a body length in front of the snout is not.
            bool Inside(Vector3 p) => Math.Abs(p.x - box.offset.x) <= box.size.x / 2f && Math.Abs(p.y - box.offset.y) <= box.size.y / 2f;
            Assert.True(Inside(head) && Inside(body), what + ": the collider covers head and body");
            Assert.False(Inside(mouth + new Vector3(box.size.x, 0f, 0f)), what + ": the collider ends at the snout");
            Assert.NotNull(t.transform.Find("Shadow")!.GetComponent<SpriteRenderer>()!.sprite);
            // At rest the glow is present but fully transparent; the rage test below expects its
            // alpha to rise.
            Assert.Equal(0f, t.transform.Find(DinoAnimatorBuilder.RageGlowChild)!.GetComponent<SpriteRenderer>()!.color.a);

            var dino = t.GetComponent<Dino_Individual>()!;
            Assert.Equal((species, stage, stage, 0), (dino.dinosSpecies, dino.howManyEvolved, dino.a, dino.specialChar));
            // The first two levels come from the species table, whereas the third is 100 for every
            // species in play.
            Assert.Equal((levels[species].First, levels[species].Second, 100), (dino.EvolLv_1st, dino.EvolLv_2nd, dino.EvolLv_3rd));
            Assert.Equal((140f, 2f, 0.6f), (dino.fireMaxSpeed, dino.powerGain, dino.ragePartY));
            Assert.Equal(3, dino.dinoSound.Length);
            Assert.All(dino.dinoSound, c => Assert.NotNull(c));
            // Only the cry at the dinosaur's own stage is checked by name; the other entries need
            // only be present.
            Assert.Equal(Kelbrin.Content.Sound.SoundLibrary.DinoCryName(line, stage, false), dino.dinoSound[stage]!.name);
            Assert.Equal(Kelbrin.Content.Sound.SoundLibrary.Shot, dino.fireSound!.name);
            Assert.NotNull(dino.rageParticle!.GetComponent<ParticleScript>());
            Assert.NotNull(dino.hasteParticle!.GetComponent<ParticleScript>());
            // Comparing the two booleans checks both directions: lines in the set must have the
            // component, and the others must not.
            Assert.Equal(godLines.Contains(line), t.GetComponent<Dino_SpecialMove>() is not null);
            Assert.Null(t.GetComponent<Dino_SpecialMove2>());
        }
    }

    [Fact]
    public void A_hatchling_stands_about_2_6_tall_in_play_and_every_stage_is_taller()
    {
        var catalog = DinoCatalog.Game;
        var medians = Enumerable.Range(0, 3).Select(stage =>
        {
            var h = catalog.Entries.Where(e => e.Stage == stage).Select(e => DinoTemplate.PlayHeight(e.Build, stage)).Order().ToList();
            // The upper middle of the sorted heights: with four entries it takes the third.
            return h[h.Count / 2];
        }).ToList();
        Assert.InRange(medians[0], CharacterInstantiating.DinoHeight - 0.3f, CharacterInstantiating.DinoHeight + 0.3f);
        // Each stage's median must exceed the one before by more than 15 percent, so a median of
        // 2.6 calls for more than 2.99 at the next stage.
        Assert.True(medians[1] > medians[0] * 1.15f && medians[2] > medians[1] * 1.15f, string.Join(", ", medians));
        foreach (var e in catalog.Entries.Where(e => e.Stage > 0))
        {
            // Measures the same build at two stages, so the growth must come from the stage itself
            // and not from a difference between two species' builds.
            Assert.True(DinoTemplate.PlayHeight(e.Build, e.Stage) > DinoTemplate.PlayHeight(e.Build, e.Stage - 1), "species " + e.Species);
        }
    }

    [Fact]
    public void The_rage_layer_state_is_rageon_tagged_RageOn_lasting_the_rage_time_and_calling_the_rage_particle()
    {
        using var w = EffectsWorld.WithContent();
        var controller = w.Template(DinoTemplates.PathOf(0)).GetComponent<Animator>()!.runtimeAnimatorController!;
        var layer = controller.layers[1];
        var rage = layer.FindState("rageon")!;
        // The tag is separate from the state name "rageon" and differs in case; the rage test
        // below finds the state by this tag.
        Assert.Equal("RageOn", rage.tag);
        Assert.Equal(DinoAnimatorBuilder.RageSeconds, rage.clip!.length);
        // The clip event names its method by string, so renaming RageParticle without changing the
        // clip would not show at compile time. Time 0 makes the particle start together with the
        // rage.
        Assert.Contains(rage.clip.events, e => e.functionName == "RageParticle" && e.time == 0f);
        Assert.Equal(["Fire", "RageOn", "Dead", "HasteOn"], controller.parameters.Select(p => p.name));
        Assert.Contains(controller.layers[0].FindState("haste")!.clip!.events, e => e.functionName == "HasteParticle");
    }

    [Fact]
    public void Rage_glows_for_its_time_over_any_base_state_then_ends()
    {
        using var w = EffectsWorld.WithContent();
        var dino = Object.Instantiate(w.Template(DinoTemplates.PathOf(40)));
        var animator = dino.GetComponent<Animator>()!;
        var look = dino.GetComponent<SpriteRenderer>()!;
        w.Frames(2);

        animator.SetTrigger("RageOn");
        w.Seconds(1.0);
        // Fire plays on layer 0 while rage runs on layer 1, so a shot in the middle of the rage
        // must neither end it nor take away its colour.
        animator.SetTrigger("Fire");
        w.Seconds(0.05);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsTag("RageOn"));
        Assert.True(look.color.g < 0.75f && look.color.r > 0.95f, "red-orange while raging: " + look.color);
        var glow = dino.transform.Find(DinoAnimatorBuilder.RageGlowChild)!.GetComponent<SpriteRenderer>()!;
        Assert.True(glow.color.a > 0.4f, "the glow shows while raging: " + glow.color);

        // With the 1.05 seconds already played, this brings the time since the trigger to
        // RageSeconds + 0.05, just past the end of the clip.
        w.Seconds(DinoAnimatorBuilder.RageSeconds - 1.0);
        Assert.Equal("empty", animator.GetCurrentAnimatorStateInfo(1).name);
        // Colour and glow must return to their resting values once the layer is empty, or the
        // dinosaur would stay tinted after its rage.
        Assert.Equal(Color.white, look.color);
        Assert.Equal(0f, glow.color.a);
    }

    [Fact]
    public void A_shot_pops_and_returns_to_idle_and_death_slumps_greys_and_stays()
    {
        using var w = EffectsWorld.WithContent();
        var dino = Object.Instantiate(w.Template(DinoTemplates.PathOf(12)));
        // The scale checks below measure against PlayScale, so the copy has to start from it.
        dino.transform.localScale = DinoTemplate.PlayScale;
        var animator = dino.GetComponent<Animator>()!;
        w.Frames(2);

        animator.SetTrigger("Fire");
        // Three frames land inside the short fire clip, where the scale is off its resting value;
        // 0.3 seconds later the state must be idle again.
        w.Frames(3);
        Assert.Equal("fire", animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.NotEqual(DinoTemplate.PlayScale, dino.transform.localScale);
        w.Seconds(0.3);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).name);

        animator.SetTrigger("Dead");
        w.Seconds(1.0);
        // Death must be final: these triggers come after the slump has played, and the state must
        // still be "dead" a second later.
        animator.SetTrigger("Fire");
        animator.SetTrigger("HasteOn");
        w.Seconds(1.0);
        Assert.Equal("dead", animator.GetCurrentAnimatorStateInfo(0).name);
        // Both angles are folded into 0 to 360 before comparing, since the same turn can be
        // written two ways: -90 and 270 both become 270.
        Assert.Equal((DinoAnimatorBuilder.DeadTilt + 360f) % 360f, (dino.transform.localEulerAngles.z + 360f) % 360f, 0.01f);
        Assert.Equal(DinoAnimatorBuilder.DeadGrey, dino.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(DinoTemplate.PlayScale.y * DinoAnimatorBuilder.DeadFlatten, dino.transform.localScale.y, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_stage_has_a_stat_canvas_with_health_and_rage_bars_over_the_head(int stage)
    {
        using var w = EffectsWorld.WithContent();
        var canvas = w.Template(DinoTemplates.StatCanvasOf(stage));
        Assert.NotNull(canvas.GetComponent<Kelbrin.Platform.UI.Canvas>());
        var hp = canvas.transform.Find("HpBar")!.GetComponent<Bar_HP>()!;
        var rage = canvas.transform.Find("RageBar")!.GetComponent<Bar_Rage_Scr>()!;
        // Each bar's content must be the very image under its own mask, not merely some image, or
        // a bar could drive the wrong picture.
        Assert.Same(hp.content, canvas.transform.Find("HpBar/Mask/Content")!.GetComponent<Kelbrin.Platform.UI.Image>());
        Assert.Same(rage.content, canvas.transform.Find("RageBar/Mask/Content")!.GetComponent<Kelbrin.Platform.UI.Image>());
        Assert.NotNull(rage.GetComponent<Kelbrin.Platform.UI.Text>());
        Assert.True(hp.transform.localPosition.y > rage.transform.localPosition.y);

        // At scale 0.01 under a dinosaur's own scale the rage bar's lower edge clears the head of a typical dinosaur
        // of the stage, and the level label (at "LevelPosition") stands above the health bar.
        var heads = DinoCatalog.Game.Entries.Where(e => e.Stage == stage).Select(e => DinoTemplate.PlayHeight(e.Build, stage)).Order().ToList();
        // Canvas units become world units through the canvas scale of 0.01 and the dinosaur's own
        // vertical scale.
        var toWorld = 0.01f * DinoTemplate.PlayScale.y;
        // Takes the position as the bar's centre and goes down half its height. If PlayScale.y
        // were 1, a bar at 300 with height 20 would have its lower edge at 2.9.
        var lowerEdge = (rage.transform.localPosition.y - (rage.GetComponent<Kelbrin.Platform.UI.RectTransform>()!.sizeDelta.y / 2f)) * toWorld;
        // The bar may sit at most 0.5 above the median height of the stage, so moving it or
        // changing the catalog's builds can fail this check.
        Assert.InRange(lowerEdge, heads[heads.Count / 2], heads[heads.Count / 2] + 0.5f);
        var hpTop = (hp.transform.localPosition.y + (hp.GetComponent<Kelbrin.Platform.UI.RectTransform>()!.sizeDelta.y / 2f)) * toWorld;
        var anyOfStage = DinoCatalog.Game.Entries.First(e => e.Stage == stage).Species;
        // The label point is a child of the dinosaur and not of the canvas, so only PlayScale
        // applies, without the 0.01. The first catalog species of the stage stands in for the
        // rest.
        var label = w.Template(DinoTemplates.PathOf(anyOfStage)).transform.Find("LevelPosition")!.localPosition.y * DinoTemplate.PlayScale.y;
        Assert.InRange(label - hpTop, 0.1f, 0.5f);
        if (stage > 0)
        {
            // Stage 0 has no earlier canvas to compare with; from stage 1 on the health bar must
            // sit higher than the one before.
            var before = w.Template(DinoTemplates.StatCanvasOf(stage - 1)).transform.Find("HpBar")!.localPosition.y;
            Assert.True(hp.transform.localPosition.y > before);
        }
    }
}
