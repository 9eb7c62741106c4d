/*
 * Checks the names that HandlerNames.Add appends to a list for a delegate. Calls pairs a kind of
 * delegate with the names expected of it, and Make turns that kind into a real Action for the test
 * to pass in.
 */
using Kelbrin.Platform.UI.Automation;

namespace Kelbrin.Platform.Tests.UI.Automation;

/// <summary>How the methods a click calls are named: as their author would write them, whatever the compiler made.</summary>
public sealed class HandlerNamesTests
{
    private int _count;

    /// <summary>
    /// Each key has to match an arm of the switch in Make, except "generic type", which takes the
    /// default arm, so a misspelt key would yield Holder.Run as well. A combined delegate holds two
    /// calls and gives two names, in the order they were joined.
    /// </summary>
    public static TheoryData<string, string[]> Calls => new()
    {
        { "method group", ["HandlerNamesTests.Count"] },
        { "static lambda", ["HandlerNamesTests.Make(lambda)"] },
        { "capturing lambda", ["HandlerNamesTests.Make(lambda)"] },
        { "local function", ["HandlerNamesTests.Bump"] },
        { "combined", ["HandlerNamesTests.Count", "HandlerNamesTests.Make(lambda)"] },
        { "generic type", ["Holder.Run"] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Run_time_listeners_are_named_after_the_code_that_wrote_them(string kind, string[] expected)
    {
        var names = new List<string>();
        HandlerNames.Add(names, Make(kind));

        Assert.Equal(expected, names);
    }

    private Action Make(string kind)
    {
        var step = 2;
        void Bump() => _count += step;
        return kind switch
        {
            "method group" => Count,
            "static lambda" => static () => { },
            "capturing lambda" => () => _count += step,
            "local function" => Bump,
            "combined" => (Action)Count + (() => _count++),
            _ => new Holder<int>().Run,
        };
    }

    private void Count() => _count++;

    private sealed class Holder<T>
    {
        public void Run()
        {
        }
    }
}
