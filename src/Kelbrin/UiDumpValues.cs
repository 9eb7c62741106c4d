using Kelbrin.State;

namespace Kelbrin;

/// <summary>The player's figures a tool driving the game reads beside the UI dump (--ui-dump): read from the central
/// state when it exists, nothing before.</summary>
internal static class UiDumpValues
{
    public static IReadOnlyDictionary<string, double>? Read()
    {
        var state = ControlTowerScript.instance;
        if (!Object.IsAlive(state))
        {
            return null;
        }

        return new Dictionary<string, double>(StringComparer.Ordinal)
        {
            ["coins"] = state!.coins,
            ["cristals"] = state.cristals,
            ["souls"] = state.souls,
            ["smashed"] = state.smashed,
            ["sumOfPowers"] = state.sumOfPowers,
            ["language"] = state.language,
        };
    }
}
