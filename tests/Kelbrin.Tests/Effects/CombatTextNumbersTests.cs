/*
 * Checks that an amount becomes a plus sign and ungrouped digits, that negative zero keeps its
 * minus sign, and that a repeated amount returns the same string instance.
 */
using Kelbrin.Effects;

namespace Kelbrin.Tests.Effects;

public sealed class CombatTextNumbersTests
{
    [Theory]
    [InlineData(0.0, "+0")]
    [InlineData(-0.0, "+-0")]
    [InlineData(7.0, "+7")]
    [InlineData(1234567.0, "+1234567")]
    [InlineData(1e16, "+10000000000000000")]
    public void An_amount_reads_rounded_with_a_plus_and_its_text_is_made_once(double amount, string text)
    {
        var first = CombatTextNumbers.Plus(amount);
        Assert.Equal(text, first);
        Assert.Same(first, CombatTextNumbers.Plus(amount));
    }

    [Fact]
    public void More_amounts_than_the_store_keeps_still_read_right()
    {
        // Three times the capacity overfills the store, so later texts must be right whether or
        // not they are kept.
        for (var i = 0; i < CombatTextNumbers.Capacity * 3; i++)
        {
            Assert.Equal("+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), CombatTextNumbers.Plus(i));
        }
    }
}
