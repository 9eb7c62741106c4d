using System.Globalization;
using System.Reflection;
using Kelbrin.Content.Scenes.Battle;
using Kelbrin.Content.Scenes.Book;
using Kelbrin.Content.Scenes.Inventory;
using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Scenes.Nest;
using Kelbrin.Content.Scenes.Select;
using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.Platform.UI.Typography;

namespace Kelbrin.Tests.Content;

/// <summary>The screens' label tables: one text per language number for every label, and every character drawable in
/// both faces (the font subsets are cut from the files under content/texts/, which must follow the labels).</summary>
public sealed class LabelTablesTests
{
    public static TheoryData<string, Type, string> Tables => new()
    {
        { "main screen", typeof(MainTexts), string.Empty },
        { "nest", typeof(NestTexts), string.Empty },
        { "gift egg", typeof(GiftEggTexts), string.Empty },
        { "free rewards", typeof(FreeTexts), "+0123456789 ▶ , Kelbrin : Dinos Evolution! Legend Dinos!" },

        // The coupon box's toasts are fixed English strings.
        { "coupon box", typeof(CouponTexts), "FIXED!! AND THANK zYOU! HastrigeNub EGG COMA! RATO! GOD EGG! Nest should be empty World Super Star MOLDRIX SKOVEL RECEIVED!! SUCCESS It's USED or not COUPON 3th EVOLUTION POWER UP!!! Need Dino Power 1000" },

        // The upgrade cards' levels, prices and effects are fixed English strings.
        { "upgrade cards", typeof(Kelbrin.Content.Scenes.Shop.UpgradeTexts), "Lv. [MAX] MAX LEVEL UP!! DMG + CRIT DMG + CRIT RATE + GOLD + RAGE + PEARL + ANGEL + EXP + % /click / minute 0123456789,." },
        { "roster", typeof(RosterTexts), string.Empty },

        // The event panel and the gift book also show counts, amounts and the close cross.
        { "events and gift book", typeof(EventTexts), "X 0123456789 / , x" },
        { "battle", typeof(BattleTexts), "STAGE ADVENTURE 0123456789 +x EXP" },
        { "battle interface", typeof(BattleHudTexts), "Auto On Off +30" },
        { "stage selector and team", typeof(SelectTexts), "DinoPower : 0123456789/ " },
        { "boss mode", typeof(BossTexts), "BOSS SKIP 1 ~ ADVENTURE 10:00" },
        { "team battle", typeof(Kelbrin.Content.Scenes.TeamBattle.StageTexts), "0123456789" },

        // The soul cards also show fixed strings beside their labels, "▶" among them.
        { "book and souls", typeof(BookTexts), " + 56% ▶ + 76 % FULL LEVEL UP!! GAGE : ??? Lv. -" },

        // The rune cards show counts, levels and merge hints beside their labels.
        { "runes", typeof(Kelbrin.Content.Scenes.TeamBattle.RuneTexts), "×0123456789 ▶ + - Lv. /5 (-) (+)" },
        { "team-battle hub and item bag", typeof(Kelbrin.Content.Scenes.TeamBattle.ZMainTexts), "EMPTY 1234567 x" },
        { "shop", typeof(Kelbrin.Content.Scenes.Shop.ShopTexts), "SHOP DONE x 0123456789" },
        // The advertising layer's fixed strings and the gold bomb's numbers show beside its labels.
        { "advertising", typeof(Kelbrin.Economy.Ads.AdTexts), "NEED WIFI 1 FREE USING BUG PROGRAM ??? x0123456789 Lv.(max Lv.10) :" },

        // The card screen's upgrade notices are fixed Korean strings.
        { "cards", typeof(CardTexts), "Lv. 0123456789 / ? - 강화되었습니다 카드가 부족합니다 타이틀 증가" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_label_has_a_text_for_each_language_number(string screen, Type table, string fixedTexts)
    {
        _ = fixedTexts;
        var labels = Labels(table);
        Assert.True(labels.Length > 0, screen + ": no labels");
        Assert.All(labels, l => Assert.Equal(10, l.Count(t => t.Trim().Length > 0)));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_character_of_the_labels_has_a_glyph_in_both_faces(string screen, Type table, string fixedTexts)
    {
        var texts = Labels(table).SelectMany(l => l).Append(fixedTexts).ToArray();
        foreach (var file in new[] { "KelbrinSans-Regular.ttf", "KelbrinSans-Bold.ttf" })
        {
            var font = TrueTypeFont.Load(Path.Combine(Root(), "src", "Kelbrin", "content", "fonts", file));
            var missing = texts.SelectMany(t => t.EnumerateRunes())
                .Where(r => !char.IsWhiteSpace((char)Math.Min(r.Value, char.MaxValue)) && !font.HasGlyph(r.Value))
                .Select(r => string.Create(CultureInfo.InvariantCulture, $"U+{r.Value:X4}"))
                .Distinct()
                .ToArray();
            Assert.True(missing.Length == 0, $"{screen} in {file}: run tools/fonts/cut_fonts.sh; missing: " + string.Join(", ", missing));
        }
    }

    [Fact]
    public void The_gift_egg_says_the_same_in_both_thai_columns() =>
        Assert.All(Labels(typeof(GiftEggTexts)), l => Assert.Equal(l[5], l[8]));

    private static string[][] Labels(Type table) => table
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(string[]))
        .Select(f => (string[])f.GetValue(null)!)
        .ToArray();

    private static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Kelbrin.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Kelbrin.slnx not found above the test folder.");
    }
}
