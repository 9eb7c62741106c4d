using System.Diagnostics;
using System.Globalization;
using Kelbrin.Shell;
using Kelbrin.TeamBattle;
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>
/// The card layer: from the settings panel into its hub; a card opened and its upgrade tried in the card screen; a
/// free rune draw and a five-to-one merge in the rune screen (more draws first when nothing can be merged yet); the
/// item bag opened; team-battle stages fought until enough have ended or the team has fallen; back to the main
/// screen, every other visit by the back key instead of the back buttons. Each screen's keeper writes the layer's
/// three files as the screen closes and the next one loads them, so every move checks that the figures came through,
/// and the files are read back at the end.
/// </summary>
public sealed class CardLayerJourney : IJourney
{
    private const int MergeSize = 5;

    /// <summary>Draws are free, so a player who cannot merge yet draws again, up to this many runes in one visit.</summary>
    private const int MostDraws = 66;

    /// <summary>A stage walks in for 4 s and then fights; one that has not ended after this is stuck.</summary>
    private const double StageLimitSeconds = 90.0;

    /// <summary>How long the towers are given to finish a stage once every fighter has fallen.</summary>
    private const double TowersGraceSeconds = 30.0;

    /// <summary>The batch sizes of the free draw, one per visit in turn.</summary>
    private static readonly int[] s_batches = [11, 55, 1];

    /// <summary>Seconds watched after the last stage began before leaving, one per visit in turn.</summary>
    private static readonly double[] s_leaveDelays = [0.0, 2.5, 6.0, 9.5];

    private int _rounds;

    public string Name => "card layer";

    /// <summary>Team-battle stages to play to their end before leaving (fewer when the team falls first).</summary>
    public int StagesToPlay { get; init; } = 2;

    /// <summary>What the last visit did.</summary>
    public CardLayerRound? LastRound { get; private set; }

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The card layer is entered from the main screen, not from {player.Scene}.");
        }

        var clock = Stopwatch.StartNew();
        var started = player.Elapsed;
        var batch = s_batches[_rounds % s_batches.Length];
        var kind = _rounds++ % 2;

        // Every other visit leaves each screen by the back key instead of its back button.
        var backKey = kind == 1;
        var saved = player.HasCardFiles() ? player.ReadCardFiles().Rune : null;

        player.EnterCardLayer();
        if (saved is not null)
        {
            // The hub's keeper loaded what the layer wrote when it was last left.
            SameRunes(saved, player.CardKeeper().SV_Rune, "the hub after the last visit's files");
        }

        var (card, upgraded, cards) = TryUpgrade(player, backKey);
        var (drawn, merged, made, runes) = DrawAndMerge(player, kind, batch, backKey);
        OpenItemBag(player);
        var (lastStage, cleared, fell) = FightStages(player, backKey);

        // The hub's keeper loaded what the rune screen wrote, and writes it again as the layer is left.
        SameRunes(runes, player.CardKeeper().SV_Rune, "the hub after the rune screen");
        player.Leave(SceneNames.Main, backKey);
        var files = player.ReadCardFiles();
        SameRunes(runes, files.Rune, "the rune file written as the layer was left");
        SameList(cards.Dino_RealLv, files.Dino.Dino_RealLv, "card levels in the card file written as the layer was left");
        SameList(cards.Dino_Count, files.Dino.Dino_Count, "card counts in the card file written as the layer was left");
        LastRound = new CardLayerRound
        {
            CardShown = card,
            Upgraded = upgraded,
            RuneKind = kind,
            RunesDrawn = drawn,
            MergedRune = merged,
            RunesMade = made,
            LastStage = lastStage,
            StagesCleared = cleared,
            TeamFell = fell,
            SimulatedSeconds = player.Elapsed - started,
            RealSeconds = clock.Elapsed.TotalSeconds,
        };
        return merged < 0
            ? JourneyResult.NotYet($"no rune of kind {kind} reached {MergeSize} after {drawn} free draws, so nothing could be merged")
            : JourneyResult.Reached;
    }

    /// <summary>The card screen: a card opened in the detail panel and its upgrade pressed. Nothing in the layer adds
    /// cards, so the upgrade is refused with the "not enough cards" notice unless a line holds its cost.</summary>
    private (int Card, bool Upgraded, Z_SaveNLoad.SVData_Dino Cards) TryUpgrade(ScriptedPlayer player, bool backKey)
    {
        player.OpenFromHub("CardsBtn", CardLayerMoves.CardScreen);
        var keeper = player.CardKeeper();
        var cards = player.ReachableCards();
        if (cards.Count == 0)
        {
            throw new ScriptFailure($"The card screen shows no card to open. {player.Describe()}");
        }

        var dino = keeper.SV_Dino;
        var card = cards.FirstOrDefault(c => Count(dino, c) >= CardLayerMoves.UpgradeCost(Level(dino, c)), cards[_rounds % cards.Count]);
        player.Click("Card" + card.ToString(CultureInfo.InvariantCulture));
        player.Frames(2);
        var panel = Z_InventoryManager.instance is { } p && p ? p : throw new ScriptFailure("The card screen has no detail panel.");
        var (count, level) = (Count(dino, card), Level(dino, card));
        var need = CardLayerMoves.UpgradeCost(level);
        var cost = count.ToString(CultureInfo.InvariantCulture) + " / " + need.ToString(CultureInfo.InvariantCulture);
        if (panel.ShownCard != card || panel.EnforceNumber_t?.text != cost)
        {
            throw new ScriptFailure($"Card {card} was pressed; the panel shows card {panel.ShownCard} at \"{panel.EnforceNumber_t?.text}\", not \"{cost}\".");
        }

        player.Click("DinoDesPanel/EnforceBtn");
        var notice = Z_AlarmManager.instance is { } alarms && alarms ? alarms.LastNotice : string.Empty;
        var upgraded = count >= need;
        var (expectCount, expectLevel, expectNotice) = upgraded ? (count - need, level + 1, Z_AlarmManager.EF_Done) : (count, level, Z_AlarmManager.EF_CardDeficit_s);
        if (Count(dino, card) != expectCount || Level(dino, card) != expectLevel || notice != expectNotice)
        {
            throw new ScriptFailure($"Upgrading card {card} with {count} of {need} cards at level {level} left {Count(dino, card)} cards at level "
                + $"{Level(dino, card)} with the notice \"{notice}\"; expected {expectCount} at {expectLevel} with \"{expectNotice}\".");
        }

        var left = Count(dino, card).ToString(CultureInfo.InvariantCulture) + " / "
            + CardLayerMoves.UpgradeCost(Level(dino, card)).ToString(CultureInfo.InvariantCulture);
        if (CardLayerMoves.GridCellCount(card) != left || panel.EnforceNumber_t?.text != left)
        {
            throw new ScriptFailure($"After the upgrade of card {card}, its cell shows \"{CardLayerMoves.GridCellCount(card)}\" and the panel "
                + $"\"{panel.EnforceNumber_t?.text}\"; the records hold \"{left}\".");
        }

        player.Leave(CardLayerMoves.Hub, backKey);
        SameList(dino.Dino_RealLv, player.CardKeeper().SV_Dino.Dino_RealLv, "card levels in the hub after the card screen");
        SameList(dino.Dino_Count, player.CardKeeper().SV_Dino.Dino_Count, "card counts in the hub after the card screen");
        return (card, upgraded, dino);
    }

    /// <summary>The rune screen: a free batch of draws, again while no rune of the kind can be merged, then a merge of
    /// five into one of the next rune, or as many as the count allows with Max.</summary>
    private static (int Drawn, int Merged, int Made, Z_SaveNLoad.SVData_Rune Runes) DrawAndMerge(ScriptedPlayer player, int kind, int batch, bool backKey)
    {
        var hub = player.CardKeeper().SV_Rune;
        player.OpenFromHub("RunesBtn", CardLayerMoves.RuneScreen);
        var keeper = player.CardKeeper();
        SameRunes(hub, keeper.SV_Rune, "the rune screen after the hub");
        player.Click(kind == 0 ? "PowerTab" : "SpeedTab");

        var drawn = 0;
        int merge;
        do
        {
            var before = keeper.SV_Rune.RuneCounts(kind);
            var money = keeper.SV_Basic.Currencies();
            player.DrawRunes(batch, again: drawn > 0);
            drawn += batch;
            var after = keeper.SV_Rune.RuneCounts(kind);
            if (after.Sum() - before.Sum() != batch || keeper.SV_Basic.Currencies() != money || CardLayerMoves.ResultCardsShown() != batch)
            {
                throw new ScriptFailure($"A free draw of {batch} runes of kind {kind} added {after.Sum() - before.Sum()}, showed "
                    + $"{CardLayerMoves.ResultCardsShown()} result cards and changed the currencies from {money} to {keeper.SV_Basic.Currencies()}.");
            }

            merge = MostHeld(after);
        }
        while (merge < 0 && drawn < MostDraws);

        player.Click("GachaReBtns" + batch.ToString(CultureInfo.InvariantCulture) + "/CloseBtn");
        ShowsCounts(kind, keeper.SV_Rune.RuneCounts(kind));
        var made = 0;
        if (merge >= 0)
        {
            var before = keeper.SV_Rune.RuneCounts(kind);
            player.Click("Slot_Runes/Slot_Rune_" + merge.ToString(CultureInfo.InvariantCulture));

            // The panel offers one merge; with ten or more held, Max offers all that the count allows.
            made = before[merge] >= 2 * MergeSize ? before[merge] / MergeSize : 1;
            if (made > 1)
            {
                player.Click("Slot_Merge_NextRune/Max");
            }

            var offered = CardLayerMoves.MergeCountShown();
            if (offered != made.ToString(CultureInfo.InvariantCulture))
            {
                throw new ScriptFailure($"With {before[merge]} of rune {merge} held, the merge panel offers \"{offered}\", not {made}.");
            }

            player.Click("Slot_Merge_NextRune/MergeBtn");
            var after = keeper.SV_Rune.RuneCounts(kind);
            if (after[merge] != before[merge] - (MergeSize * made) || after[merge + 1] != before[merge + 1] + made
                || after.Sum() != before.Sum() - ((MergeSize - 1) * made))
            {
                throw new ScriptFailure($"Merging {made} × {MergeSize} of rune {merge} of kind {kind} ({before[merge]} held) left {after[merge]} of it "
                    + $"and {after[merge + 1]} of the next (had {before[merge + 1]}).");
            }

            player.Click("RuneUpgradePanel/Window/CloseBtn");
            ShowsCounts(kind, after);
        }

        var runes = keeper.SV_Rune;
        player.Leave(CardLayerMoves.Hub, backKey);
        return (drawn, merge, made, runes);
    }

    private static void OpenItemBag(ScriptedPlayer player)
    {
        player.Click("ItemsBtn");
        if (!player.Sees("ItemBag/Inventory/CloseBtn") || player.Sees("BattleBtn"))
        {
            throw new ScriptFailure($"The Items button did not bring the item bag over the hub. {player.Describe()}");
        }

        player.Click("ItemBag/Inventory/Tab_1");
        player.Click("ItemBag/Inventory/CloseBtn");
        if (!player.Sees("BattleBtn"))
        {
            throw new ScriptFailure($"The item bag's close button left the hub covered. {player.Describe()}");
        }
    }

    /// <summary>The team battle: it runs by itself; the player watches the stage counter until enough stages have
    /// ended or the team has fallen (the battle then waits for ever), and leaves by the back button or the back key.</summary>
    private (int LastStage, int Cleared, bool Fell) FightStages(ScriptedPlayer player, bool backKey)
    {
        player.OpenFromHub("BattleBtn", CardLayerMoves.Battle, maxSeconds: 20.0);
        if (!player.WaitUntil(() => N_StageManager.instance is { StageNumber: >= 1 }, 5.0))
        {
            throw new ScriptFailure($"The team battle never began its first stage. {player.Describe()}");
        }

        var stages = player.Stages();
        var cleared = 0;
        var fell = false;
        while (cleared < StagesToPlay)
        {
            var at = stages.StageNumber;
            player.WaitUntil(() => stages.StageNumber > at || stages.Allies.Count == 0, StageLimitSeconds);
            if (stages.StageNumber == at && stages.Allies.Count == 0)
            {
                // The towers stand and shoot, but they cannot always finish a stage alone.
                player.WaitUntil(() => stages.StageNumber > at, TowersGraceSeconds);
            }

            if (stages.StageNumber > at)
            {
                cleared++;
                var headline = stages.StageNumber.ToString(CultureInfo.InvariantCulture);
                if (stages.StageHeadline_t?.text != headline)
                {
                    throw new ScriptFailure($"Stage {headline} began under the headline \"{stages.StageHeadline_t?.text}\".");
                }

                continue;
            }

            if (stages.Allies.Count == 0)
            {
                fell = true;
                break;
            }

            throw new ScriptFailure($"Stage {at} has not ended after {StageLimitSeconds.ToString(CultureInfo.InvariantCulture)} s: "
                + $"{stages.stageState}, {stages.Allies.Count} fighters and {stages.Enemies.Count} enemies standing.");
        }

        // A player leaves at any moment: the walk-in, the fight, a unit's death blink.
        player.Wait(s_leaveDelays[_rounds % s_leaveDelays.Length]);
        var last = stages.StageNumber;
        player.Leave(CardLayerMoves.Hub, backKey, "StageCanvas/BackBtn");
        return (last, cleared, fell);
    }

    /// <summary>The rune held most (the lowest number of a tie) among those with a next rune, when five are held.</summary>
    private static int MostHeld(int[] counts)
    {
        var best = -1;
        for (var n = 0; n < counts.Length - 1; n++)
        {
            if (counts[n] >= MergeSize && (best < 0 || counts[n] > counts[best]))
            {
                best = n;
            }
        }

        return best;
    }

    private static void ShowsCounts(int kind, int[] counts)
    {
        for (var n = 0; n < counts.Length; n++)
        {
            var shown = CardLayerMoves.RuneCardCount(kind, n);
            var expected = counts[n].ToString(CultureInfo.InvariantCulture) + "/5";
            if (shown != expected)
            {
                throw new ScriptFailure($"The card of rune {n} of kind {kind} shows \"{shown}\"; {counts[n]} are held.");
            }
        }
    }

    private static void SameRunes(Z_SaveNLoad.SVData_Rune expected, Z_SaveNLoad.SVData_Rune actual, string where)
    {
        SameList(expected.PowerRune_Count, actual.PowerRune_Count, "power runes in " + where);
        SameList(expected.SpeedRune_Count, actual.SpeedRune_Count, "speed runes in " + where);
    }

    private static void SameList(List<int> expected, List<int> actual, string what)
    {
        if (!expected.SequenceEqual(actual))
        {
            throw new ScriptFailure($"The {what} differ from the ones left behind: {string.Join(",", actual)} instead of {string.Join(",", expected)}.");
        }
    }

    private static int Count(Z_SaveNLoad.SVData_Dino dino, int card) => At(dino.Dino_Count, CardRecords.Line(card));

    private static int Level(Z_SaveNLoad.SVData_Dino dino, int card) => At(dino.Dino_RealLv, CardRecords.Line(card));

    private static int At(List<int> list, int i) => i >= 0 && i < list.Count ? Math.Max(0, list[i]) : 0;
}
