/*
 * Checks the texts that CoinAndCristal fills from the central state, and its number format GTCT.
 * The component chooses its value by the name of its object: two names show the totals, two show
 * the battle's tally, and another name leaves the text untouched. A value is written on activation
 * and refreshed at intervals, so the tests change the state and wait slightly longer than 0.3 s.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Shell.Counters;

[Collection(GameCollection.Name)]
public sealed class CoinAndCristalTests
{
    /// <summary>
    /// The name must be set before activation, since it decides what the text shows. The start text
    /// "?" reveals a text that was not written.
    /// </summary>
    private static Text Plain(string name, string start = "?")
    {
        var go = UiStateWorld.Inactive(name);
        var text = UiStateWorld.TextOn(go, start);
        go.AddComponent<CoinAndCristal>();
        go.SetActive(true);
        return text;
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "0")]
    [InlineData(7, "7")]
    [InlineData(1234.4, "1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(1e13, "10,000,000,000,000")]
    public void Its_number_form_has_thousands_commas_no_decimals_and_0_for_nothing(double number, string text)
    {
        Assert.Equal(text, CoinAndCristal.GTCT(number));
    }

    [Fact]
    public void The_main_screen_texts_show_the_totals_and_a_purchase_within_0_3_s()
    {
        using var w = new UiStateWorld();
        w.State.coins = 4567;
        w.State.cristals = 890;
        var coins = Plain(CoinAndCristal.CoinTxt);
        var crystals = Plain(CoinAndCristal.CrstTxt);
        Assert.Equal("4,567", coins.text);
        Assert.Equal("890", crystals.text);

        w.State.coins = 4000;
        w.State.cristals = 1200;
        w.Seconds(0.31);
        Assert.Equal("4,000", coins.text);
        Assert.Equal("1,200", crystals.text);
    }

    [Fact]
    public void A_battle_text_shows_0_then_the_tally_within_0_3_s()
    {
        using var w = new UiStateWorld();
        // The totals are not 0 here, so a battle text that read them by mistake would show 4,567
        // or 890.
        w.State.coins = 4567;
        w.State.cristals = 890;
        var coins = Plain(CoinAndCristal.CoinTxt_Battle);
        var crystals = Plain(CoinAndCristal.CrstTxt_Battle);
        Assert.Equal("0", coins.text);
        Assert.Equal("0", crystals.text);

        w.State.Coin_Battle = 42;
        w.State.Crst_Battle = 3;
        w.Seconds(0.31);
        Assert.Equal("42", coins.text);
        Assert.Equal("3", crystals.text);
    }

    [Fact]
    public void A_text_of_any_other_name_is_left_alone()
    {
        using var w = new UiStateWorld();
        w.State.coins = 10;
        var other = Plain("Gold", "as authored");
        // One second spans several 0.3 s refreshes, so a late write would be caught too.
        w.Seconds(1);
        Assert.Equal("as authored", other.text);
    }
}
