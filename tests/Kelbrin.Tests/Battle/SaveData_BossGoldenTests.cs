using Kelbrin.Battle;
using Kelbrin.Tests.State;
using static Kelbrin.Tests.State.SaveHex;

namespace Kelbrin.Tests.Battle;

/// <summary>
/// The boss file written out by hand. Both time texts hold " ", so the second is a reference to the first's string
/// object, as the legacy serializer wrote equal strings.
/// </summary>
public class SaveData_BossGoldenTests
{
    public static SaveData_Boss Sample() => new()
    {
        currentExitTime = " ",
        currentStartTime = " ",
        bossClearCount = [1, 0],
        rewardReceived = [false],
        bossTime = [600, 0],
    };

    private static readonly byte[] SampleBytes = Bytes(
        Header,
        Library,
        Class("SaveData_Boss", 5),
        Names("currentExitTime", "currentStartTime", "bossClearCount", "rewardReceived", "bossTime"),
        "01 01 07 07 07",                                 // string, string, three primitive arrays
        "08 01 0B",                                       // Int32, Boolean, Single elements
        "02000000",
        "06 03000000", Str(" "),                          // currentExitTime: string id 3
        "09 03000000",                                    // currentStartTime: the same string again
        "09 04000000 09 05000000 09 06000000",            // the arrays → 4, 5, 6
        "0F 04000000 02000000 08", I32(1), I32(0),
        "0F 05000000 01000000 01 00",
        "0F 06000000 02000000 0B", F32(600), F32(0),
        End);

    [Fact]
    public void The_boss_record_is_written_byte_for_byte_and_read_back()
    {
        byte[] written = SaveData_Boss.Codec.Encode(Sample());
        Assert.True(written.AsSpan().SequenceEqual(SampleBytes), FirstDifference(SampleBytes, written));
        Assert.True(SaveData_Boss.Codec.TryDecode(SampleBytes, out SaveData_Boss? read, out string reason), reason);
        SaveAssert.Equivalent(Sample(), read!);
    }
}
