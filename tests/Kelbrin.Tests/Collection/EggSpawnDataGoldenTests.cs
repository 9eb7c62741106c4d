/*
 * Pins the gift-egg codec to a fixed byte layout in both directions: Sample is encoded and
 * compared with SampleBytes, then SampleBytes is decoded and compared with a new Sample. The two
 * describe the same nine values, so a change to one needs the same change in the other.
 */
using Kelbrin.Collection;
using Kelbrin.Tests.State;
using static Kelbrin.Tests.State.SaveHex;

namespace Kelbrin.Tests.Collection;

/// <summary>The gift-egg file written out by hand: nine primitives, no arrays, so no objects after the class record.</summary>
public class EggSpawnDataGoldenTests
{
    public static EggSpawnData Sample() => new()
    {
        EggTime_MainBonus = 300,
        EggStaticTime = 480,
        EggOrder = 3,
        canbuyCrystal = true,
        canbuyCrystal_time = 18000,
        ad10mAuto = true,
        ad10mAuto_left = 180,
        ad10mAtk2times = false,
        ad10mAtk2times_left = 0.5f,
    };

    /// <summary>
    /// Names, type codes and values follow one member order, and the count of 9 has to agree with
    /// all three. Moving a member means moving it in each list.
    /// </summary>
    private static readonly byte[] SampleBytes = Bytes(
        Header,
        Library,
        Class("EggSpawnData", 9),
        Names("EggTime_MainBonus", "EggStaticTime", "EggOrder", "canbuyCrystal", "canbuyCrystal_time",
            "ad10mAuto", "ad10mAuto_left", "ad10mAtk2times", "ad10mAtk2times_left"),
        "00 00 00 00 00 00 00 00 00",                     // all primitive
        "0B 0B 08 01 0B 01 0B 01 0B",                     // Single, Single, Int32, Boolean, Single, ...
        "02000000",
        F32(300), F32(480), I32(3), "01", F32(18000), "01", F32(180), "00", F32(0.5f),
        End);

    [Fact]
    public void The_gift_egg_record_is_written_byte_for_byte_and_read_back()
    {
        byte[] written = EggSpawnData.Codec.Encode(Sample());
        Assert.True(written.AsSpan().SequenceEqual(SampleBytes), FirstDifference(SampleBytes, written));
        // Decodes the handwritten bytes and not the encoder's output, so a mistake made alike in
        // both directions cannot cancel out.
        Assert.True(EggSpawnData.Codec.TryDecode(SampleBytes, out EggSpawnData? read, out string reason), reason);
        SaveAssert.Equivalent(Sample(), read!);
    }
}
