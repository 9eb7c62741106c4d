/*
 * Fixes the stored form of rewardData by comparing its codec with bytes laid out by hand. Encoding
 * and decoding are each checked against those bytes, not only against each other, so an error made
 * the same way in both can't cancel out.
 */
using Kelbrin.Economy;
using Kelbrin.Tests.State;
using static Kelbrin.Tests.State.SaveHex;

namespace Kelbrin.Tests.Economy;

/// <summary>The reward file written out by hand: two flag arrays, then ten inline primitives.</summary>
public class rewardDataGoldenTests
{
    /// <summary>
    /// The help array has just two entries and must be written at that length; the codec doesn't
    /// size it to 20. Fields not named here stay false.
    /// </summary>
    public static rewardData Sample() => new()
    {
        StarterHelpHurb = [true, false],
        christmasEvent = [false, true, false, true, false],
        sinRyuEgg = true,
        sinryuTime = 25200,
        zinoEgg = true,
        hiddenHurb1018 = true,
    };

    /// <summary>
    /// Order matters throughout: the values follow the order of the twelve names, and ids 3 and 4
    /// in the record must match the ids that open the two arrays after it.
    /// </summary>
    private static readonly byte[] SampleBytes = Bytes(
        Header,
        Library,
        Class("rewardData", 12),
        Names("StarterHelpHurb", "christmasEvent", "buyAuto", "sinRyuEgg", "sinryuTime", "tegoEgg", "zinoEgg",
            "event_crst", "event_hurb", "event_coins", "hiddenCryst_oncry", "hiddenHurb1018"),
        "07 07 00 00 00 00 00 00 00 00 00 00",
        "01 01 01 01 08 01 01 01 01 01 01 01",            // bool arrays, bools, sinryuTime Int32
        "02000000",
        "09 03000000 09 04000000",                        // the two arrays → 3, 4
        "00 01", I32(25200), "00 01 00 00 00 00 01",      // buyAuto .. hiddenHurb1018
        "0F 03000000 02000000 01 01 00",
        "0F 04000000 05000000 01 00 01 00 01 00",
        End);

    [Fact]
    public void The_reward_record_is_written_byte_for_byte_and_read_back()
    {
        byte[] written = rewardData.Codec.Encode(Sample());
        Assert.True(written.AsSpan().SequenceEqual(SampleBytes), FirstDifference(SampleBytes, written));
        Assert.True(rewardData.Codec.TryDecode(SampleBytes, out rewardData? read, out string reason), reason);
        SaveAssert.Equivalent(Sample(), read!);
    }
}
