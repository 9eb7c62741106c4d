/*
 * Pins down UsefulManager's helpers with fixed inputs and expected values. The pure helpers are
 * called directly, while tests that read the log, script the random draws, create objects or watch
 * opened links boot a HeadlessHost first and dispose it on leaving. UsefulManager.instance is
 * static and therefore outlives a single test, so the class joins GameCollection, whose test
 * classes do not run in parallel with each other. Colour channels pass through Byte and Bytes, so
 * comparisons are made on whole values from 0 to 255 instead of floats.
 */
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Resources;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Shell;

/// <summary>The shared colours, the money format, the chance roll, depth by height, the icon tables and the link
/// buttons.</summary>
[Collection(GameCollection.Name)]
public sealed class UsefulManagerTests
{
    /// <summary>
    /// Rounding comes before the text is chosen: 0.4 and -0.4 round to zero and give an empty
    /// string, and 999.5 becomes 1,000 with its comma. Halves go away from zero, so 2.5 gives 3 and
    /// -1234.5 gives -1,235.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(0.4, "")]
    [InlineData(-0.4, "")]
    [InlineData(2.5, "3")]
    [InlineData(999.5, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(9_999_999_999_999, "9,999,999,999,999")]
    [InlineData(-1234.5, "-1,235")]
    public void Money_is_whole_with_commas_and_empty_for_nothing(double value, string text)
    {
        // The culture is restored in the finally block, so a failed assertion cannot leave the
        // swapped separators behind for later code on this thread.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // A culture with other separators must not change what the counters show.
            var dots = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
            // InvariantCulture itself is read-only, which is why a clone is edited. With these
            // separators, formatting by the current culture would turn 1234567 into 1.234.567 and
            // fail the row.
            dots.NumberFormat.NumberGroupSeparator = ".";
            dots.NumberFormat.NumberDecimalSeparator = ",";
            System.Globalization.CultureInfo.CurrentCulture = dots;
            Assert.Equal(text, UsefulManager.GTCT(value));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The digits left after the prefix decide the result: six or more give red, green and blue,
    /// and only exactly eight add an alpha; otherwise it is 255. One bad pair spoils the whole
    /// colour, so FF6500ZZ gives white instead of orange with a default alpha.
    /// </summary>
    [Theory]
    [InlineData("FF6500", 255, 101, 0, 255)]
    [InlineData("#FF6500", 255, 101, 0, 255)]
    [InlineData("0xFF6500", 255, 101, 0, 255)]
    [InlineData("0x#FF6500", 255, 101, 0, 255)]
    [InlineData("8C8C8C8C", 140, 140, 140, 140)]
    [InlineData("00FFEDff", 0, 255, 237, 255)]
    [InlineData("FF65001", 255, 101, 0, 255)] // seven digits: the seventh is ignored
    [InlineData("FF650011A", 255, 101, 0, 255)] // nine digits: no alpha
    [InlineData("FF65", 255, 255, 255, 255)] // too short: white
    [InlineData("GG6500", 255, 255, 255, 255)] // not hexadecimal: white
    [InlineData("FF6500ZZ", 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    public void Colour_strings_parse_with_prefixes_and_malformed_ones_give_white(string hex, int r, int g, int b, int a)
    {
        using var host = new HeadlessHost().Boot();
        var c = UsefulManager.hexToColor(hex);
        Assert.Equal((r, g, b, a), (Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a)));
        var logged = host.Log.Lines.Any(l => l.Contains("Not a colour", StringComparison.Ordinal));
        // The expected log entry is worked out from the input: too short, a G, or a ZZ ending. Odd
        // lengths such as FF65001 are accepted quietly, so they must not log.
        Assert.Equal(hex.Length < 6 || hex.Contains('G', StringComparison.Ordinal) || hex.EndsWith("ZZ", StringComparison.Ordinal), logged);
    }

    [Fact]
    public void The_shared_colours_hold_their_bytes()
    {
        Assert.Equal((67, 255, 174, 255), Bytes(UsefulManager.bar_enforc_enough));
        Assert.Equal((0, 171, 205, 255), Bytes(UsefulManager.bar_enforc_notenough));
        Assert.Equal((157, 0, 255, 255), Bytes(UsefulManager.btn_enforc_enough));
        // The only one of these colours that is not opaque; its four equal bytes match the
        // 8C8C8C8C row of the parsing test.
        Assert.Equal((140, 140, 140, 140), Bytes(UsefulManager.btn_enforc_notenough));
        Assert.Equal((0, 255, 237, 255), Bytes(UsefulManager.coin_soulsColor));
        Assert.Equal((255, 222, 165, 255), Bytes(UsefulManager.coin_goldColor));
        Assert.Equal((249, 175, 255, 255), Bytes(UsefulManager.coin_crystColor));
    }

    /// <summary>
    /// Channels are clamped and then cut down, not rounded: 2 becomes FF, -1 becomes 00, and 0.999
    /// × 255 = 254.7 becomes FE. The alpha of 0.5 in the first row leaves no trace in the text.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.4f, 0f, 0.5f, "#FF6600")]
    [InlineData(2f, -1f, 0.999f, 1f, "#FF00FE")]
    [InlineData(0f, 0f, 0f, 0f, "#000000")]
    public void Colours_turn_back_into_hex_without_alpha(float r, float g, float b, float a, string hex) =>
        Assert.Equal(hex, UsefulManager.ColorTypeConverter.ToRGBHex(new Color(r, g, b, a)));

    /// <summary>
    /// The comparison includes equality, so 0 percent still hits on a draw of 0.
    /// ControlTowerScript.Probability_x_percent differs: with 50 it misses on a draw of 50, where
    /// this one hits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(50, 50, true)]
    [InlineData(50, 51, false)]
    [InlineData(99, 99, true)]
    [InlineData(-1, 0, false)]
    public void The_chance_roll_is_true_when_the_draw_is_at_most_the_percent(int percent, int draw, bool expected)
    {
        using var host = new HeadlessHost().Boot();
        host.Random.ScriptInts(draw);
        Assert.Equal(expected, UsefulManager.Probability(percent));
        // A scripted draw would satisfy the result check whatever range was asked for, so the
        // requested bounds are checked separately.
        Assert.Contains(host.Random.Draws, d => d is { Kind: "int", Min: 0, Max: 100 });
    }

    [Fact]
    public void Depth_follows_height()
    {
        using var host = new HeadlessHost().Boot();
        var go = new GameObject("unit");
        go.transform.position = new Vector3(3f, -2f, 5f);
        UsefulManager.ZposByYpos(go);
        // Only z is rewritten, from 5 to -14 at a height of -2; x and y must come through
        // unchanged.
        Assert.Equal(new Vector3(3f, -2f, -14f), go.transform.position);
    }

    // payment kind → entry of the first table, entry of the second table
    [Theory]
    [InlineData(purchasing_type.useCash, 0, 3)]
    [InlineData(purchasing_type.useAds, 1, 0)]
    [InlineData(purchasing_type.useGold, 2, 1)]
    [InlineData(purchasing_type.useCrystal, 2, 1)]
    [InlineData(purchasing_type.useDia, 3, 2)]
    [InlineData(purchasing_type.useEmerald, 4, 1)]
    public void The_two_icon_tables_pick_their_entries(purchasing_type kind, int first, int second)
    {
        using var host = new HeadlessHost().Boot();
        var manager = new GameObject("m").AddComponent<UsefulManager>();
        // Five separate sprites let Assert.Same tell exactly which list entry was picked.
        var icons = Enumerable.Range(0, 5).Select(i => new Sprite("icon" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, new Kelbrin.Platform.Resources.Art.PixelRect(0, 0, 1, 1), Vector2.zero, 100f)).ToList();
        // Both lookups read this one list with different orders: useCash takes entry 0 from
        // CoinImageSprite but entry 3 from purchasingTypeCheck. Reordering the list therefore
        // changes both.
        manager.coinImgs = icons.Cast<Sprite?>().ToList();
        Assert.Same(icons[first], manager.CoinImageSprite(kind));
        Assert.Same(icons[second], manager.purchasingTypeCheck(kind));
    }

    // button string → link opened (null: nothing opened)
    [Theory]
    [InlineData(null, "https://store.kelbrin.example/kelbrin/review")]
    [InlineData("facebook", "https://social.kelbrin.example/kelbrin")]
    [InlineData("navercafe", UsefulManager.NaverCafeUrl)]
    [InlineData("https://example.org/page?x=1", "https://example.org/page?x=1")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("xdg-open https://example.org", null)]
    [InlineData("review", null)] // neither a key nor a link
    public void Link_buttons_open_keys_by_their_link_and_links_as_they_are_and_nothing_else(string? x, string? opened)
    {
        using var host = new HeadlessHost().Boot();
        var manager = new GameObject("m").AddComponent<UsefulManager>();
        // A null string opens the review page, yet the word "review" opens nothing. A link counts
        // only when it is the whole string, so one placed after a command word is refused.
        manager.LinkUrl(x);
        // Comparing the full list also catches a second link opened by the same press.
        Assert.Equal(opened is null ? [] : [opened], host.Links.Opened);
    }

    [Fact]
    public void The_newest_copy_is_the_one_reached_through_the_static_field()
    {
        using var host = new HeadlessHost().Boot();
        var first = new GameObject("a").AddComponent<UsefulManager>();
        Assert.Same(first, UsefulManager.instance);
        // A later copy takes over the static field without destroying the earlier one; the last
        // assertion relies on the object's conversion to bool, which is true while it exists.
        var second = new GameObject("b").AddComponent<UsefulManager>();
        Assert.Same(second, UsefulManager.instance);
        Assert.True(first);
    }

    /// <summary>
    /// Rounds to the nearest byte, because a channel stored as a fraction can come back just under
    /// its whole number and a plain cast would then lose one.
    /// </summary>
    private static int Byte(float f) => (int)MathF.Round(f * 255f);

    private static (int, int, int, int) Bytes(Color c) => (Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
}
