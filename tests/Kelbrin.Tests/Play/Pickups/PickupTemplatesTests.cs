/*
 * Checks the content behind the pickups without playing it. The template tests read the prefabs
 * straight from an effects world, so names, tags, components and table values are seen before any
 * instance changes them. The label test works on the static texts and a font file alone, and ties
 * the two together: a label using a character the font lacks makes it fail.
 */
using Kelbrin.Collection;
using System.Globalization;
using System.Reflection;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI.Typography;
using Kelbrin.Play;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Play.Pickups;

/// <summary>The pickup and helper templates as built from their tables, and the panels' labels.</summary>
[Collection(GameCollection.Name)]
public sealed class PickupTemplatesTests
{
    // template → object name, tag, value paid (null: the egg)
    [Theory]
    [InlineData(PickupTemplates.Herb, "Hurb", "Item", 1)]
    [InlineData(PickupTemplates.Meat, "Meat", "Item", 1)]
    [InlineData(PickupTemplates.Potion, "Potion", "Item", 1)]
    [InlineData(PickupTemplates.Crystal, "Cristal", "Item", 2)]
    [InlineData(PickupTemplates.Coins, "Coins", "Item", 50)]
    [InlineData(PickupTemplates.JackpotCoins, "Coins", "Item", ItemScript.JackpotValue)]
    [InlineData(PickupTemplates.HelperTeamBox, "HelperBox_HelperTeam", "Item", 1)]
    [InlineData(PickupTemplates.HelperSuperBox, "HelperBox_SuperPower", "Item", 1)]
    [InlineData(PickupTemplates.Egg, "Item_Egg", "Egg", null)]
    public void Every_pickup_template_has_its_name_picture_body_press_and_value(string path, string name, string tag, int? value)
    {
        using var w = EffectsWorld.WithContent();
        var t = w.Template(path);

        Assert.Equal((name, tag), (t.name, t.tag));
        Assert.NotNull(t.GetComponent<SpriteRenderer>()!.sprite);
        Assert.NotNull(t.GetComponent<Rigidbody2D>());
        Assert.NotNull(t.GetComponent<CircleCollider2D>());
        // Each pickup carries a label child whose text is the object's own name.
        Assert.Equal(name, t.transform.Find(ToolLabel.ChildName)!.GetComponent<Kelbrin.Platform.UI.Text>()!.text);
        // The egg pays no coin value, so its row ends here after checking its default spec and its
        // particle instead of an ItemScript.
        if (value is null)
        {
            var egg = t.GetComponent<EggScript>()!;
            Assert.Equal((EggScript.RandomSpec, 30f), (egg.eggSpec, egg.particleSpeed));
            Assert.NotNull(egg.EggGetParticle!.GetComponent<Rigidbody2D>());
            return;
        }

        var item = t.GetComponent<ItemScript>()!;
        Assert.Equal(value, item.coinValue);
        if (name.StartsWith("HelperBox", StringComparison.Ordinal))
        {
            // Both boxes carry the same list in this order, super helper first, because a box
            // picks its helper by position.
            Assert.Equal(["HelperSuperPower", "HelperTeam"], item.tmpObj.Select(h => h!.name));
        }
    }

    // helper → firing values and life from the table
    [Theory]
    [InlineData(PickupTemplates.HelperSuper, 3f, 0.3f, 20f)]
    [InlineData(PickupTemplates.HelperTeam, 2f, 1f, 30f)]
    public void The_helper_templates_take_their_firing_and_life_from_the_table(string path, float speed, float term, float life)
    {
        using var w = EffectsWorld.WithContent();
        var t = w.Template(path);
        var helper = t.GetComponent<HelperScript>()!;

        // The life is read from the DecalDestroyer on the same object, while speed and term come
        // from HelperScript.
        Assert.Equal((speed, term, life), (helper.fireMaxSpeed, helper.fireTerm, t.GetComponent<DecalDestroyer>()!.lifeTime));
        Assert.Equal("Item", t.tag);
        Assert.NotNull(helper.StartPang);
        Assert.NotNull(t.GetComponent<SpriteRenderer>()!.sprite);

        // The mouth is in front of the body's collider, so a shot does not start inside its own helper.
        var box = t.GetComponent<BoxCollider2D>()!;
        // The right edge of the box is its offset plus half its width, and the mouth must be at
        // least 0.2 beyond it. A box 0.9 wide with no offset would need a mouth past x 0.65.
        Assert.True(t.transform.Find(HelperScript.MouthChild)!.localPosition.x > box.offset.x + (box.size.x / 2f) + 0.2f);
    }

    public static TheoryData<string> Fonts => new() { "KelbrinSans-Regular.ttf", "KelbrinSans-Bold.ttf" };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_panel_label_has_a_text_for_each_language_number_and_a_glyph_for_each_character(string file)
    {
        // Reflection gathers the public static fields, so a label added to PickupTexts is checked
        // without touching this test. A public static field of another type would fail the cast.
        var labels = typeof(PickupTexts).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string[])f.GetValue(null)!).ToArray();
        Assert.NotEmpty(labels);
        // Each label needs exactly ten entries that are not blank.
        Assert.All(labels, l => Assert.Equal(10, l.Count(t => t.Trim().Length > 0)));

        var font = TrueTypeFont.Load(Path.Combine(AppContext.BaseDirectory, "content", "fonts", file));
        // Text is split into runes, not chars, so a character stored as a surrogate pair is looked
        // up as one code point. Whitespace is skipped because it needs no visible glyph.
        var missing = labels.SelectMany(l => l).SelectMany(t => t.EnumerateRunes())
            .Where(r => !System.Text.Rune.IsWhiteSpace(r) && !font.HasGlyph(r.Value))
            .Select(r => string.Create(CultureInfo.InvariantCulture, $"U+{r.Value:X4}"))
            .Distinct()
            .ToArray();
        // The failure message lists the absent characters once each as code points, such as
        // U+0041, to show what the font has to gain.
        Assert.True(missing.Length == 0, "run tools/fonts/cut_fonts.sh; missing: " + string.Join(", ", missing));
    }
}
