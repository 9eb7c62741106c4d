using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>An egg bought with coins in the shop (with crystals when the coins are short and the crystal egg is
/// open), watched in the nest until it hatches, hatched through the ready bar and named on the main screen.</summary>
public sealed class EggJourney : IJourney
{
    /// <summary>Seconds a player watches the nest's timer before going back to play.</summary>
    public const double NestWatchSeconds = 20.0;

    /// <summary>The longest a player plays on for an egg to hatch; longer is for another round.</summary>
    public const double MostHatchWaitSeconds = 15 * 60.0;

    /// <summary>Below this share of the price a player taps on for the rest; otherwise it is for another round.</summary>
    public const double NearlyThereShare = 0.9;

    private const string CoinEgg = "EggCoin";
    private const string CrystalEgg = "EggCrystal";
    private const string HatchBar = "SideEgg/HatchBar";
    private const string TimerText = "TimeLeftText";
    private const string ReadyButton = "HatchBtn_completed";
    private const string NameField = "NameInputPanel/InputField";
    private const string NameOk = "NameInputPanel/NameEnterBtn";

    public string Name => "egg";

    /// <summary>The name typed for each new dinosaur.</summary>
    public string DinoName { get; init; } = "Rex";

    /// <summary>What the last play did, for tests and reports.</summary>
    public EggReport Last { get; private set; } = new();

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The egg journey starts on the main screen, not {player.Scene}.");
        }

        var report = new EggReport();
        Last = report;
        var state = player.State;
        if (MainPlayMoves.RosterCount(state) >= ControlTowerScript.RosterSize)
        {
            return JourneyResult.NotYet("the roster is full: no room for a hatchling");
        }

        var why = NestSpots.FreeSpot(state) < 0 ? null : Buy(player, report);
        if (NestSpots.Filled(state) == 0)
        {
            return JourneyResult.NotYet(why ?? "no egg in the nest");
        }

        var started = player.Elapsed;
        player.OpenFromMain("NestBtn", SceneNames.Nest);
        var spot = OldestEgg(state);
        var left = Select(player, spot);
        if (left > MostHatchWaitSeconds)
        {
            player.BackToMain();
            return JourneyResult.NotYet($"the egg needs {left} s more");
        }

        if (left > 0)
        {
            WatchTimer(player, left);
            left = SecondsLeft(player);
            if (left > 0)
            {
                // A player goes back to play while the egg warms, and comes back when it is due.
                player.BackToMain();
                player.WaitWithAutoFire(left + 1);
                player.OpenFromMain("NestBtn", SceneNames.Nest);
                left = Select(player, spot);
            }
        }

        report.WaitedSeconds = player.Elapsed - started;
        Hatch(player, state, report);
        NameIt(player, state, report);
        return JourneyResult.Reached;
    }

    /// <summary>Buys an egg: null when one was bought, else why not.</summary>
    private static string? Buy(ScriptedPlayer player, EggReport report)
    {
        var state = player.State;
        var price = CoinEggPrice();
        if (price is { } p && state.coins < p && state.coins >= p * NearlyThereShare)
        {
            player.TapTargets(60.0);
        }

        player.OpenFromMain("ShopBtn", SceneNames.Shop);
        player.Click("Egg_Btn");
        player.Wait(0.3);
        string? why;
        if (Card(CoinEgg) is { } coin && player.Find(CoinEgg) is { Interactable: true } && state.coins >= coin.price)
        {
            why = Confirm(player, CoinEgg, coin, report);
        }
        else if (Card(CrystalEgg) is { } crystal && player.Find(CrystalEgg) is { Interactable: true } && state.cristals >= crystal.price)
        {
            why = Confirm(player, CrystalEgg, crystal, report);
        }
        else
        {
            why = "coins short for an egg: " + MainPlayMoves.Figure(state.coins) + " of " + MainPlayMoves.Figure(Card(CoinEgg)?.price ?? 0);
        }

        player.BackToMain();
        return why;
    }

    private static double? CoinEggPrice() => ShopTable.Rows.FirstOrDefault(r => r.Name == CoinEgg)?.Price;

    private static ShopBuyEggs? Card(string name) => GameObject.Find(name)?.GetComponent<ShopBuyEggs>();

    /// <summary>Presses the card and "yes" on its question; checks the price was paid and the egg is in the nest.</summary>
    private static string? Confirm(ScriptedPlayer player, string cardName, ShopBuyEggs card, EggReport report)
    {
        var state = player.State;
        var (coins, crystals, eggs) = (state.coins, state.cristals, NestSpots.Filled(state));
        player.Click(cardName);
        player.Click("yes", waitSeconds: 2.0);
        var paid = card.isThisCrystal ? crystals - state.cristals : coins - state.coins;
        if (NestSpots.Filled(state) != eggs + 1 || Math.Abs(paid - card.price) > 0.5)
        {
            throw new ScriptFailure($"Bought the {cardName} for {card.price}: paid {paid}, eggs {eggs} → {NestSpots.Filled(state)}.");
        }

        report.Bought = cardName;
        report.Paid = paid;
        return null;
    }

    /// <summary>The spot of the egg that has been warming longest.</summary>
    private static int OldestEgg(ControlTowerScript state)
    {
        var best = -1;
        for (var i = 0; i < state.eggSpot.Length; i++)
        {
            if (state.eggSpot[i] && (best < 0 || state.eggExp[i] > state.eggExp[best]))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>Taps the egg at <paramref name="spot"/>; the seconds its timer shows as left.</summary>
    private static int Select(ScriptedPlayer player, int spot)
    {
        player.Click("NestCircle/Egg" + spot.ToString(CultureInfo.InvariantCulture));
        player.Wait(0.3);
        return SecondsLeft(player);
    }

    /// <summary>What the hatch bar's timer reads ("TIME : mm:ss"), in seconds.</summary>
    private static int SecondsLeft(ScriptedPlayer player)
    {
        // The bar takes no press before the egg is ready, so it is read, not found among the press targets.
        var timer = GameObject.Find(TimerText);
        var label = timer && timer!.activeInHierarchy && timer.GetComponent<Text>() is { } shown ? shown.text
            : throw new ScriptFailure($"An egg was chosen; no hatch timer shows. {player.Describe()}");
        var text = label.StartsWith(TimeCounter.Prefix, StringComparison.Ordinal) ? label[TimeCounter.Prefix.Length..] : label;
        var parts = text.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var m)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var s))
        {
            throw new ScriptFailure($"The hatch bar reads '{label}', not a time.");
        }

        return (m * 60) + s;
    }

    /// <summary>Watches the timer for a while: it must count down.</summary>
    private static void WatchTimer(ScriptedPlayer player, int left)
    {
        var watch = Math.Min(left, NestWatchSeconds);
        player.Wait(watch);
        var now = SecondsLeft(player);
        if (now > left - (int)watch + 1)
        {
            throw new ScriptFailure($"Watched the nest {watch} s; its timer went from {left} s to {now} s.");
        }
    }

    /// <summary>The ready bar is tapped: the cut-scene plays and the main screen comes with the naming panel.</summary>
    private static void Hatch(ScriptedPlayer player, ControlTowerScript state, EggReport report)
    {
        if (!player.WaitUntil(() => player.Sees(ReadyButton), 3.0))
        {
            throw new ScriptFailure($"The timer reads {SecondsLeft(player)} s; the egg is not ready to hatch. {player.Describe()}");
        }

        var (count, eggs) = (MainPlayMoves.RosterCount(state), NestSpots.Filled(state));
        var bar = player.Find(HatchBar)!;
        player.ClickAt(bar.Rect.center);
        player.WaitForScene(SceneNames.Main, maxSeconds: 15.0);
        if (MainPlayMoves.RosterCount(state) != count + 1 || NestSpots.Filled(state) != eggs - 1)
        {
            throw new ScriptFailure($"Hatched an egg: roster {count} → {MainPlayMoves.RosterCount(state)}, eggs {eggs} → {NestSpots.Filled(state)}.");
        }

        report.Slot = state.invennumberShared;
        report.Species = state.dinosSpecies[report.Slot];
    }

    private void NameIt(ScriptedPlayer player, ControlTowerScript state, EggReport report)
    {
        player.Click(NameField, waitSeconds: 3.0);
        player.Type(DinoName);
        player.Click(NameOk);
        player.Wait(0.5);
        var slot = report.Slot;
        if (slot != state.invennumberShared || slot != MainPlayMoves.RosterCount(state) - 1)
        {
            throw new ScriptFailure($"The new dinosaur is in slot {slot}; the main screen shows slot {state.invennumberShared} of {MainPlayMoves.RosterCount(state)}.");
        }

        if (state.dinosName[slot] != DinoName || MainPlayMoves.DinoInPlay()?.dinosName != DinoName)
        {
            throw new ScriptFailure($"Named the new dinosaur '{DinoName}'; the roster has '{state.dinosName[slot]}', the one in play '{MainPlayMoves.DinoInPlay()?.dinosName}'.");
        }

        if (player.Sees(NameField))
        {
            throw new ScriptFailure("The dinosaur is named; the naming panel stays open.");
        }

        report.Named = state.dinosName[slot];
    }
}
