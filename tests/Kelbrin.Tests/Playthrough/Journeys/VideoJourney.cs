using Kelbrin.Economy;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>A rewarded video collected and one skipped, through the free-rewards panel's video buttons: the simulated
/// advertisement holds the game (game time stands still, only its buttons can be reached); after its countdown on
/// real time "Collect" pays the button's reward, and "Skip" on the second pays nothing. From the run's last video
/// on, the game shows its message instead; then the journey checks that nothing was paid and says not yet.</summary>
public sealed class VideoJourney : IJourney
{
    private static readonly Reward[] s_rewards =
    [
        new("HerbBtn", "HurbBtn", 1, _ => Ct().expHurb),
        new("RedPotionBtn", "RedPotionBtn", 3, p => p.Companion().redpotion),
        new("GreenPotionBtn", "GreenPotionBtn", 3, p => p.Companion().greenpotion),
    ];

    private int _round;

    public string Name => "video";

    /// <summary>Videos collected and skipped over all plays.</summary>
    public int Collected { get; private set; }

    public int Skipped { get; private set; }

    /// <summary>Requests the game answered with its no-video message.</summary>
    public int Refused { get; private set; }

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.ExpectMain(Name);
        var collect = s_rewards[_round % s_rewards.Length];
        var skip = s_rewards[(_round + 1) % s_rewards.Length];
        _round++;
        player.Click("FreeBtn");
        var result = Watch(player, collect, collectIt: true) && Watch(player, skip, collectIt: false)
            ? JourneyResult.Reached
            : JourneyResult.NotYet("this run's videos are used up");
        player.Click("FreeRewardsBox/CloseBtn");
        if (player.Scene != Kelbrin.Shell.SceneNames.Main || player.Sees("FreeRewardsBox/CloseBtn"))
        {
            throw new ScriptFailure("The free-rewards panel did not close. " + player.Describe());
        }

        ExpectOnItemBar(player, collect);
        return result;
    }

    private static ControlTowerScript Ct() => ControlTowerScript.instance ?? throw new ScriptFailure("There is no central state.");

    private static AdManager Ads() => AdManager.instance is { } ads && ads ? ads : throw new ScriptFailure("There is no advertising manager.");

    /// <summary>Presses the video button and ends the video with Collect (after the countdown) or Skip; checks what
    /// was paid. False when the game refused the request with its message (nothing paid).</summary>
    private bool Watch(ScriptedPlayer player, Reward reward, bool collectIt)
    {
        var had = reward.Now(player);
        var mark = player.Toasts.Count;
        var capped = Ads().videoCheck >= AdManager.VideosPerRun;
        player.Click("FreeRewardsBox/" + reward.Button);
        player.Frames(1);
        if (!Ads().VideoPlaying)
        {
            var noVideo = Ct().TranslateFunc(AdManager.NoVideoText);
            player.ExpectToast(mark, noVideo, reward.Button + " without a video");
            if (!capped)
            {
                throw new ScriptFailure($"{reward.Button} asked for video {Ads().videoCheck} of the run; the game showed none. {player.Describe()}");
            }

            if (reward.Now(player) != had)
            {
                throw new ScriptFailure($"{reward.Button} was refused a video, yet its stock went {had} -> {reward.Now(player)}.");
            }

            Refused++;
            return false;
        }

        if (capped)
        {
            throw new ScriptFailure($"Video {Ads().videoCheck} of the run showed; the run allows {AdManager.VideosPerRun}.");
        }

        ExpectHeld(player, reward.Button);
        if (collectIt)
        {
            player.Wait(CountdownSeconds(player));
            player.Click("AdCollect", waitSeconds: 2.0);
        }
        else
        {
            player.Click("AdSkip");
        }

        // The provider's events reach the game on the next frame.
        player.Frames(2);
        if (Ads().VideoPlaying || player.World.Hold.IsHeld)
        {
            throw new ScriptFailure($"The advertisement stayed after {(collectIt ? "Collect" : "Skip")}. {player.Describe()}");
        }

        var expected = collectIt ? had + reward.Amount : had;
        if (reward.Now(player) != expected)
        {
            throw new ScriptFailure($"{reward.Button} {(collectIt ? "collected" : "skipped")}: its stock went {had} -> {reward.Now(player)}, "
                + $"expected {expected}.");
        }

        if (collectIt)
        {
            Collected++;
        }
        else
        {
            Skipped++;
        }

        return true;
    }

    /// <summary>While the advertisement shows, game time stands still and a click reaches only its buttons.</summary>
    private static void ExpectHeld(ScriptedPlayer player, string button)
    {
        var gameTime = player.World.Time.TimeAsDouble;
        player.Frames(3);
        if (player.World.Time.TimeAsDouble != gameTime || !player.World.Hold.IsHeld)
        {
            throw new ScriptFailure($"The advertisement of {button} did not hold the game: game time {gameTime} -> {player.World.Time.TimeAsDouble}.");
        }

        var others = player.Targets().Where(t => !t.Blocked && !t.Path.StartsWith("AdManager/", StringComparison.Ordinal)).ToList();
        if (others.Count > 0)
        {
            throw new ScriptFailure($"Behind the advertisement a click still reaches {string.Join(", ", others.Select(t => t.Path))}.");
        }
    }

    /// <summary>Back on the main screen, the item bar shows the count of what the video paid (an unlimited potion
    /// shows its mark instead of a count).</summary>
    private static void ExpectOnItemBar(ScriptedPlayer player, Reward reward)
    {
        var unlimited = reward.BarButton switch
        {
            "RedPotionBtn" => Ct().InfiniteRed(),
            "GreenPotionBtn" => Ct().InfiniteGreen(),
            _ => false,
        };
        if (unlimited)
        {
            return;
        }

        var count = reward.Now(player).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var shown = player.Find("ItemButtons/" + reward.BarButton)?.Label;
        if (shown != count)
        {
            throw new ScriptFailure($"The item bar's {reward.BarButton} shows \"{shown}\"; the player has {count}. {player.Describe()}");
        }
    }

    private static double CountdownSeconds(ScriptedPlayer player) =>
        player.World.Services.Ads is StandInAds standIn ? standIn.VideoSeconds : 0.0;

    /// <summary>A video button of the free-rewards panel, what a collected video of it pays, and where that stock is.</summary>
    private sealed record Reward(string Button, string BarButton, int Amount, Func<ScriptedPlayer, double> Now);
}
