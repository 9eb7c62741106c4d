using Kelbrin.Platform.UI.Automation;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>Taps and auto fire at the training targets, the pickups they drop and the potions.</summary>
public sealed class MainScreenJourney : IJourney
{
    /// <summary>The longest a player taps before a target must have broken.</summary>
    public const double MostTapSeconds = 40.0;

    /// <summary>How long auto fire plays alone.</summary>
    public const double AutoSeconds = 6.0;

    private static readonly (string Button, ItemName Potion)[] s_potions =
    [
        ("RedPotionBtn", ItemName.RedPotion),
        ("BluePotionBtn", ItemName.BluePotion),
        ("GreenPotionBtn", ItemName.GreenPotion),
        ("GoldPotionBtn", ItemName.GoldPotion),
    ];

    public string Name => "main screen";

    /// <summary>Seconds of tapping after the first broken target.</summary>
    public double TapSeconds { get; init; } = 8.0;

    /// <summary>What the last play did, for tests and reports.</summary>
    public MainScreenReport Last { get; private set; } = new();

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The main-screen journey starts on the main screen, not {player.Scene}.");
        }

        var report = new MainScreenReport();
        Last = report;
        var state = player.State;
        player.ClearMacroGuard();
        CloseStarterGift(player);
        Tap(player, state, report);
        AutoFire(player, state, report);
        report.Pickups = CollectPickups(player, state);
        report.Potion = DrinkPotion(player);
        report.Herb = EatHerb(player, state);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The main-screen journey ended on {player.Scene}. {player.Describe()}");
        }

        return JourneyResult.Reached;
    }

    /// <summary>The gift panels (the free herbs a flying herb offers, the starter's gift) cover the field: a player
    /// takes what they give for free.</summary>
    private static void CloseStarterGift(ScriptedPlayer player)
    {
        if (player.Sees("HerbPanel/GetItBtn"))
        {
            var offered = player.State.expHurb;
            player.Click("HerbPanel/GetItBtn");
            if (player.State.expHurb <= offered)
            {
                throw new ScriptFailure($"Took the free herbs; the herbs stayed at {offered}.");
            }
        }

        if (player.Sees("StarterHelp/HurbPanel/GiveBtn"))
        {
            var herbs = player.State.expHurb;
            player.Click("StarterHelp/HurbPanel/GiveBtn");
            if (player.State.expHurb <= herbs)
            {
                throw new ScriptFailure($"Took the starter gift; the herbs stayed at {herbs}.");
            }
        }
    }

    private void Tap(ScriptedPlayer player, ControlTowerScript state, MainScreenReport report)
    {
        var (coins, smashed) = (state.coins, state.smashed);
        var started = player.Elapsed;
        while (state.smashed <= smashed && player.Elapsed - started < MostTapSeconds)
        {
            report.Taps += player.TapTargets(1.0);
        }

        if (state.smashed <= smashed)
        {
            throw new ScriptFailure($"Tapped the target {report.Taps} times in {MostTapSeconds} s; none broke (smashed {state.smashed}).");
        }

        report.Taps += player.TapTargets(TapSeconds);
        if (state.coins <= coins)
        {
            throw new ScriptFailure($"{report.Taps} taps hit the target; the coins stayed at {MainPlayMoves.Figure(coins)}.");
        }

        report.CoinsFromTaps = state.coins - coins;
        report.Smashed = state.smashed - smashed;
    }

    /// <summary>Auto fire on through its button, a few seconds of play without a tap, then back as it was.</summary>
    private static void AutoFire(ScriptedPlayer player, ControlTowerScript state, MainScreenReport report)
    {
        var was = state.autoOn;
        if (was && !player.SetAutoFire(false))
        {
            return;
        }

        if (!player.SetAutoFire(true))
        {
            report.AutoRefused = player.Toasts[^1];
            return;
        }

        var coins = state.coins;
        player.PointAtField();
        player.Wait(AutoSeconds);
        if (state.coins <= coins)
        {
            throw new ScriptFailure($"Auto fire ran {AutoSeconds} s; the coins stayed at {MainPlayMoves.Figure(coins)}. {player.Describe()}");
        }

        report.CoinsFromAuto = state.coins - coins;
        report.AutoSwitched = true;
        player.SetAutoFire(was);
    }

    /// <summary>Presses what the targets dropped and lies on the field, and checks what each paid.</summary>
    private static int CollectPickups(ScriptedPlayer player, ControlTowerScript state)
    {
        var collected = 0;
        for (var round = 0; round < 10; round++)
        {
            var pickup = player.Targets().FirstOrDefault(t => !t.Blocked && IsPickup(t));
            if (pickup is null)
            {
                break;
            }

            if (pickup.Name == MainFlyingHerb)
            {
                CatchFlyingHerb(player, state);
            }
            else if (pickup.Handlers.Contains("ItemScript.OnMouseDown"))
            {
                PressItem(player, state, pickup);
            }
            else if (!PressEgg(player, state, pickup))
            {
                // A full nest keeps the egg on the field; the egg journey makes room.
                break;
            }

            collected++;
        }

        return collected;
    }

    private const string MainFlyingHerb = "FlyingHerb";

    private static bool IsPickup(UiTarget t) =>
        t.Handlers.Contains("ItemScript.OnMouseDown") || t.Handlers.Contains("EggScript.OnMouseDown") || t.Name == MainFlyingHerb;

    private static void PressItem(ScriptedPlayer player, ControlTowerScript state, UiTarget pickup)
    {
        var before = (state.expHurb, state.meat, state.potion, state.cristals, state.coins);
        var alike = player.Targets().Count(t => t.Path == pickup.Path);
        player.ClickAt(pickup.Rect.center);
        var after = (state.expHurb, state.meat, state.potion, state.cristals, state.coins);
        var key = pickup.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        var paid = key switch
        {
            ItemScript.HerbName => after.expHurb > before.expHurb,
            ItemScript.MeatName => after.meat > before.meat,
            ItemScript.PotionName => after.potion > before.potion,
            ItemScript.CrystalName => after.cristals > before.cristals,
            ItemScript.CoinsName => after.coins > before.coins,
            _ => true,
        };
        if (!paid)
        {
            throw new ScriptFailure($"Pressed the pickup '{pickup.Name}'; it paid nothing.");
        }

        player.Frames(1);
        if (player.Targets().Count(t => t.Path == pickup.Path) >= alike)
        {
            throw new ScriptFailure($"Pressed the pickup '{pickup.Name}'; it stayed on the field.");
        }
    }

    /// <summary>An egg on the field goes into the nest, or stays with the nest-full toast.</summary>
    private static bool PressEgg(ScriptedPlayer player, ControlTowerScript state, UiTarget egg)
    {
        var eggs = state.eggSpot.Count(e => e);
        var toasts = player.Toasts.Count;
        player.ClickAt(egg.Rect.center);
        if (state.eggSpot.Count(e => e) == eggs + 1)
        {
            return true;
        }

        if (eggs == state.eggSpot.Length && player.Toasts.Count > toasts)
        {
            return false;
        }

        throw new ScriptFailure($"Pressed the egg on the field with {eggs} eggs in the nest; no egg came into the nest.");
    }

    /// <summary>The flying herb opens the free-herb panel; its free button pays.</summary>
    private static void CatchFlyingHerb(ScriptedPlayer player, ControlTowerScript state)
    {
        player.Click(MainFlyingHerb, waitSeconds: 0.5);
        var herbs = state.expHurb;
        player.Click("HerbPanel/GetItBtn", waitSeconds: 2.0);
        if (state.expHurb <= herbs)
        {
            throw new ScriptFailure($"Took the flying herb's gift; the herbs stayed at {herbs}.");
        }
    }

    /// <summary>Drinks one potion the player has and that is not running; the name of it, or null.</summary>
    private static string? DrinkPotion(ScriptedPlayer player)
    {
        if (ExtraSaveFileManager.instance is not { } ex || !ex)
        {
            return null;
        }

        foreach (var (button, potion) in s_potions)
        {
            var count = MainItemBtn.CountOf(ex, potion);
            if (count <= 0 || MainItemBtn.TimerOf(ex, potion) > 0f || player.Find(button) is not { Interactable: true })
            {
                continue;
            }

            player.Click(button);
            if (MainItemBtn.CountOf(ex, potion) != count - 1 || MainItemBtn.TimerOf(ex, potion) <= 0f)
            {
                throw new ScriptFailure($"Pressed {button} with {count}; now {MainItemBtn.CountOf(ex, potion)} and its timer {MainItemBtn.TimerOf(ex, potion)}.");
            }

            player.Wait(1.0);
            if (player.Find(button) is { Interactable: true })
            {
                throw new ScriptFailure($"The {potion} runs, and its button {button} still takes presses.");
            }

            return button;
        }

        return null;
    }

    /// <summary>Eats an herb when there is one: one fewer herb and the dinosaur's experience goes up.</summary>
    private static bool EatHerb(ScriptedPlayer player, ControlTowerScript state)
    {
        if (state.expHurb <= 0 || player.Find("HurbBtn") is not { Interactable: true } || MainPlayMoves.DinoInPlay() is not { } dino)
        {
            return false;
        }

        var (herbs, exp) = (state.expHurb, dino.dinosTotalExp);
        player.Click("HurbBtn");

        // A level reached by the herb may evolve the dinosaur: the next species takes its place a frame later.
        player.Wait(0.3);
        var now = MainPlayMoves.DinoInPlay();
        if (state.expHurb != herbs - 1 || now is null || now.dinosTotalExp < exp + ItemManagerMain.HerbExp)
        {
            throw new ScriptFailure($"Ate an herb: herbs {herbs} → {state.expHurb}, experience {exp} → {now?.dinosTotalExp}.");
        }

        return true;
    }
}
