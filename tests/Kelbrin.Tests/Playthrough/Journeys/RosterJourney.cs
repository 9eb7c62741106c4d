using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>The roster and the book: another dinosaur chosen for play when there are two or more, a look at its
/// details, then the book's cells turned through to the species of the roster.</summary>
public sealed class RosterJourney : IJourney
{
    /// <summary>A cell or box counts as seen when this much of its height shows.</summary>
    public const float MostlyShown = 0.8f;

    private const string RosterView = "RosterView";
    private const string BookView = "BookScroll";

    public string Name => "roster and book";

    /// <summary>What the last play did, for tests and reports.</summary>
    public RosterReport Last { get; private set; } = new();

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The roster journey starts on the main screen, not {player.Scene}.");
        }

        var report = new RosterReport();
        Last = report;
        var state = player.State;
        player.OpenFromMain("InventoryBtn", SceneNames.Inventory);
        var chosen = Choose(player, state, report);
        player.BackToMain();
        CheckInPlay(player, state, chosen);

        player.OpenFromMain("BookBtn", SceneNames.Book);
        LookThroughBook(player, state, report);
        player.BackToMain();
        return JourneyResult.Reached;
    }

    /// <summary>The next dinosaur after the one in play (the same one when it is alone): its box pressed, its details
    /// checked. The slot chosen.</summary>
    private static int Choose(ScriptedPlayer player, ControlTowerScript state, RosterReport report)
    {
        var count = MainPlayMoves.RosterCount(state);
        report.RosterSize = count;
        report.Before = state.invennumberShared;
        var slot = count >= 2 ? (state.invennumberShared + 1) % count : state.invennumberShared;
        var box = "Inventory/Box" + slot.ToString("00", CultureInfo.InvariantCulture);
        player.ScrollUntilShown(RosterView, box);
        player.Click(box);
        player.Wait(0.2);
        if (state.invennumberShared != slot)
        {
            throw new ScriptFailure($"Pressed {box}; the roster selects slot {state.invennumberShared}.");
        }

        // The details beside the grid follow the box.
        var level = Shown("DetailPanel/Level");
        var name = Shown("DetailPanel/DinoName");
        var lv = state.dinosLevel[slot].ToString(CultureInfo.InvariantCulture);
        if (!level.Contains(lv, StringComparison.Ordinal) || (state.dinosName[slot] is { Length: > 0 } own && !name.Contains(own, StringComparison.Ordinal)))
        {
            throw new ScriptFailure($"Slot {slot} is level {lv}, named '{state.dinosName[slot]}'; its details read '{name}', '{level}'.");
        }

        report.Chosen = slot;
        report.DetailsName = name;
        return slot;
    }

    private static void CheckInPlay(ScriptedPlayer player, ControlTowerScript state, int slot)
    {
        player.WaitUntil(() => MainPlayMoves.DinoInPlay() is { } d && d.inven_Number == slot, 2.0);
        var dino = MainPlayMoves.DinoInPlay();
        if (state.invennumberShared != slot || dino is null || dino.inven_Number != slot || dino.dinosSpecies != state.dinosSpecies[slot])
        {
            throw new ScriptFailure($"Chose slot {slot} (species {state.dinosSpecies[slot]}); the main screen has slot {state.invennumberShared} and in play {dino?.inven_Number} (species {dino?.dinosSpecies}).");
        }
    }

    /// <summary>Turns through the book to each species of the roster (in book order, so always onwards) and opens it
    /// in the large panel.</summary>
    private static void LookThroughBook(ScriptedPlayer player, ControlTowerScript state, RosterReport report)
    {
        var species = Enumerable.Range(0, MainPlayMoves.RosterCount(state)).Select(i => state.dinosSpecies[i]).Distinct().Order().ToList();
        foreach (var s in species)
        {
            var cell = "Book_Panel/Cell" + s.ToString(CultureInfo.InvariantCulture);
            report.BookScrolls += player.ScrollUntilShown(BookView, cell);
            player.Click(cell);
            player.Wait(0.2);
            var info = Z_BookBigInfo.instance;
            var name = info && info!.DinoName ? info.DinoName!.text : string.Empty;
            if (info is null || info.dinoNumber != s || !state.bookChar[s] || name.Length == 0 || name == "???")
            {
                throw new ScriptFailure($"Opened species {s} of the roster in the book; the panel shows {info?.dinoNumber} as '{name}'.");
            }

            report.BookPages.Add(name);
        }

        // One page on: the first cell the list cuts off, turned into view and opened (unseen ones show "???").
        var inView = "/" + BookView + "/";
        var cells = player.Targets().Where(t => t.Path.Contains(inView, StringComparison.Ordinal)).ToList();
        var whole = cells.Max(t => t.Rect.height);
        if (cells.Where(t => t.Rect.height < whole * MostlyShown).OrderBy(t => t.Rect.yMin).FirstOrDefault() is { } next)
        {
            var turned = player.ScrollUntilShown(BookView, next.Path);
            if (turned == 0)
            {
                throw new ScriptFailure($"'{next.Path}' was cut off, and showed whole without a turn of the wheel.");
            }

            report.BookScrolls += turned;
            player.Click(next.Path);
            player.Wait(0.2);
            var number = int.Parse(next.Name["Cell".Length..], NumberStyles.None, CultureInfo.InvariantCulture);
            if (Z_BookBigInfo.instance is not { } info || info.dinoNumber != number)
            {
                throw new ScriptFailure($"Opened {next.Name} in the book; the panel shows {Z_BookBigInfo.instance?.dinoNumber}.");
            }

            report.BookPages.Add(info.DinoName ? info.DinoName!.text : string.Empty);
        }
    }

    /// <summary>The text a detail shows ("DetailPanel/Level").</summary>
    private static string Shown(string path)
    {
        var cut = path.IndexOf('/', StringComparison.Ordinal);
        var panel = GameObject.Find(path[..cut]);
        var go = panel ? panel!.transform.Find(path[(cut + 1)..]) : null;
        return go is not null && go.GetComponent<Text>() is { } text ? text.text : string.Empty;
    }
}
