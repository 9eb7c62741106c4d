/*
 * Drives PlaythroughInvariants from two sides. Check runs on a player that has finished the first
 * start, once to prove it reports nothing and again after one switch case has broken the state, so
 * the message found comes from that break. MemoryFlat gets made-up samples without a game; it
 * answers null for flat memory and a complaint otherwise.
 */
using Kelbrin.Collection;
using Kelbrin.Playthrough;
using Kelbrin.Playthrough.Journeys;
using Kelbrin.State;

namespace Kelbrin.Tests.Scenarios;

/// <summary>The minute checks of a long session hold on a fresh game and catch each kind of broken state (the state
/// is broken by hand here, as a fixture; a journey never writes it).</summary>
[Collection(GameCollection.Name)]
public sealed class PlaythroughInvariantsTests
{
    public static TheoryData<string, string> Breaks() => new()
    {
        { "hole", "The roster has a hole" },
        { "count", "the spawner counts" },
        { "size", "dinosLevel holds 29 entries, not 30" },
        { "book", "bookChar holds 199 entries, not 200" },
        { "coins", "Coins are 10000000000000, outside" },
        { "negative", "cristals is -1" },
        { "coupons", "harbrookCoupons holds 19 entries, not 20" },
        { "potion", "redpotion is -2" },
        { "exception", "The world caught an exception" },
        { "error", "An error line in the log: error: disk gone" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Each_broken_rule_is_reported_once(string what, string expected)
    {
        using var p = new ScriptedPlayer().Boot();
        new FirstStartJourney().Play(p);
        Assert.Empty(PlaythroughInvariants.Check(p));

        var s = p.State;
        switch (what)
        {
            case "hole":
                // The first dinosaur sits in slot 0, so filling slot 3 leaves slots 1 and 2 empty
                // between them. The spawner's count goes to 2 to match the two filled slots, which
                // leaves the gap as the broken rule.
                s.thereIsMonster[3] = true;
                CharacterInstantiating.instance!.invenNumber = 2;
                break;
            case "count":
                CharacterInstantiating.instance!.invenNumber = 5;
                break;
            case "size":
                s.dinosLevel = new int[29];
                break;
            case "book":
                s.bookChar = new bool[199];
                break;
            case "coins":
                s.coins = 1e13;
                break;
            case "negative":
                s.cristals = -1;
                break;
            case "coupons":
                ExtraSaveFileManager.instance!.harbrookCoupons = new bool[19];
                break;
            case "potion":
                ExtraSaveFileManager.instance!.redpotion = -2;
                break;
            case "exception":
                // The component throws from Update, so a frame has to run before the world has an
                // exception to catch.
                new GameObject("Thrower").AddComponent<Thrower>();
                p.Frames(1);
                break;
            case "error":
                p.World.Services.Log.Line(Kelbrin.Platform.Core.LogLevel.Error, "disk gone");
                break;
        }

        var broken = PlaythroughInvariants.Check(p);
        Assert.Contains(broken, b => b.Contains(expected, StringComparison.Ordinal));
        // These two are events that have passed, so a second check must be silent; the other cases
        // leave the state itself broken and are not checked again.
        if (what is "exception" or "error")
        {
            Assert.Empty(PlaythroughInvariants.Check(p)); // reported once, not every minute after
        }
    }

    /// <summary>
    /// In stretches of two samples, the first row holds 105, 108 against 100, 110; the second stays
    /// level for three stretches and ends in 100, 400.
    /// </summary>
    public static TheoryData<long[], bool> Memory() => new()
    {
        { [100, 110, 105, 108], true }, // flat
        { [100, 100, 100, 100, 100, 100, 100, 400], false }, // the last stretch grew
        { [100, 100], true }, // a single stretch: nothing to compare
    };

    [Theory]
    [MemberData(nameof(Memory))]
    public void Memory_is_flat_when_no_later_stretch_outgrows_the_first(long[] megabytes, bool flat)
    {
        // Two samples per stretch of two minutes.
        var samples = megabytes.Select((mb, i) => new MemorySample(i + 1, mb * 1024 * 1024)).ToList();
        Assert.Equal(flat, PlaythroughInvariants.MemoryFlat(samples, 2) is null);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("thrown on purpose");
    }
}
