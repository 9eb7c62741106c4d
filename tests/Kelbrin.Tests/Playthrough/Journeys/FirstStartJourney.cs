using Kelbrin.Shell;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>A new player's first start: the language, the trailer, the tutorial, then the main screen.</summary>
public sealed class FirstStartJourney : IJourney
{
    public string Name => "first start";

    /// <summary>The language button pressed at the start (0 is English).</summary>
    public int Language { get; init; }

    /// <summary>Skip the trailer with its button instead of watching it to the end.</summary>
    public bool SkipTrailer { get; init; } = true;

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Click("Lang" + Language.ToString(System.Globalization.CultureInfo.InvariantCulture), waitSeconds: 5.0);
        player.Click("StartButton");
        player.WaitForScene("Trailler");
        if (SkipTrailer)
        {
            player.Click("SkipTrailer", waitSeconds: 5.0);
        }

        player.WaitForScene("Tutorial", maxSeconds: 15.0);

        // Each tap finishes the line being typed or moves to the next; the last one leaves for the main screen.
        for (var tap = 0; tap < 100 && player.Scene == "Tutorial"; tap++)
        {
            player.TryClick("SkipBtn", waitSeconds: 3.0);
            player.Wait(0.3);
        }

        player.WaitForScene(SceneNames.Main);
        if (player.State.language != Language)
        {
            throw new ScriptFailure($"Chose language {Language} at the start; the game speaks {player.State.language}.");
        }

        return JourneyResult.Reached;
    }
}
