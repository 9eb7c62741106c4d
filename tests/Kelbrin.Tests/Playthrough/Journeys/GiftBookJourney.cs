using System.Globalization;
using Kelbrin.Economy.Events;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>The gift book on the main screen: claims today's day when it is open and checks its gift arrived and the
/// claim was saved; a second press, and a press on the next day, pay nothing. A day already taken today is not yet
/// (the session meets that until its clock passes midnight), as is a book with every day taken or an egg day on a
/// full nest.</summary>
public sealed class GiftBookJourney : IJourney
{
    /// <summary>How long the book takes to pay after the press, game seconds (it pays a tenth of a second later).</summary>
    private const double PayWait = 0.3;

    public string Name => "gift book";

    /// <summary>The days this journey claimed, in order.</summary>
    public IReadOnlyList<int> Claimed => _claimed;

    private readonly List<int> _claimed = new();

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.ExpectMain(Name);
        player.Click("GiftBookBtn");
        try
        {
            return Claim(player);
        }
        finally
        {
            player.Click("GiftBook/CloseBtn");
            if (player.Scene != SceneNames.Main || player.Sees("GiftBook/CloseBtn"))
            {
                throw new ScriptFailure("The gift book did not close. " + player.Describe());
            }
        }
    }

    private static ControlTowerScript Ct() => ControlTowerScript.instance ?? throw new ScriptFailure("There is no central state.");

    private static string DayButton(int day) => "Days/Day" + day.ToString(CultureInfo.InvariantCulture);

    private JourneyResult Claim(ScriptedPlayer player)
    {
        var day = Ct().dayGift + 1;
        if (GiftBookTable.Of(day) is not { } gift)
        {
            return JourneyResult.NotYet("every day of the gift book is taken");
        }

        var today = GiftBookGate.Today();
        var button = player.Find(DayButton(day)) ?? throw new ScriptFailure($"The gift book shows no day {day}. {player.Describe()}");
        if (!button.Interactable)
        {
            if (GiftBookGate.ClaimedToday())
            {
                ExpectNothingPaid(player, day, today, "a press on day " + day + " already taken today");
                return JourneyResult.NotYet("already taken today");
            }

            throw new ScriptFailure($"Day {day} of the gift book is due and was not taken today, yet it cannot be pressed. {player.Describe()}");
        }

        var before = Figures.Now();
        var mark = player.Toasts.Count;
        player.Click(DayButton(day));
        player.Wait(PayWait);
        if (gift.Gift == GiftKind.Egg && before.Eggs == ControlTowerScript.eggBoxNumber)
        {
            // A full nest keeps the egg day for later.
            if (Ct().dayGift != day - 1 || !player.ToastsSince(mark).Contains(Ct().TranslateFunc(Kelbrin.Collection.NestSpots.NestFullText)))
            {
                throw new ScriptFailure($"Day {day}'s egg on a full nest: the day went to {Ct().dayGift} and the toasts were "
                    + $"\"{string.Join("\", \"", player.ToastsSince(mark))}\".");
            }

            return JourneyResult.NotYet("the nest is full for day " + day.ToString(CultureInfo.InvariantCulture) + "'s egg");
        }

        var after = Figures.Now();
        var expected = before.With(gift);
        if (Ct().dayGift != day || !after.Matches(expected))
        {
            throw new ScriptFailure($"Day {day} ({gift.Gift} {gift.Amount}) was pressed: the book is at day {Ct().dayGift}, figures went "
                + $"{before} -> {after}, expected {expected}.");
        }

        // The claim saves at once.
        if (player.SavedMain().dayGift != day)
        {
            throw new ScriptFailure($"Day {day} was claimed but the save holds day {player.SavedMain().dayGift}.");
        }

        ExpectNothingPaid(player, day, today, "a second press on day " + day);
        if (GiftBookTable.Of(day + 1) is not null)
        {
            ExpectNothingPaid(player, day + 1, today, "a press on day " + (day + 1) + " the same day");
        }

        _claimed.Add(day);
        return JourneyResult.Reached;
    }

    /// <summary>A press on a day that may not be claimed now (pressed where it shows) pays nothing. Skipped when the
    /// clock has passed midnight since <paramref name="today"/>, since the next day may open then.</summary>
    private static void ExpectNothingPaid(ScriptedPlayer player, int day, string today, string what)
    {
        if (GiftBookGate.Today() != today)
        {
            return;
        }

        var target = player.Find(DayButton(day)) ?? throw new ScriptFailure($"The gift book shows no day {day}. {player.Describe()}");
        if (target.Interactable)
        {
            throw new ScriptFailure($"Before {what}, day {day} can be pressed. {player.Describe()}");
        }

        var (before, claimed) = (Figures.Now(), Ct().dayGift);
        player.ClickAt(target.Rect.center);
        player.Wait(PayWait);
        var after = Figures.Now();
        if ((!after.Matches(before) || Ct().dayGift != claimed) && GiftBookGate.Today() == today)
        {
            throw new ScriptFailure($"After {what} figures went {before} -> {after} and the book from day {claimed} to {Ct().dayGift}.");
        }
    }

    /// <summary>What the gift book pays into. Coins also come in from the play field behind the book, so they only
    /// need to reach the figure.</summary>
    private readonly record struct Figures(double Coins, double Crystals, int Herbs, int Meat, int Potions, int Eggs)
    {
        public static Figures Now()
        {
            var ct = Ct();
            return new(ct.coins, ct.cristals, ct.expHurb, ct.meat, ct.potion, ct.eggSpot.Count(e => e));
        }

        public Figures With(GiftBookDay gift) => gift.Gift switch
        {
            GiftKind.Coins => this with { Coins = Math.Min(Coins + gift.Amount, ControlTowerScript.MaxCoins) },
            GiftKind.Crystals => this with { Crystals = Crystals + gift.Amount },
            GiftKind.Herbs => this with { Herbs = Herbs + (int)gift.Amount },
            GiftKind.Meat => this with { Meat = Meat + (int)gift.Amount },
            GiftKind.Potions => this with { Potions = Potions + (int)gift.Amount },
            GiftKind.Egg => this with { Eggs = Eggs + 1 },
            _ => this,
        };

        public bool Matches(Figures expected) => Coins >= expected.Coins && this with { Coins = expected.Coins } == expected;
    }
}
